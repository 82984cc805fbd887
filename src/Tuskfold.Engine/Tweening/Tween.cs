using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>
/// A change over time. A single tween starts by itself, from whatever the value is at its first step; a
/// <see cref="Sequence"/> starts when it is played. Both stop when the node they are linked to is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    // Frame times are single precision: sixty sixtieths must count as a second.
    private protected const float Tolerance = 1e-5f;

    private double _elapsed;
    private int _cycle;
    private bool _hasBegun;
    private TaskCompletionSource? _awaiter;

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal bool IsYoyo { get; set; }
    internal bool IsReal { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Node? Link { get; set; }
    internal Action? Started { get; set; }
    internal Action? Completed { get; set; }
    internal bool IsListed { get; set; }
    internal float TotalDuration => Delay + Duration * Math.Max(Loops, 1);

    private protected bool IsKilled { get; private set; }

    /// <summary>
    /// One of its own callbacks has killed, completed or restarted it, so the step under way is void.
    /// </summary>
    private protected bool IsInterrupted => IsKilled || IsComplete || !_hasBegun;

    /// <summary>Stops it where it stands. No callback runs, and whoever awaits it is cancelled.</summary>
    public void Kill()
    {
        (IsPlaying, IsKilled) = (false, true);
        TakeAwaiter()?.TrySetCanceled();
    }

    /// <summary>Jumps to the end, running the callbacks on the way.</summary>
    public void Complete()
    {
        if (!IsKilled && Loops != Forever)
            Seek(TotalDuration);
    }

    /// <summary>Plays it anew from the values as they are now, which saves building it again.</summary>
    public void Restart()
    {
        Rewind(forget: true);
        Resume();
    }

    /// <summary>Plays it and waits for its end. Cancelling kills it.</summary>
    public async Task PlayAsync(CancellationToken token = default)
    {
        using var registration = token.Register(Kill);
        if (IsKilled)
            throw new OperationCanceledException(token);
        if (IsComplete)
            return;
        Resume();
        await (_awaiter ??= new()).Task;
    }

    internal void Resume()
    {
        if (IsKilled || IsComplete)
            return;
        IsPlaying = true;
        App.Current.Tweens.Add(this);
    }

    /// <summary>Hands it over to a sequence, which drives it from now on.</summary>
    internal void Adopt() => IsPlaying = false;

    internal void Advance(FrameClock clock) => Seek((float)(_elapsed += IsReal ? clock.RealDelta : clock.Delta));

    internal void Seek(float time)
    {
        if (Link is { IsDestroyed: true })
            Kill();
        time -= Delay;
        if (IsComplete || IsKilled || time < -Tolerance)
            return;
        if (!_hasBegun)
        {
            _hasBegun = true;
            Errors.Guard(Started);
            Begin();
        }

        var isOver = Loops != Forever && time >= Duration * Loops - Tolerance;
        var cycle = isOver ? Loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        for (; _cycle < cycle; _cycle++)
        {
            if (!ApplyInCycle(Duration))
                return;
            RewindParts(forget: false);
        }

        if (!ApplyInCycle(isOver ? Duration : time - cycle * Duration) || !isOver)
            return;
        (IsComplete, IsPlaying) = (true, false);
        var awaiter = TakeAwaiter();
        Errors.Guard(Completed);
        awaiter?.TrySetResult();
    }

    /// <param name="forget">Whether the start values are read again.</param>
    internal void Rewind(bool forget)
    {
        (_elapsed, _cycle, IsComplete, IsKilled) = (0, 0, false, false);
        _hasBegun &= !forget;
        RewindParts(forget);
    }

    private protected virtual void Begin() { }

    private protected virtual void RewindParts(bool forget) { }

    private protected abstract void Apply(float time);

    private bool ApplyInCycle(float time)
    {
        if (!IsInterrupted)
            Apply(IsYoyo && _cycle % 2 == 1 ? Duration - time : time);
        return !IsInterrupted;
    }

    private TaskCompletionSource? TakeAwaiter() => Interlocked.Exchange(ref _awaiter, null);
}

/// <summary>A tween's settings, which chain.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        /// <summary>The default is <see cref="Ease.OutQuad"/>. A sequence's parts each have their own.</summary>
        public T Eased(Ease ease) => tween.Set(tween.Ease = ease);

        public T Delayed(float seconds) => tween.Set(tween.Delay = seconds);

        /// <param name="passes">How many in all, or <see cref="Tween.Forever"/>.</param>
        public T Looped(int passes = Tween.Forever) => tween.Set(tween.Loops = passes);

        public T InRealTime() => tween.Set(tween.IsReal = true);

        public T LinkedTo(IHasNode owner) => tween.Set(tween.Link = owner.Node);

        public T OnStart(Action action) => tween.Set(tween.Started += action);

        public T OnComplete(Action action) => tween.Set(tween.Completed += action);

        public T Play()
        {
            tween.Resume();
            return tween;
        }

        private T Set<TValue>(TValue _) => tween;
    }
}

internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween)
    {
        if (!tween.IsListed)
            _tweens.Add(tween);
        tween.IsListed = true;
    }

    public void Run(FrameClock clock)
    {
        var (kept, due) = (0, _tweens.Count);
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (i < due && tween.IsPlaying)
                    tween.Advance(clock);
            }
            catch (Exception error)
            {
                Errors.Report(error);
                tween.Kill();
            }

            tween.IsListed = tween.IsPlaying;
            if (tween.IsListed)
                _tweens[kept++] = tween;
        }

        CollectionsMarshal.SetCount(_tweens, kept);
    }
}
