/*
 * Runs random histories of scene changes and, between them, compares Overlap.Circle and
 * Overlap.Nearest with a plain scan of the colliders made so far. Change applies one step of a
 * history: a move, a toggle, a new layer, a destroyed node or an engine step. Destroyed colliders
 * stay in the list, and the scan leaves it to IsRunning to rule them out.
 */
using CsCheck;

namespace Tuskfold.Engine.Tests;

public sealed class OverlapTests
{
    // Quarters are exact, so ties and circles that just touch do occur.
    private static readonly Gen<Vector3> Point =
        Gen.Select(Gen.Int[-16, 16], Gen.Int[-4, 4], Gen.Int[-2, 2], (x, y, z) => new Vector3(x, y, z) / 4);

    [Fact]
    public void QueriesAgreeWithBruteForceWhateverHappensToTheColliders() =>
        Gen.Select(Gen.Int[0, 7], Gen.Int[0, 99], Point, Point).List[1, 150].Sample(changes =>
        {
            using var bench = new Bench();
            var cart = Spawn(new Node());
            List<CircleCollider> all = [], found = [];
            foreach (var (kind, number, place, center) in changes)
            {
                if (kind < 2 || all.Count == 0)
                    all.Add(new Node { Layer = number % 2 }.Add(new CircleCollider(number % 3 / 4f)));
                var node = all[kind < 2 ? ^1 : number % all.Count].Node;
                // Kind 0 hangs the node under the cart, so a later kind 3 moves it without
                // touching it.
                if (node.Parent is null)
                    node.SetParent(kind == 0 ? cart : Scenes.Root);
                Change(bench, kind, node, cart, place);
                // About a third of the numbers skip the query, which lets changes pile up before
                // the next one.
                if (number % 3 == 0)
                    continue;

                // Masks run from 1 to 7, so they cover layers 0 to 2 and are never empty.
                var (radius, mask) = (number % 5 / 2f, number % 7 + 1);
                var expected = all.FindAll(each => each.IsRunning && (mask >> each.Node.Layer & 1) == 1
                    && Vector2.Distance(each.Node.Position.XY(), center.XY()) <= radius + each.Radius);
                Overlap.Circle(center.XY(), radius, mask, found);
                Assert.Equal(expected, found.OrderBy(all.IndexOf));
                // Ties make the nearest collider ambiguous, so only distances are compared; with
                // no match both sides are null.
                Assert.Equal(expected.Min(Distance), Distance(Overlap.Nearest(center, radius, mask)));

                float? Distance(CircleCollider? to) =>
                    to is null ? null : Vector3.DistanceSquared(to.Node.Position, center);
            }
        }, threads: 1);

    private static void Change(Bench bench, int kind, Node node, Node cart, Vector3 place)
    {
        if (kind <= 2)
            node.LocalPosition = place;
        else if (kind == 3)
            cart.LocalPosition = place;
        else if (kind == 4)
            node.IsActive = !node.IsActive;
        else if (kind == 5)
            node.Layer = (node.Layer + 1) % 3;
        else if (kind == 6)
            node.Destroy();
        else
            bench.Step();
    }
}
