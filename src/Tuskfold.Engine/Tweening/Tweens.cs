/*
 * Supplies ready-made tweens for nodes, graphics and plain number callbacks. Each static Property
 * holds a getter and a setter that carry the value in a Vector4, plus a blend. The extension
 * methods pick one, pack the goal into the same components and pass both to a ValueTween, which
 * begins playing on construction. The start value is read through the getter at the first step,
 * not when the tween is made. The properties are shared and hold nothing of a single tween;
 * variants made with "with" replace only the blend.
 */
using static Tuskfold.Engine.ValueTween;

namespace Tuskfold.Engine;

/// <summary>Which way round a rotation goes.</summary>
public enum Turn
{
    /// <summary>Each angle takes the shorter way.</summary>
    Shortest,

    /// <summary>Each angle changes by the plain difference, however many degrees that is.</summary>
    Exact,
}

/// <summary>The tweens there are. One of a node or a component is linked to that node.</summary>
public static class Tweens
{
    private static readonly Property Position = OfNode(node => node.Position, (node, to) => node.Position = to);
    private static readonly Property Local = OfNode(node => node.LocalPosition, (node, to) => node.LocalPosition = to);
    /// <summary>
    /// An offset has two numbers, so it is padded with zero on reading and cut back to X and Y on
    /// writing.
    /// </summary>
    private static readonly Property Offset = OfNode(node => new(node.Offset, 0), (node, to) => node.Offset = to.XY());
    private static readonly Property Scale = OfNode(node => node.LocalScale, (node, to) => node.LocalScale = to);
    private static readonly Property Euler = OfNode(node => node.LocalEuler, (node, to) => node.LocalEuler = to);
    private static readonly Property Opacity = OfNumber<Node>(node => node.Opacity, (node, to) => node.Opacity = to);
    private static readonly Property Alpha = OfNumber<Graphic>(item => item.Alpha, (item, to) => item.Alpha = to);
    private static readonly Property Fill =
        OfNumber<Graphic>(item => item.FillAmount, (item, to) => item.FillAmount = to);
    private static readonly Property Flash = OfNumber<Graphic>(item => item.Flash, (item, to) => item.Flash = to);
    /// <summary>
    /// The target is the callback itself, which has no value to read, so the getter answers 0 and
    /// Value replaces that start through From. A callback has no node either, so such a tween is
    /// linked to none by itself.
    /// </summary>
    private static readonly Property Number = OfNumber<Action<float>>(_ => 0, (set, to) => set(to));

    private static readonly Property Tint =
        Property.Of<Graphic>(item => item.Color.AsVector(), (item, to) => item.Color = new(to.X, to.Y, to.Z, to.W));

    /// <summary>
    /// Must stay below Euler: static fields are initialised in textual order, and the copy needs a
    /// finished Euler. Going from 350 to 10 degrees the difference is 20, so halfway is 360; the
    /// test for t == 1 then writes the goal 10 itself rather than 370.
    /// </summary>
    private static readonly Property ShortEuler = Euler with
    {
        Blend = (from, to, t) => t == 1 ? to : from + t * new Vector4(
            Geometry.DeltaAngle(from.X, to.X), Geometry.DeltaAngle(from.Y, to.Y), Geometry.DeltaAngle(from.Z, to.Z), 0),
    };

    /// <summary>Hands a number from one value to another to a callback.</summary>
    public static ValueTween Value(float from, float to, float seconds, Action<float> set) =>
        new ValueTween(set, Number, new(to), seconds).From(from);

    extension(IHasNode item)
    {
        public ValueTween TweenPosition(Vector3 to, float seconds) => new(item.Node, Position, new(to, 0), seconds);

        public ValueTween TweenLocalPosition(Vector3 to, float seconds) => new(item.Node, Local, new(to, 0), seconds);

        /// <summary>Tweens the distance from the anchors.</summary>
        public ValueTween TweenOffset(Vector2 to, float seconds) => new(item.Node, Offset, new(to, 0, 0), seconds);

        public ValueTween TweenScale(Vector3 to, float seconds) => new(item.Node, Scale, new(to, 0), seconds);

        public ValueTween TweenScale(float to, float seconds) => item.TweenScale(new Vector3(to), seconds);

        // From 0 to 720 degrees, Exact makes two full turns, while Shortest finds a difference of
        // 0 and shows no turning.
        public ValueTween TweenLocalEuler(Vector3 to, float seconds, Turn turn = Turn.Shortest) =>
            new(item.Node, turn == Turn.Exact ? Euler : ShortEuler, new(to, 0), seconds);

        /// <summary>Fades the node and everything under it.</summary>
        public ValueTween TweenOpacity(float to, float seconds) => new(item.Node, Opacity, new(to), seconds);

        /// <summary>Hops to a world position, each hop lower than the last.</summary>
        public ValueTween TweenJump(Vector3 to, float height, int hops, float seconds)
        {
            // With no hops the blend would divide by hop + 1 = 0, so there is at least one.
            hops = Math.Max(hops, 1);
            var jump = Position with
            {
                Blend = (from, goal, t) =>
                {
                    // At t = 1 the product equals hops, one past the last index; the cap keeps the
                    // last hop, with inHop at 1 and no height left.
                    var hop = Math.Min((int)(t * hops), hops - 1);
                    var inHop = t * hops - hop;
                    // The parabola 4x(1 - x) peaks at 1 in mid-hop. With two hops, t = 0.25 lifts
                    // by the full height and t = 0.75 by half of it.
                    return Vector4.Lerp(from, goal, t) + Vector4.UnitY * (height * 4 * inHop * (1 - inHop) / (hop + 1));
                },
            };
            // Linear keeps the hops equally long; the default ease would hurry the early ones.
            return new ValueTween(item.Node, jump, new(to, 0), seconds).Eased(Ease.Linear);
        }

        /// <summary>Swells the scale by so much and lets it swing back to what it was.</summary>
        public ValueTween TweenPunch(float amount, float seconds, int swings = 3)
        {
            // The goal here is the amount to add, not a scale to reach. The sine is 0 at the start
            // and (1 - t) is 0 at the end, so the scale returns to its start value. Swings count
            // half waves: three go out, in and out again, each weaker.
            var punch = Scale with
            {
                Blend = (from, by, t) => from + by * (MathF.Sin(t * swings * MathF.PI) * (1 - t)),
            };
            return new ValueTween(item.Node, punch, new(amount), seconds).Eased(Ease.Linear);
        }
    }

    extension(Graphic graphic)
    {
        public ValueTween TweenAlpha(float to, float seconds) => new(graphic, Alpha, new(to), seconds);

        public ValueTween TweenColor(Color to, float seconds) => new(graphic, Tint, to.AsVector(), seconds);

        public ValueTween TweenFill(float to, float seconds) => new(graphic, Fill, new(to), seconds);

        public ValueTween TweenFlash(float to, float seconds) => new(graphic, Flash, new(to), seconds);
    }

    private static Property OfNode(Func<Node, Vector3> get, Action<Node, Vector3> set) =>
        new(node => new(get((Node)node), 0), (node, to) => set((Node)node, to.AsVector3()));

    /// <summary>
    /// The number fills all four components and only X is read back. The cast demands that the
    /// target really is a T.
    /// </summary>
    private static Property OfNumber<T>(Func<T, float> get, Action<T, float> set) =>
        new(target => new(get((T)target)), (target, to) => set((T)target, to.X));
}
