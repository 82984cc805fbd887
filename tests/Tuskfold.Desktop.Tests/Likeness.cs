using SkiaSharp;

namespace Tuskfold.Desktop.Tests;

/// <summary>Holds what a window showed against the software picture of this thread's launch.</summary>
internal static class Likeness
{
    /// <summary>The share of the pixels that plainly differ. Edges are filtered a little differently.</summary>
    public static double Mismatch(SKBitmap shown)
    {
        using var expected = SKBitmap.Decode(Snapshot.OfScreen());
        Assert.Equal(expected.Info.Size, shown.Info.Size);
        return expected.Pixels.Zip(shown.Pixels).Average(pair => Distance(pair.First, pair.Second) > 60 ? 1 : 0);
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
