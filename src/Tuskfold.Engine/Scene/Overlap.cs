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
                if (entries[i].X > center.X + reach)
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
                for (var i = step > 0 ? start : start - 1; ; i += step)
                {
                    (i, var distance) = NextWithin(entries, i, step, center, least, Math.Min(least, reach * reach));
                    if (i < 0)
                        break;
                    if ((step < 0 || distance < least) && entries[i].Touches(center.XY(), radius))
                        (nearest, least) = (entries[i].Collider, distance);
                }
            }
        }

        return nearest;
    }

    // Everyone in a crowd scans the whole front line, so this loop is kept apart and to plain numbers. Distances are
    // squared; the index is negative when there is none.
    private static (int Index, float Distance) NextWithin(
        ReadOnlySpan<ColliderIndex.Entry> entries, int i, int step, Vector3 center, float farthest, float widestGap)
    {
        var (centerX, centerY, centerZ) = (center.X, center.Y, center.Z);
        for (; (uint)i < (uint)entries.Length; i += step)
        {
            ref readonly var entry = ref entries[i];
            var (x, y, z) = (entry.X - centerX, entry.Y - centerY, entry.Z - centerZ);
            if (x * x > widestGap)
                break;
            if (x * x + y * y + z * z is var distance && distance <= farthest)
                return (i, distance);
        }

        return (-1, 0);
    }

    private static int FirstFrom(ReadOnlySpan<ColliderIndex.Entry> entries, float x)
    {
        var (low, high) = (0, entries.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = entries[middle].X < x ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
