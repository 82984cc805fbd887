namespace Shared.Timer;

/// <summary>One delay in game time, with a callback.</summary>
public sealed class CountTimer : IDisposable
{
    private IDisposable? _disp;

    public bool IsPlaying => _disp is not null;

    /// <summary>Replaces a running delay. The timer stops after its callback, even if that started it again.</summary>
    public IDisposable Start(float seconds, Action? callback)
    {
        Dispose();
        return _disp = Observable.Timer(TimeSpan.FromSeconds(Math.Max(seconds, 0))).Subscribe(_ =>
        {
            Errors.Guard(callback);
            Dispose();
        });
    }

    public void Dispose()
    {
        _disp?.Dispose();
        _disp = null;
    }
}

/// <summary>
/// Reports the game time left at every tick, and completes one tick after it has reported 0. A callback that throws
/// ends the countdown, and its error is reported.
/// </summary>
public sealed class CountDownTimer : IDisposable
{
    private IDisposable? _disp;

    public bool IsPlaying { get; private set; }

    /// <summary>While set, ticks are dropped.</summary>
    public bool IsPause { get; private set; }

    public float RemainTime { get; private set; }

    public CountDownTimer Start(float total, Action<float>? onProgress, Action? onComplete) =>
        Start(total, 1, onProgress, onComplete);

    public CountDownTimer Start(float total, float interval, Action<float>? onProgress, Action? onComplete)
    {
        Dispose();
        (IsPlaying, RemainTime) = (true, total);
        var ticks = 0;
        _disp = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(interval)).Where(_ => !IsPause).Subscribe(_ =>
        {
            try
            {
                if (RemainTime > 0)
                {
                    RemainTime = Math.Max(total - interval * ticks++, 0);
                    onProgress?.Invoke(RemainTime);
                    return;
                }

                Dispose();
                onComplete?.Invoke();
            }
            catch (Exception error)
            {
                Dispose();
                Errors.Report(error);
            }
        });
        return this;
    }

    public void Pause() => IsPause = true;

    public void Unpause() => IsPause = false;

    public void Dispose()
    {
        _disp?.Dispose();
        (IsPlaying, IsPause, RemainTime, _disp) = (false, false, 0, null);
    }
}

/// <summary>A repeating tick in game time. A callback that throws ends the ticks, and its error is reported.</summary>
public sealed class IntervalTimer : IDisposable
{
    private IDisposable? _disp;

    /// <summary>True from the first tick on.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>While set, ticks are dropped.</summary>
    public bool IsPause { get; set; }

    public IntervalTimer Start(float interval, Action? onTick, Action? onComplete = null)
    {
        Dispose();
        _disp = Observable.Interval(TimeSpan.FromSeconds(interval)).Where(_ => !IsPause).Subscribe(
            _ => Notify(isPlaying: true, onTick),
            _ => Notify(isPlaying: false, onComplete));
        return this;
    }

    public void Dispose()
    {
        _disp?.Dispose();
        (IsPlaying, _disp) = (false, null);
    }

    private void Notify(bool isPlaying, Action? callback)
    {
        IsPlaying = isPlaying;
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Dispose();
            Errors.Report(error);
        }
    }
}
