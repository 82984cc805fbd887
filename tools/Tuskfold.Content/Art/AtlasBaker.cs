/*
 * Turns SVG files into packed PNG pages and a table that tells where each sprite lies. Bake loads
 * the drawings in parallel, lets AtlasLayout place them, paints each page from its cells and then
 * builds the entries from the same layout. Failures go to the shared Problems, so one bad drawing
 * does not keep the others from being checked.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Tuskfold.Engine;

namespace Tuskfold.Content.Art;

/// <summary>Bakes a folder of SVG files to atlas pages with straight alpha.</summary>
public static class AtlasBaker
{
    public static Dictionary<string, SpriteEntry> Bake(string folder, BakedFolder output, Problems problems)
    {
        // AsOrdered keeps the pictures in file order whichever thread finishes first, so the
        // layout does not vary between runs. A file that fails to load gives null and is dropped
        // by OfType.
        var pages = AtlasLayout.Plan(SourceFile.Find(folder, ".svg").AsParallel().AsOrdered()
            .Select(file => problems.Try(file.FullPath, () => Load(file)))
            .OfType<Picture>());
        Parallel.ForEach(pages, page => output.Make(page.File, SourceOf(page), () => Paint(page, problems)));
        return pages
            .SelectMany(page => page.Cells, (page, cell) => (cell.Picture.Source.Name, Entry: EntryOf(page, cell)))
            .ToDictionary(sprite => "Sprites/" + sprite.Name, sprite => sprite.Entry);
    }

    private static Picture Load(SourceFile file)
    {
        var drawing = Drawing.Load(file.FullPath);
        // 4096 less two margins of 8 leaves 4080. A side of 4080 gives a cell of exactly 4096,
        // while 4081 would round up to 4088 and need 4104.
        const int most = AtlasLayout.MaxSide - 2 * AtlasLayout.Padding;
        return Math.Max(drawing.PixelWidth, drawing.PixelHeight) <= most
            ? new Picture(file, drawing)
            : throw new ContentException($"it bakes to more than {most} pixels across; lower data-bake");
    }

    /// <summary>
    /// Covers position as well as markup, so the text changes when a picture merely moves on its
    /// page.
    /// </summary>
    private static string SourceOf(AtlasPage page) =>
        string.Join('\n', page.Cells.Select(cell => $"{cell.X} {cell.Y} {cell.Picture.Drawing.Markup}"));

    private static SpriteEntry EntryOf(AtlasPage page, AtlasCell cell)
    {
        // The cell starts at its margin, hence the added padding. The pivot is the viewBox origin
        // measured from the box's top left: a box starting at -50 -80 has it at 50, 80.
        // Subtracting from 0 avoids a negative zero when the box starts at 0.
        var drawing = cell.Picture.Drawing;
        return new SpriteEntry(
            page.File, page.Width, page.Height,
            cell.X + AtlasLayout.Padding, cell.Y + AtlasLayout.Padding, drawing.PixelWidth, drawing.PixelHeight,
            drawing.Box.Width, drawing.Box.Height, 0 - drawing.Box.Left, 0 - drawing.Box.Top,
            drawing.PixelsPerUnit, drawing.Slice);
    }

    /// <returns>The page as a PNG, or null if a picture on it cannot be drawn.</returns>
    private static byte[]? Paint(AtlasPage page, Problems problems)
    {
        var pixels = new uint[page.Width * page.Height];
        // Set from several threads, but only ever to true, and read once the loop has ended. The
        // remaining cells are still painted, so one run reports each broken picture of the page.
        var failed = false;
        Parallel.ForEach(page.Cells, cell =>
        {
            var picture = cell.Picture;
            if (problems.Try(picture.Source.FullPath, () => CellPainter.Paint(picture)) is not { } painted)
            {
                failed = true;
                return;
            }

            // Cells do not overlap, so threads can copy their rows into the shared page without a
            // lock.
            var width = picture.CellWidth;
            for (var y = 0; y < picture.CellHeight; y++)
                Array.Copy(painted, y * width, pixels, (cell.Y + y) * page.Width + cell.X, width);
        });
        return failed ? null : Encode(pixels, page.Width, page.Height);
    }

    private static byte[] Encode(uint[] pixels, int width, int height)
    {
        // Unpremultiplied, so clear pixels keep the colour that CellPainter spread into them;
        // premultiplying would turn it to black.
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 4));
        return png!.ToArray();
    }
}
