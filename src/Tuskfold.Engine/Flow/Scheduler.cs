using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>Something that the scheduler calls once a frame for as long as it answers true.</summary>
internal interface IFrameWork
{
    bool Tick(FrameClock clock);
}

/// <summary>Runs timers, waits and routines, and brings awaited work back to the frame loop's thread.</summary>
internal sealed class Scheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<IFrameWork> _waits = [];
    private readonly List<IFrameWork> _routines = [];

    public void Add(IFrameWork work) => (work is Routine ? _routines : _waits).Add(work);

    public void After(float seconds, Action action) => Add(new Alarm(GameTime.Now + seconds, action));

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void Run(FrameClock clock)
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var post); left--)
        {
            try
            {
                post.Callback(post.State);
            }
            catch (Exception error)
            {
                Errors.Report(error);
            }
        }

        // Waits first, so that a routine goes on in the very frame in which its wait ends.
        Run(_waits, clock);
        Run(_routines, clock);
    }

    private static void Run(List<IFrameWork> works, FrameClock clock)
    {
        var (kept, due) = (0, works.Count);
        for (var i = 0; i < works.Count; i++)
        {
            var work = works[i];
            try
            {
                // What was added during this pass waits for the next.
                if (i >= due || work.Tick(clock))
                    works[kept++] = work;
            }
            catch (Exception error)
            {
                Errors.Report(error);
            }
        }

        CollectionsMarshal.SetCount(works, kept);
    }

    private sealed class Alarm(double due, Action action) : IFrameWork
    {
        public bool Tick(FrameClock clock)
        {
            if (clock.Now < due)
                return true;
            action();
            return false;
        }
    }
}
