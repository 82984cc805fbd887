namespace Tuskfold.Engine;

/// <summary>Moves one value of a target, of up to four numbers, from what it is to a goal.</summary>
public sealed class ValueTween : Tween
{
    private readonly object _target;
    private readonly Property _property;
    private Vector4 _from;
    private bool _isFromGiven;

    internal ValueTween(object target, Property property, Vector4 goal, float seconds)
    {
        (_target, _property, Goal, Duration) = (target, property, goal, Math.Max(seconds, 0));
        Link = (target as IHasNode)?.Node;
        Resume();
    }

    internal Vector4 Goal { get; }

    /// <summary>Loops there and back; each way is one pass.</summary>
    public ValueTween Yoyo(int passes = Forever)
    {
        IsYoyo = true;
        return this.Looped(passes);
    }

    /// <summary>Starts from this value, in every component, instead of the present one.</summary>
    public ValueTween From(float value)
    {
        (_from, _isFromGiven) = (new(value), true);
        return this;
    }

    private protected override void Begin() => _from = _isFromGiven ? _from : _property.Get(_target);

    private protected override void Apply(float time) =>
        _property.Set(_target, _property.Blend(_from, Goal, Duration > 0 ? Ease.At(time / Duration) : 1));

    /// <summary>How a value is read, written and blended. Shared by all tweens of that value.</summary>
    internal sealed record Property(Func<object, Vector4> Get, Action<object, Vector4> Set)
    {
        public Func<Vector4, Vector4, float, Vector4> Blend { get; init; } =
            static (from, to, t) => t == 1 ? to : from + (to - from) * t;

        public static Property Of<T>(Func<T, Vector4> get, Action<T, Vector4> set) =>
            new(target => get((T)target), (target, value) => set((T)target, value));
    }
}
