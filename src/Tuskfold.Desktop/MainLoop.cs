using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tuskfold.Desktop;

/// <summary>Runs the game in its window until the player, the system or the game itself ends it.</summary>
internal sealed class MainLoop : IDisposable
{
    // Slow, but quick enough that no step is cut short: real time keeps up and notifications come due.
    private const int MinimisedFrameRate = 12;

    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _isSignalled;
    private IDisposable? _halt;

    public MainLoop() => _signals = [Catch(PosixSignal.SIGTERM), Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGHUP)];

    public void Run(App app, GameWindow window, Speakers? speakers, Action? afterFrame = null)
    {
        var clock = Stopwatch.StartNew();
        TimeSpan stepped = default, due = default;
        while (!app.IsQuitting)
        {
            window.PumpInput(app.Input);
            var isLeaving = _isSignalled || window.IsCloseWanted;
            SetPaused(app, speakers, isLeaving || window.IsMinimised);
            if (isLeaving)
                return;

            var now = clock.Elapsed;
            app.Step((float)(now - stepped).TotalSeconds);
            stepped = now;
            if (!app.IsPaused)
                window.Present(app.Draw());
            afterFrame?.Invoke();

            // Counting from when the last frame was due evens out oversleeping; time lost to a stall is not made up.
            due += TimeSpan.FromSeconds(1.0 / (app.IsPaused ? MinimisedFrameRate : Math.Max(app.TargetFrameRate, 1)));
            now = clock.Elapsed;
            if (due > now)
                Thread.Sleep(due - now);
            else
                due = now;
        }
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private void SetPaused(App app, Speakers? speakers, bool isPaused)
    {
        if (app.IsPaused == isPaused)
            return;
        _halt?.Dispose();
        _halt = isPaused ? GameTime.Halt() : null;
        speakers?.SetSuspended(isPaused);
        app.Input.CancelPointer();
        app.SetPaused(isPaused);
    }

    // A second signal is left to end the process, in case the loop is stuck.
    private PosixSignalRegistration Catch(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => (context.Cancel, _isSignalled) = (!_isSignalled, true));
}
