namespace Tuskfold.Engine;

/// <summary>The two clocks of the frame loop: game time, which follows <see cref="Scale"/>, and real time.</summary>
public static class GameTime
{
    /// <summary>Game time for reactive operators; their default.</summary>
    public static readonly TimeProvider Scaled = new FrameTimeProvider(isReal: false);

    /// <summary>Real time for reactive operators.</summary>
    public static readonly TimeProvider Real = new FrameTimeProvider(isReal: true);

    internal static readonly FrameProvider Frames = new LoopFrameProvider();

    public static float Delta => App.Current.Clock.Delta;

    public static float RealDelta => App.Current.Clock.RealDelta;

    /// <summary>Game seconds since the launch.</summary>
    public static double Now => App.Current.Clock.Now;

    public static double RealNow => App.Current.Clock.RealNow;

    public static long Frame => App.Current.Clock.Frame;

    public static float Scale
    {
        get => App.Current.Clock.Scale;
        set => App.Current.Clock.Scale = value;
    }

    public static bool IsHalted => App.Current.Clock.Halts > 0;

    /// <summary>Stops game time, whatever its scale, until the result is disposed.</summary>
    public static IDisposable Halt()
    {
        var clock = App.Current.Clock;
        clock.Halts++;
        return Disposable.Create(() => clock.Halts--);
    }
}

internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;
    public int Halts { get; set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public long Frame { get; private set; }

    public double Read(bool isReal) => isReal ? RealNow : Now;

    public void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = Halts > 0 ? 0 : seconds * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }
}
