using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>Gives layer names their numbers. Layer 0 is where every node starts.</summary>
public static class Layers
{
    public static int Number(string name)
    {
        var names = App.Current.Get<Names>();
        if (!names.Contains(name))
            names.Add(name);
        return names.IndexOf(name) + 1;
    }

    public static int Mask(string name) => 1 << Number(name);

    private sealed class Names : List<string>;
}

/// <summary>Lets overlap queries find its node, as a circle of so many world units whatever the node's scale.</summary>
public sealed class CircleCollider(float radius) : Component
{
    private ColliderIndex? _index;

    public float Radius => radius;

    internal bool IsStale { get; set; }
    internal int IndexedLayer { get; set; } = -1;
    internal int IndexedAt { get; set; }

    internal void Invalidate()
    {
        if (IsStale || _index is null)
            return;
        IsStale = true;
        _index.Stale.Add(this);
    }

    protected override void HandleEnabled()
    {
        _index ??= App.Current.Get<ColliderIndex>();
        Invalidate();
    }

    protected override void HandleDisabled() => Invalidate();

    protected override void HandleDestroyed() => _index?.Refresh();
}

/// <summary>Finds the running colliders that a circle in the x-y plane touches, on the layers of a mask.</summary>
public static class Overlap
{
    /// <summary>Replaces the content of <paramref name="found"/> with them all, from left to right.</summary>
    public static void Circle(Vector2 center, float radius, int layerMask, List<CircleCollider> found)
    {
        found.Clear();
        var index = App.Current.Get<ColliderIndex>().Refresh();
        for (var mask = (uint)layerMask; mask != 0; mask &= mask - 1)
        {
            var entries = index.Layer(BitOperations.TrailingZeroCount(mask));
            var reach = radius + index.LargestRadius;
            for (var i = FirstFrom(entries, center.X - reach); i < entries.Length; i++)
            {
                if (entries[i].Position.X > center.X + reach)
                    break;
                if (entries[i].Touches(center, radius))
                    found.Add(entries[i].Collider);
            }
        }
    }

    /// <summary>The one whose node is nearest in three dimensions; of equally near ones, the leftmost.</summary>
    public static CircleCollider? Nearest(Vector3 center, float radius, int layerMask)
    {
        var index = App.Current.Get<ColliderIndex>().Refresh();
        var (nearest, least) = ((CircleCollider?)null, float.MaxValue);
        var reach = radius + index.LargestRadius;
        for (var mask = (uint)layerMask; mask != 0; mask &= mask - 1)
        {
            var entries = index.Layer(BitOperations.TrailingZeroCount(mask));
            var start = FirstFrom(entries, center.X);
            // Outwards in both directions, until the gap along x alone rules the rest out.
            for (var step = 1; step >= -1; step -= 2)
            {
                for (var i = step > 0 ? start : start - 1; (uint)i < entries.Length; i += step)
                {
                    // A crowded front line is scanned by everyone before it, and plain numbers are quicker here.
                    var place = entries[i].Position;
                    var (x, y, z) = (place.X - center.X, place.Y - center.Y, place.Z - center.Z);
                    if (MathF.Abs(x) > reach || x * x > least)
                        break;
                    var distance = x * x + y * y + z * z;
                    if (distance <= least && (step < 0 || distance < least) && entries[i].Touches(center.XY(), radius))
                        (nearest, least) = (entries[i].Collider, distance);
                }
            }
        }

        return nearest;
    }

    private static int FirstFrom(ReadOnlySpan<ColliderIndex.Entry> entries, float x)
    {
        var (low, high) = (0, entries.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = entries[middle].Position.X < x ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}

/// <summary>
/// Each layer's colliders in order of x. Things move little in a frame, so keeping the order is cheap.
/// </summary>
internal sealed class ColliderIndex
{
    private readonly List<Entry>[] _layers = [.. Enumerable.Range(0, 32).Select(_ => new List<Entry>())];

    public List<CircleCollider> Stale { get; } = [];

    public float LargestRadius { get; private set; }

    public Span<Entry> Layer(int number) => CollectionsMarshal.AsSpan(_layers[number]);

    public ColliderIndex Refresh()
    {
        foreach (var collider in Stale)
        {
            collider.IsStale = false;
            var layer = collider.IsRunning ? collider.Node.Layer & 31 : -1;
            if (layer != collider.IndexedLayer)
                Move(collider, layer);
            if (layer >= 0)
                Place(Layer(layer), new(collider.Node.Position, collider.Radius, collider));
        }

        Stale.Clear();
        return this;
    }

    private static void Place(Span<Entry> entries, Entry entry)
    {
        var at = entry.Collider.IndexedAt;
        for (; at > 0 && entries[at - 1].Position.X > entry.Position.X; at--)
            (entries[at] = entries[at - 1]).Collider.IndexedAt = at;
        for (; at < entries.Length - 1 && entries[at + 1].Position.X < entry.Position.X; at++)
            (entries[at] = entries[at + 1]).Collider.IndexedAt = at;
        (entries[at] = entry).Collider.IndexedAt = at;
    }

    private void Move(CircleCollider collider, int layer)
    {
        if (collider.IndexedLayer >= 0)
        {
            var old = _layers[collider.IndexedLayer];
            old.RemoveAt(collider.IndexedAt);
            for (var i = collider.IndexedAt; i < old.Count; i++)
                old[i].Collider.IndexedAt = i;
        }

        collider.IndexedLayer = layer;
        if (layer < 0)
            return;
        collider.IndexedAt = _layers[layer].Count;
        _layers[layer].Add(default);
        LargestRadius = Math.Max(LargestRadius, collider.Radius);
    }

    public readonly record struct Entry(Vector3 Position, float Radius, CircleCollider Collider)
    {
        public bool Touches(Vector2 center, float radius) =>
            Vector2.DistanceSquared(Position.XY(), center) <= (radius + Radius) * (radius + Radius);
    }
}
