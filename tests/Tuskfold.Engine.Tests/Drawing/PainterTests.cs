/*
 * Checks drawing in two ways: by the order of the quads that a frame yields, and by the pixels of
 * a decoded snapshot.
 */
using SkiaSharp;

namespace Tuskfold.Engine.Tests;

public sealed class PainterTests
{
    [Fact]
    public void TheWorldIsDrawnByOrderThenDepthWithGroupsWholeAndThenTheCanvases()
    {
        using var bench = new Bench();
        // Spawned in reverse of the expected order, so the result can't come from spawn order.
        // Greater depth is drawn first, but order outweighs it: 5 comes after 4 despite its depth
        // of 9. The group takes its place at depth 0 as one, between 1 and 4, and its inner orders
        // sort only 2 and 3.
        Canvas(5, Mark(8));
        Canvas(0, Mark(6).With(Mark(7)), Mark(99).Inactive());
        Spawn(Mark(5, order: 1, depth: 9));
        Spawn(Mark(4, depth: -1));
        Spawn(new Node().Also(new SortGroup()).With(Mark(3, order: 50), Mark(2, order: -50, depth: -9)));
        Spawn(Mark(1, depth: 1));

        Assert.Equal([1u, 2, 3, 4, 5, 6, 7, 8], bench.App.Draw().Quads.ToArray().Select(quad => quad.Color & 255));
    }

    [Fact]
    public void ASnapshotShowsTheCameraFlashClippingAndOpacity()
    {
        using var bench = new Bench();
        Spawn(new Node().At(1, 0).Add(new Camera { Size = 2.84f }));
        Spawn(Box(0.2f, 0.2f).At(2, 1).Add(new Box { Color = Color.Red, Flash = 1 }));
        var faded = Box(20, 20).Also(new Box { Color = Color.Black });
        faded.Opacity = 0.5f;
        Canvas(0, Box(100, 100).Also(new Clip()).With(Box(300, 300).Add(new Box { Color = Color.Red }), faded));

        using var image = SKBitmap.Decode(Snapshot.OfScreen());
        // Full flash turns red to white. The box lies (1, 1) from the camera, at 200 pixels a
        // unit.
        Assert.Equal(SKColors.White, At(200, 200));
        Assert.Equal(SKColors.Red, At(40, 40));
        // The red box reaches to 150, but the clip ends at 50, so the background shows here.
        Assert.Equal(At(-300, -500), At(60, 40));
        // Black at half opacity over red leaves about 255 / 2.
        Assert.InRange(At(0, 0).Red, 126, 129);

        // Image rows run downwards, so y is subtracted.
        SKColor At(int x, int y) => image.GetPixel(320 + x, 568 - y);
    }

    // Its number is its red byte.
    private static Node Mark(int number, int order = 0, float depth = 0) =>
        new Node { LocalPosition = new(0, 0, depth) }.Sized(1)
            .Also(new Box { Color = Color.Hex(number << 16), Order = order });
}
