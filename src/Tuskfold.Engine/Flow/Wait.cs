namespace Tuskfold.Engine;

/// <summary>Waits on the frame loop. Await them in a task, or yield them from a routine.</summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken token = default) => new Waiter(0, false, null, token).Task;

    public static Task Seconds(float seconds, CancellationToken token = default) =>
        new Waiter(GameTime.Now + seconds, false, null, token).Task;

    public static Task RealSeconds(float seconds, CancellationToken token = default) =>
        new Waiter(GameTime.RealNow + seconds, true, null, token).Task;

    /// <summary>Done at once when the condition holds already; otherwise it is tested once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : new Waiter(0, false, condition, token).Task;

    private sealed class Waiter : TaskCompletionSource, IFrameWork
    {
        // Frame times are single precision: sixty sixtieths must count as a second.
        private const double Tolerance = 1e-6;

        private readonly long _startFrame = GameTime.Frame;
        private readonly double _due;
        private readonly bool _isReal;
        private readonly Func<bool>? _condition;
        private readonly CancellationToken _token;

        public Waiter(double due, bool isReal, Func<bool>? condition, CancellationToken token)
        {
            (_due, _isReal, _condition, _token) = (due - Tolerance, isReal, condition, token);
            App.Current.Scheduler.Add(this);
        }

        public bool Tick(FrameClock clock)
        {
            try
            {
                if (_token.IsCancellationRequested)
                    SetCanceled(_token);
                else if (clock.Frame > _startFrame && clock.Read(_isReal) >= _due && _condition?.Invoke() != false)
                    SetResult();
            }
            catch (Exception error)
            {
                TrySetException(error);
            }

            return !Task.IsCompleted;
        }
    }
}
