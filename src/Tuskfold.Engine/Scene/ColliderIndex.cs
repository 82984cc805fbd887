/*
 * Keeps running colliders sorted by x, one list per layer, so that overlap queries need scan only
 * a narrow stretch. Colliders queue themselves in Stale when they move, change layer, start or
 * stop; Refresh, which queries call first, drains that queue. Move switches a collider's list,
 * then Place slides its entry into order.
 */
using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>
/// Each layer's colliders in order of x. Things move little in a frame, so keeping the order is cheap.
/// </summary>
internal sealed class ColliderIndex
{
    private readonly List<Entry>[] _layers = [.. Enumerable.Range(0, 32).Select(_ => new List<Entry>())];

    public List<CircleCollider> Stale { get; } = [];

    /// <summary>
    /// Never shrinks: queries widen their reach by it, so too large a value only costs scanning.
    /// </summary>
    public float LargestRadius { get; private set; }

    public Span<Entry> Layer(int number) => CollectionsMarshal.AsSpan(_layers[number]);

    public ColliderIndex Refresh()
    {
        foreach (var collider in Stale)
        {
            collider.IsStale = false;
            // Wraps as the shift in a layer mask does: 33 becomes 1.
            var layer = collider.IsRunning ? collider.Node.Layer & 31 : -1;
            if (layer != collider.IndexedLayer)
                Move(collider, layer);
            // Reading the position freshens the node; a node left stale would not report its next
            // move.
            if (layer >= 0 && collider.Node.Position is var place)
                Place(Layer(layer), new(place.X, place.Y, place.Z, collider.Radius, collider));
        }

        Stale.Clear();
        return this;
    }

    private static void Place(Span<Entry> entries, Entry entry)
    {
        // With x at 1, 4, 6, the first moving to 5 ends at index 1.
        var at = entry.Collider.IndexedAt;
        for (; at > 0 && entries[at - 1].X > entry.X; at--)
            (entries[at] = entries[at - 1]).Collider.IndexedAt = at;
        for (; at < entries.Length - 1 && entries[at + 1].X < entry.X; at++)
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
        // Reserves a slot, which Place must fill before anything reads it.
        _layers[layer].Add(default);
        LargestRadius = Math.Max(LargestRadius, collider.Radius);
    }

    public readonly record struct Entry(float X, float Y, float Z, float Radius, CircleCollider Collider)
    {
        public bool Touches(Vector2 center, float radius) =>
            Vector2.DistanceSquared(new(X, Y), center) <= (radius + Radius) * (radius + Radius);
    }
}
