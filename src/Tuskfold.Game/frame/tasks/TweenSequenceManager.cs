namespace Shared.Common;

/// <summary>Owns at most one tween sequence at a time.</summary>
public sealed class TweenSequenceManager
{
    private Sequence? _sequence;

    /// <summary>Replaces the held sequence with an empty one, which waits to be played.</summary>
    public Sequence Create(IHasNode owner)
    {
        Kill();
        return _sequence = new Sequence().LinkedTo(owner);
    }

    public void Kill() => Take()?.Kill();

    public void Complete() => Take()?.Complete();

    private Sequence? Take()
    {
        var held = _sequence;
        _sequence = null;
        return held;
    }
}
