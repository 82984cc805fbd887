using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tuskfold.Content.Art;

/// <summary>Draws a picture into its padded cell so that filtering never pulls in a foreign colour.</summary>
public static class CellPainter
{
    private const uint Alpha = 0xFF000000;

    // The colour of a pixel fainter than this is mostly rounding error, so it is replaced rather than spread.
    private const uint Faintest = 0x0C000000;

    /// <returns>The cell's rows as straight-alpha RGBA.</returns>
    public static uint[] Paint(Picture picture)
    {
        int width = picture.Drawing.PixelWidth, height = picture.Drawing.PixelHeight;
        var pixels = Render(picture.Drawing);
        Bleed(pixels, width);

        // The padding repeats the edge, so a picture that fills its box stays solid right up to it.
        int cellWidth = picture.CellWidth, cellHeight = picture.CellHeight;
        var cell = new uint[cellWidth * cellHeight];
        for (var y = 0; y < cellHeight; y++)
        {
            var from = pixels.AsSpan(Math.Clamp(y - AtlasLayout.Padding, 0, height - 1) * width, width);
            var to = cell.AsSpan(y * cellWidth, cellWidth);
            to[..AtlasLayout.Padding].Fill(from[0]);
            from.CopyTo(to[AtlasLayout.Padding..]);
            to[(AtlasLayout.Padding + width)..].Fill(from[^1]);
        }

        return cell;
    }

    private static uint[] Render(Drawing drawing)
    {
        var info = new SKImageInfo(drawing.PixelWidth, drawing.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear();
        drawing.Draw(surface.Canvas, info.Rect);
        using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        return MemoryMarshal.Cast<byte, uint>(straight.GetPixelSpan()).ToArray();
    }

    /// <summary>Gives each clear pixel the colour of the nearest drawn one; black would darken the edges.</summary>
    private static void Bleed(uint[] pixels, int width)
    {
        var coloured = new bool[pixels.Length];
        var queue = new int[pixels.Length];
        var count = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] >= Faintest)
                Reach(i, pixels[i]);
        }

        if (count == 0)
            throw new ContentException("nothing is drawn inside the viewBox");

        for (var next = 0; count < pixels.Length; next++)
        {
            int i = queue[next], x = i % width;
            var colour = pixels[i];
            if (x > 0)
                Reach(i - 1, colour);
            if (x < width - 1)
                Reach(i + 1, colour);
            if (i >= width)
                Reach(i - width, colour);
            if (i + width < pixels.Length)
                Reach(i + width, colour);
        }

        void Reach(int index, uint colour)
        {
            if (coloured[index])
                return;
            coloured[index] = true;
            pixels[index] = (pixels[index] & Alpha) | (colour & ~Alpha);
            queue[count++] = index;
        }
    }
}
