/*
 * Lays out SVG files in a grid on one PNG, with a name and size under each picture. Write gathers
 * the files, works out the grid and calls DrawCell for each one; a drawing that fails is reported
 * and captioned "BROKEN" while the rest go on. With no files it reports a problem and writes
 * nothing.
 */
using SkiaSharp;

namespace Tuskfold.Content.Art;

/// <summary>Draws pictures side by side, each with its name, box and pivot, for judging them by eye.</summary>
public static class ContactSheet
{
    private const int Margin = 8;
    private const int LabelHeight = 34;

    public static void Write(string output, IEnumerable<string> sources, int cell, Problems problems)
    {
        var files = sources.SelectMany(SvgFiles).ToList();
        if (files.Count == 0)
        {
            problems.Add(output, "there are no SVG files to draw");
            return;
        }

        // The factor makes the grid wider than tall: 10 files give the root of 14, so 4 columns
        // and 3 rows. The minimum matters for a single file, which would otherwise get 2 columns.
        var columns = Math.Min(files.Count, (int)Math.Ceiling(Math.Sqrt(files.Count * 1.4)));
        var rows = (files.Count + columns - 1) / columns;
        // Neighbouring cells have a margin on either side, but below the picture the label area
        // takes its place. It must hold both captions, whose baselines lie 15 and 29 pixels under
        // the picture.
        int width = cell + 2 * Margin, height = cell + Margin + LabelHeight;
        using var sheet = new SKBitmap(columns * width, rows * height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x7F, 0x94, 0x9C));
        foreach (var (index, file) in files.Index())
        {
            var area = SKRect.Create(index % columns * width + Margin, index / columns * height + Margin, cell, cell);
            var size = problems.Try(file, () => DrawCell(canvas, Drawing.Load(file), area));
            Label(canvas, Path.GetFileNameWithoutExtension(file), area.MidX, area.Bottom + 15, 14);
            Label(canvas, size ?? "BROKEN", area.MidX, area.Bottom + 29, 11);
        }

        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.AsSpan());
    }

    /// <summary>
    /// A folder's files are sorted by ordinal so the sheet has the same order on any machine.
    /// Anything that is not a folder is passed on as a file, and if missing it shows up as a broken
    /// cell.
    /// </summary>
    private static IEnumerable<string> SvgFiles(string source) => Directory.Exists(source)
        ? Directory.EnumerateFiles(source, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [source];

    /// <returns>The picture's size, as a caption.</returns>
    private static string DrawCell(SKCanvas canvas, Drawing drawing, SKRect area)
    {
        var box = drawing.Box;
        var target = area.AspectFit(box.Size);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(28), IsAntialias = true };
        canvas.DrawRect(target, paint);
        drawing.Draw(canvas, target);

        var scale = target.Width / box.Width;
        // Maps the viewBox origin onto the sheet. With a box from -50 that is 100 wide, drawn 200
        // wide from x = 8, the scale is 2 and the pivot falls at 108.
        var pivot = new SKPoint(target.Left - box.Left * scale, target.Top - box.Top * scale);
        paint.Color = SKColors.Magenta;
        // A pivot at the box's top left is not marked, nor is one more than a margin outside the
        // picture, where the dot could land on another cell.
        if (box.Location != SKPoint.Empty && SKRect.Inflate(target, Margin, Margin).Contains(pivot))
            canvas.DrawCircle(pivot, 2, paint);
        return $"{box.Width} x {box.Height}";
    }

    private static void Label(SKCanvas canvas, string text, float x, float y, float size)
    {
        using var font = new SKFont(SKTypeface.Default, size);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, paint);
    }
}
