namespace Tuskfold.Engine;

/// <summary>Waits on the frame loop. Await them in a task, or yield them from a routine.</summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken token = default) => new Waiter(0, null, token).Task;

    public static Task Seconds(float seconds, CancellationToken token = default) =>
        new Waiter(GameTime.Now + seconds, null, token).Task;

    /// <summary>Done at once when the condition holds already; otherwise it is tested once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        !token.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : new Waiter(0, condition, token).Task;

    private sealed class Waiter : TaskCompletionSource, IFrameWork
    {
        // Frame times are single precision: sixty sixtieths must count as a second.
        private const double Tolerance = 1e-6;

        private readonly long _startFrame = GameTime.Frame;
        private readonly double _due;
        private readonly Func<bool>? _condition;
        private readonly CancellationToken _token;

        public Waiter(double due, Func<bool>? condition, CancellationToken token)
        {
            (_due, _condition, _token) = (due - Tolerance, condition, token);
            App.Current.Scheduler.Add(this);
        }

        public bool Tick(FrameClock clock)
        {
            try
            {
                if (_token.IsCancellationRequested)
                    SetCanceled(_token);
                else if (clock.Frame > _startFrame && GameTime.Now >= _due && _condition?.Invoke() != false)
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
