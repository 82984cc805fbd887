/*
 * Puts reactive operators on the frame loop by way of the app's Scheduler, which ticks each piece
 * of work once a frame until it answers false. Timers therefore fire only during a scheduler pass
 * and are never finer than a frame.
 */
namespace Tuskfold.Engine;

/// <summary>Gives reactive operators the current launch's game or real time.</summary>
internal sealed class FrameTimeProvider(bool isReal) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>
    /// Must count in the unit of TimestampFrequency: 1.5 seconds on the clock give 15,000,000.
    /// </summary>
    public override long GetTimestamp() => (long)(App.Current.Clock.Read(isReal) * TimeSpan.TicksPerSecond);

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        // The timer keeps the app it was made under, while the timestamps above ask for the
        // current one at each call.
        var timer = new FrameTimer(App.Current, isReal, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    private sealed class FrameTimer(App app, bool isReal, TimerCallback callback, object? state) : ITimer, IFrameWork
    {
        /// <summary>
        /// In seconds; a due time missed by mere rounding would otherwise cost a whole further
        /// frame.
        /// </summary>
        private const double Tolerance = 1e-6;

        private double _due = double.PositiveInfinity;
        private double _period;
        private bool _isScheduled;
        private bool _isDisposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            var isStopped = _isDisposed || dueTime == Timeout.InfiniteTimeSpan;
            _due = isStopped ? double.PositiveInfinity : app.Clock.Read(isReal) + dueTime.TotalSeconds;
            // A period of zero or less, which includes the infinite one, makes a timer that fires
            // once: its next due time becomes infinite.
            _period = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            // A stopped timer stays listed until its next tick, so one set again before then must
            // not be added twice.
            if (!isStopped && !_isScheduled)
            {
                _isScheduled = true;
                app.Scheduler.Add(this);
            }

            return !_isDisposed;
        }

        public bool Tick(FrameClock clock)
        {
            var now = clock.Read(isReal);
            // With a period of 0.1, due at 1.0 but ticked at 1.35, it fires once and is next due
            // at 1.35, not 1.1.
            if (now + Tolerance >= _due)
            {
                // At most one tick a frame, and no backlog of them.
                _due = Math.Max(_due + _period, now);
                // Comes after the new due time is set, so that a Change or Dispose made by the
                // callback itself holds.
                callback(state);
            }

            // An infinite due time takes it off the scheduler, and the cleared flag lets a later
            // Change add it again.
            return _isScheduled = double.IsFinite(_due);
        }

        public void Dispose() => (_isDisposed, _due) = (true, double.PositiveInfinity);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}

/// <summary>Gives reactive operators the current launch's frames.</summary>
internal sealed class LoopFrameProvider : FrameProvider
{
    public override long GetFrameCount() => GameTime.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => App.Current.Scheduler.Add(new Work(callback));

    private sealed class Work(IFrameRunnerWorkItem item) : IFrameWork
    {
        /// <summary>
        /// The item's own answer decides whether it stays for the next frame.
        /// </summary>
        public bool Tick(FrameClock clock) => item.MoveNext(clock.Frame);
    }
}
