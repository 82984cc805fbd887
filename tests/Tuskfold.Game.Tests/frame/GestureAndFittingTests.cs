/*
 * These tests check frame-level behaviour on a bare stage without the game's data: touch gestures,
 * mouse phases, fitting to the screen and animator callbacks. Each opens its own FrameStage,
 * spawns what it needs, moves time on by frames and compares what was seen. Input, screen and time
 * are reached through static members, so the stage is disposed at the end of each test.
 */
using Direction = VZLightningTouch.Direction;

namespace Tuskfold.Game.Tests;

public sealed class GestureAndFittingTests
{
    /// <summary>
    /// Flick and drag are judged separately. One frame of 5 units is neither, and 6 is a flick but
    /// too short for a drag. An exact diagonal flicks Up yet has no drag direction, and 15 frames
    /// are too slow for a flick.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1, null, null)]
    [InlineData(-6, 0, 1, Direction.Left, null)]
    [InlineData(20, 20, 1, Direction.Up, null)]
    [InlineData(-4, -20, 1, Direction.Down, Direction.Down)]
    [InlineData(60, 40, 15, null, Direction.Right)]
    public void AStrokeIsAFlickWhenQuickAndADragWhenItHasADirection(
        float x, float y, int frames, Direction? flick, Direction? drag)
    {
        using var game = FrameStage.Open();
        var touch = FrameStage.Spawn(new Canvas()).Fill().Add(new VZLightningTouch());
        touch.EnableOnDown();
        touch.EnableTouchUp();
        touch.EnableFlick();
        touch.EnableDrag();
        (Direction? Flick, Direction? Drag, int Presses) seen = default;
        touch.OnFlick.Subscribe(way => seen.Flick = way);
        touch.OnDrag.Subscribe(way => seen.Drag = way);
        touch.OnPress.Subscribe(_ => seen.Presses++);

        game.Drag(Vector2.Zero, new(x, y), frames);

        Assert.Equal((flick, drag, 1), seen);
    }

    [Fact]
    public void TheMouseIsATouchUntilTheFrameAfterItsRelease()
    {
        using var game = FrameStage.Open();
        List<VZUtil.TouchInfo?> phases = [];
        game.AfterFrame = () =>
        {
            TouchManager.UpdateTouchIds();
            phases.Add(TouchManager.GetTouchInfo(TouchManager.MouseId)?.Phase);
        };
        // A stroke of one frame gives three samples, and the extra step gives the null after the
        // release.
        game.Drag(Vector2.Zero, Vector2.One, frames: 1);
        game.Step();
        Assert.Equal([VZUtil.TouchInfo.BEGAN, VZUtil.TouchInfo.MOVED, VZUtil.TouchInfo.ENDED, null], phases);
    }

    [Fact]
    public void RectanglesCamerasAndTheInterfaceFitTheScreen()
    {
        using var game = FrameStage.Open();
        var bounds = FrameStage.Spawn(new SafeAreaBounds());
        // Only the top inset counts: (30 + 1926) / 2000 = 0.978. The insets at the sides and the
        // bottom are ignored.
        bounds.AdjustView(1000, 2000, new(10, 30, 980, 1926));
        Assert.Equal((Vector2.Zero, new(1, 0.978f)), (bounds.Node.AnchorMin, bounds.Node.AnchorMax));

        // The interface keeps at least 640 by 1136 units. A wider screen fixes the height, 1536 ×
        // 1136 / 2048 = 852; a taller one fixes the width.
        Screen.Resize(1536, 2048);
        Assert.Equal(new(852, 1136), Screen.Size);
        Screen.Resize(640, 1280);
        Assert.Equal(new(640, 1280), Screen.Size);

        var camera = FrameStage.Spawn(new Camera());
        camera.Add(new AspectKeeper(camera, baseCameraSize: 5));
        game.Step();
        // The size depends on the 640 by 1280 screen set above: 5 × (1280 / 640) × (16 / 9) =
        // 17.78.
        Assert.Equal(17.777778f, camera.Size, 0.0001f);
    }

    [Fact]
    public void TheAnimatorCallsBackWhenEachStateHasPlayedThrough()
    {
        using var game = FrameStage.Open();
        List<long> ends = [];
        var start = GameTime.Frame;
        var animator = new Node()
            .Also(new Animator { FirstState = "In" }
                .State("In", 0.49f, _ => { })
                .State("Glow", 0.99f, _ => { }, layer: "Light"))
            .Add(new BaseAnimator { AfterEvent = Note });
        animator.Node.SetParent(Scenes.Root);
        animator.StartRoutine(animator.Play("Glow", "Light", Note));
        game.Run(2);
        // At 60 frames a second 0.49 s ends in frame 30 and 0.99 s in frame 60. The first call
        // comes from AfterEvent, the second from the callback given to Play.
        Assert.Equal([30, 60], ends);

        void Note() => ends.Add(GameTime.Frame - start);
    }
}
