using System.Collections;

namespace Tuskfold.Engine;

/// <summary>
/// An iterator that is resumed once a frame. It may yield null (the next frame), another iterator (run to its end
/// first), a task such as one of <see cref="Wait"/>, or another routine.
/// </summary>
public sealed class Routine : IFrameWork
{
    private readonly Node? _owner;
    private readonly int? _deactivations;
    private IEnumerator? _steps;
    private Stack<IEnumerator>? _callers;
    private object? _awaited;
    private long _lastFrame;

    private Routine(IEnumerator steps, Node? owner) =>
        (_steps, _owner, _deactivations) = (steps, owner, owner?.Deactivations);

    public bool IsDone => _steps is null;

    /// <summary>Runs it up to its first wait. With an owner, it ends when that is destroyed or made inactive.</summary>
    public static Routine Start(IEnumerator steps, Node? owner = null)
    {
        var routine = new Routine(steps, owner);
        routine.Resume();
        if (!routine.IsDone)
            App.Current.Scheduler.Add(routine);
        return routine;
    }

    public void Stop() => _steps = null;

    bool IFrameWork.Tick(FrameClock clock)
    {
        // A pooled object may be returned and rented again between two ticks.
        if (_owner is { IsActiveInScene: false } || _owner?.Deactivations != _deactivations)
            Stop();
        else if (clock.Frame > _lastFrame)
            Resume();
        return !IsDone;
    }

    private void Resume()
    {
        _lastFrame = GameTime.Frame;
        try
        {
            while (_steps is { } steps && IsWaitOver())
            {
                if (!steps.MoveNext())
                    _steps = !IsDone && _callers?.Count > 0 ? _callers.Pop() : null;
                else if (IsDone || steps.Current is null)
                    return;
                else
                    Enter(steps, steps.Current);
            }
        }
        catch (Exception error)
        {
            Stop();
            Errors.Report(error);
        }
    }

    private void Enter(IEnumerator caller, object yielded)
    {
        if (yielded is IEnumerator inner)
        {
            (_callers ??= new()).Push(caller);
            _steps = inner;
        }
        else
        {
            _awaited = yielded is Task or Routine
                ? yielded
                : throw new InvalidOperationException($"A routine cannot wait for a {yielded.GetType().Name}.");
        }
    }

    private bool IsWaitOver()
    {
        if (_awaited is Task { IsCompleted: false } or Routine { IsDone: false })
            return false;
        var task = _awaited as Task;
        _awaited = null;
        task?.GetAwaiter().GetResult();
        return true;
    }
}
