using Tuskfold.Desktop;

namespace Tuskfold.Playtest;

/// <summary>The time that a frame of a crowded battle takes.</summary>
internal static class FrameCost
{
    private const int Frames = 400;

    /// <summary>A whole frame is the input, the update, the draw list, the drawing and the swap.</summary>
    public static Figure AgainstBareWindow()
    {
        using var window = OpenWindow();
        using var bareWindow = new BareWindow();
        using var crowd = new Crowd(200);
        var (app, frame) = (crowd.Game.App, new DrawList());
        Timings whole = new(), bare = new();
        for (var i = 0; i < Frames; i++)
        {
            whole.Time(() =>
            {
                window.PumpInput(app.Input);
                crowd.Step();
                window.Present(frame = app.Draw());
            });
            bareWindow.Imitate(frame);
            bare.Time(bareWindow.Present);
        }

        var ratio = Timings.Ratio("game", whole, "bare", bare);
        return ratio with { Detail = $"{ratio.Detail}; {frame.Quads.Length} quads, {crowd.Describe()}" };
    }

    /// <summary>A thread has one launch at a time, so the crowds take turns battle by battle.</summary>
    public static Figure Growth()
    {
        // Not counted: the runtime is still replacing its first, slow code.
        TimeUpdates(400, new());
        Timings few = new(), many = new();
        for (var turn = 0; turn < 9; turn++)
        {
            TimeUpdates(100, few);
            TimeUpdates(400, many);
        }

        return Timings.Ratio("400 units", many, "100 units", few);
    }

    /// <summary>The window at the reference size, which does not wait for the display.</summary>
    public static GameWindow OpenWindow() =>
        new(((int)Screen.ReferenceSize.X, (int)Screen.ReferenceSize.Y), waitsForDisplay: false);

    private static void TimeUpdates(int units, Timings timings)
    {
        using var crowd = new Crowd(units);
        for (var i = 0; i < Frames; i++)
            timings.Time(crowd.Step);
        crowd.Describe();
    }
}
