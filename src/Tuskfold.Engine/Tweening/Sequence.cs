/*
 * Keeps tweens and callbacks as parts sorted by start time, and Duration as the latest end among
 * parts and pauses. Apply walks the parts that have started, seeks each tween to its local time
 * and runs each callback once until RewindParts resets it.
 */
using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. It starts when it is played.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Part> _parts = [];
    /// <summary>
    /// Where Join puts its tween; Insert leaves it alone. After Then with 1 second and Join with 2,
    /// both start at 0 and the next Then starts at 2.
    /// </summary>
    private float _lastStart;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(_lastStart = Duration, tween);

    public Sequence Then(Action callback) => Insert(_lastStart = Duration, callback);

    /// <summary>
    /// Adds a tween that starts together with the last thing added by <c>Then</c> or <see cref="Pause"/>.
    /// </summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Pause(float seconds)
    {
        // Adds no part, only length, so a Join after it starts with the pause.
        _lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        tween.Adopt();
        return Add(new(at, tween, null), at + tween.TotalDuration);
    }

    public Sequence Insert(float at, Action callback) => Add(new(at, null, callback), at);

    private protected override void Apply(float time)
    {
        for (var i = 0; i < _parts.Count && _parts[i].Start <= time + Tolerance; i++)
        {
            // Checked before each part, since the one before may have destroyed the link or
            // interrupted the sequence.
            if (Link is { IsDestroyed: true })
                Kill();
            if (IsInterrupted)
                return;
            ref var part = ref CollectionsMarshal.AsSpan(_parts)[i];
            if (part.Tween is { } tween)
            {
                // At the end each tween gets its exact full length, so rounding cannot leave it
                // short.
                tween.Seek(time >= Duration ? tween.TotalDuration : time - part.Start);
            }
            else if (!part.IsDone)
            {
                // Marked before the call, so a callback that fails or leads back here is not run
                // again.
                part.IsDone = true;
                Errors.Guard(part.Callback);
            }
        }
    }

    private protected override void RewindParts(bool forget)
    {
        // By reference, or the reset would only change a copy of the struct.
        foreach (ref var part in CollectionsMarshal.AsSpan(_parts))
        {
            part.IsDone = false;
            part.Tween?.Rewind(forget);
        }
    }

    private Sequence Add(Part part, float end)
    {
        var index = _parts.Count;
        // Parts with equal starts keep the order in which they were added.
        while (index > 0 && _parts[index - 1].Start > part.Start)
            index--;
        _parts.Insert(index, part);
        Duration = Math.Max(Duration, end);
        return this;
    }

    private record struct Part(float Start, Tween? Tween, Action? Callback)
    {
        public bool IsDone { get; set; }
    }
}
