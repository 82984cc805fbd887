using Shared.UI;
using SkiaSharp;

namespace Tuskfold.Desktop.Tests;

/// <summary>A real window in this process, on a bare launch.</summary>
public sealed class GameWindowTests
{
    [Fact]
    public void ItDrawsWhatTheSoftwareRendererDraws()
    {
        using var bench = new Bench();
        var label = Ui.Outlined("Flash", 120).At(0, -430);
        bench.Canvas.With(
            Badge(-160, 400).Ref(out var flashing),
            Badge(160, 400).Ref(out var grey),
            Badge(-160, 100).Scaled(-1, 1).Ref(out var lit),
            Badge(160, 100).Rotated(30).Tinted(new(1, 0.2f, 0.2f, 0.6f)),
            Ui.Group("Clip").At(60, -200).Sized(200, 120).Also(new Clip()).With(Badge(0, 0).Scaled(2)),
            label);
        (flashing.Flash, grey.Node.Greyness, lit.AddedColor) = (0.7f, 1, new(0.1f, 0.4f, 0.7f));
        Assert.InRange(bench.Mismatch(), 0, 0.003);

        // New glyphs on a page that is loaded already, and more quads than there was room for.
        label.Text = "WMWM";
        bench.Canvas.With(Enumerable.Range(0, 2500).Select(i => Ui.Box(Color.Red).At(i / 4 - 320, 0).Sized(30)));
        Assert.InRange(bench.Mismatch(), 0, 0.003);

        // Pages that were dropped come back.
        bench.Canvas.IsActive = false;
        for (var frame = 0; frame < 130; frame++)
            bench.Frame();
        Assets.ReleaseUnused();
        bench.Frame();
        bench.Canvas.IsActive = true;
        Assert.InRange(bench.Mismatch(), 0, 0.003);

        static Image Badge(float x, float y) => Ui.Picture("Sprites/Brand/AppIcon").At(x, y).Sized(280);
    }

    [Fact]
    public void ClicksWithinOneFrameAndTypingArriveAndEscapeDoesNotClose()
    {
        using var bench = new Bench();
        var clicks = 0;
        bench.Canvas.With(Ui.Group("Corner").At(Anchor.TopLeft).Sized(100).Add(new Button()).Ref(out var button));
        bench.Canvas.With(Ui.Field("Field", 400).Ref(out var field));
        button.OnClick.Subscribe(_ => clicks++);
        bench.Frame();

        bench.Desktop.Do("windowfocus mousemove --window %1 20 20 click 1 click 1 click 3");
        bench.Desktop.Do("mousemove --window %1 160 284 click 1 key h e n s BackSpace");
        bench.RunUntil(() => field.Text == "hen");
        Assert.Equal(2, clicks);

        bench.Desktop.Do("key Escape");
        bench.RunUntil(() => !field.IsEditing);
        Assert.False(bench.Window.IsCloseWanted);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void MinimisingPausesRestoringResumesAndLeavingPausesFirst(string ending)
    {
        // A process started with SIGINT ignored, as a script's background job is, cannot catch it, and the game
        // rightly keeps it ignored. The case then runs in a test process that starts with the default.
        if (ending == "INT" && VirtualDesktop.IgnoresInterrupts)
        {
            using var elsewhere = new VirtualDesktop();
            var test = $"{nameof(GameWindowTests)}.{nameof(MinimisingPausesRestoringResumesAndLeavingPausesFirst)}";
            elsewhere.RunTestsAlone($"FullyQualifiedName~{test}&DisplayName~\"{ending}\"");
            return;
        }

        using var bench = new Bench(hasWindowManager: true);
        var pauses = bench.Canvas.Add(new PauseRecorder()).Pauses;
        using var loop = new MainLoop();
        using var deadline = Observable.Timer(VirtualDesktop.Patience, GameTime.Real).Subscribe(_ => bench.App.Quit());
        double gameSeconds = -1;
        ActAsThePlayer().Forget();

        loop.Run(bench.App, bench.Window, null);

        Assert.Equal([true, false, true], pauses);
        Assert.Equal(0, gameSeconds);

        async Task ActAsThePlayer()
        {
            var window = bench.Desktop.Do("windowactivate --sync getactivewindow").Trim();
            bench.Desktop.Do("windowminimize");
            await Wait.Until(() => bench.App.IsPaused);
            var (game, real) = (GameTime.Now, GameTime.RealNow);
            await Wait.Until(() => GameTime.RealNow > real + 0.3);
            gameSeconds = GameTime.Now - game;

            bench.Desktop.Start("xdotool", "windowactivate", window);
            await Wait.Until(() => GameTime.Now > game);
            if (ending == "close")
                bench.Desktop.Do("windowactivate --sync key --window 0 alt+F4");
            else
                bench.Desktop.Signal(Environment.ProcessId, ending);
        }
    }

    private sealed class PauseRecorder : Component
    {
        public List<bool> Pauses { get; } = [];

        protected override void HandlePause(bool isPaused) => Pauses.Add(isPaused);
    }

    private sealed class Bench : IDisposable
    {
        public Bench(bool hasWindowManager = false)
        {
            Desktop.SwitchOn(800, 700);
            if (hasWindowManager)
            {
                // The server takes the first synthetic key for a switch of keyboards and announces a new keymap, on
                // which the window manager drops its shortcuts and grabs them again one at a time. A shortcut that
                // comes meanwhile passes it by and goes to the game, so the switch is made before it starts.
                Assert.Equal(0, VirtualDesktop.Finish(Desktop.Start("xdotool", "key", "shift")).Code);
                var ready = Path.Combine(Desktop.Folder, "ready");
                Desktop.Start("openbox", "--startup", $"touch {ready}");
                VirtualDesktop.WaitUntil(() => File.Exists(ready));
            }

            Window = Desktop.OpenWindow(320, 568);
            var content = Path.Combine(AppContext.BaseDirectory, "content");
            App = new(new() { DataFolder = Desktop.Folder, ContentFolder = content });
            Canvas = Ui.Canvas("Bench", CanvasOrder.Scene);
            Canvas.KeepAcrossScenes();
        }

        public VirtualDesktop Desktop { get; } = new();
        public GameWindow Window { get; }
        public App App { get; }
        public Node Canvas { get; }

        public void Frame()
        {
            Window.PumpInput(App.Input);
            App.Step(1f / 60);
            Window.Present(App.Draw());
        }

        public void RunUntil(Func<bool> isDone) => VirtualDesktop.WaitUntil(() =>
        {
            Frame();
            return isDone();
        });

        public double Mismatch()
        {
            var path = Path.Combine(Desktop.Folder, "shown.png");
            Frame();
            Window.SaveScreenshot(App.Draw(), path);
            using var shown = SKBitmap.Decode(path);
            return Likeness.Mismatch(shown);
        }

        public void Dispose()
        {
            App.Dispose();
            Window.Dispose();
            Desktop.Dispose();
        }
    }
}
