using SkiaSharp;

namespace Tuskfold.Engine;

/// <summary>A white shape on a page of the atlas.</summary>
/// <param name="Bounds">What it covers around its origin, in window pixels with y down.</param>
internal readonly record struct Shape(Texture Texture, Rect Uv, Rect Bounds);

/// <summary>Glyphs and box corners, each rasterised once at the very size at which the window shows it.</summary>
internal sealed class ShapeAtlas
{
    private const int PageSize = 1024;
    private const int MostPages = 4;

    private readonly List<Texture> _pages = [];
    private readonly Dictionary<(Glyph? Glyph, int Size, int Stroke), Shape> _shapes = [];
    private int _page, _x, _y, _rowHeight;

    /// <summary>Window pixels to one reference pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Starts afresh when the window's scale has changed or too much has piled up.</summary>
    public void Prepare(float scale)
    {
        if (scale == Scale && _page < MostPages * Math.Max(1, scale * scale))
            return;
        Scale = scale;
        _shapes.Clear();
        _page = _x = _y = _rowHeight = 0;
    }

    /// <summary>The four corners of a box with two pixels of edge between them: filled, or only the outline.</summary>
    public Shape Corners(int radius, float outline)
    {
        var key = ((Glyph?)null, radius, Quarters(outline));
        if (_shapes.TryGetValue(key, out var shape))
            return shape;

        var (side, half) = (2 * radius + 2, key.Item3 / 8f);
        using var paint = Paint(half > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill, 2 * half);
        using var canvas = Begin(new(-1, -1, side + 1, side + 1), out var bitmap);
        canvas.DrawRoundRect(new SKRect(half, half, side - half, side - half), radius - half, radius - half, paint);
        return _shapes[key] = Store(bitmap, new(-1, -1));
    }

    /// <summary>A glyph of so many pixels to the em, grown all round by an outline's width.</summary>
    public Shape Glyph(Glyph glyph, float size, float outline)
    {
        var key = (glyph, Quarters(size), Quarters(outline));
        if (_shapes.TryGetValue(key, out var shape))
            return shape;

        using var path = glyph.Outline(key.Item2 / 4f);
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + 1, outline + 1), outwards: true);
        using var paint = Paint(outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, 2 * outline);
        using var canvas = Begin(bounds, out var bitmap);
        canvas.DrawPath(path, paint);
        return _shapes[key] = Store(bitmap, new(bounds.Left, bounds.Top));
    }

    private static int Quarters(float pixels) => (int)MathF.Round(pixels * 4);

    private static SKPaint Paint(SKPaintStyle style, float strokeWidth) =>
        new() { IsAntialias = true, Style = style, StrokeWidth = strokeWidth, StrokeJoin = SKStrokeJoin.Round };

    // A shape too large for a page is drawn smaller, and stretched back when it is shown.
    private static SKCanvas Begin(SKRectI bounds, out Raster raster)
    {
        var shrink = Math.Min(1, (PageSize - 2f) / Math.Max(bounds.Width, bounds.Height));
        var info = new SKImageInfo((int)(bounds.Width * shrink), (int)(bounds.Height * shrink), SKColorType.Alpha8);
        raster = new(new(info), new(bounds.Width, bounds.Height));
        var canvas = new SKCanvas(raster.Bitmap);
        canvas.Clear();
        canvas.Scale(shrink);
        canvas.Translate(-bounds.Left, -bounds.Top);
        return canvas;
    }

    private Shape Store(Raster raster, Vector2 origin)
    {
        using var bitmap = raster.Bitmap;
        var (width, height) = (bitmap.Width, bitmap.Height);
        var page = Reserve(width + 2, height + 2);
        var coverage = bitmap.GetPixelSpan();
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan());
        for (var y = -1; y <= height; y++)
        {
            var row = pixels.Slice((_y + 1 + y) * PageSize + _x, width + 2);
            row.Fill(0x00FFFFFF);
            for (var x = 0; x < width && y >= 0 && y < height; x++)
                row[x + 1] |= (uint)coverage[y * bitmap.RowBytes + x] << 24;
        }

        page.Version++;
        var uv = new Rect(new Vector2(_x + 1, _y + 1) / PageSize, new Vector2(width, height) / PageSize);
        _x += width + 2;
        return new(page, uv, new(origin, raster.Size));
    }

    private Texture Reserve(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_y + height > PageSize)
            (_page, _x, _y, _rowHeight) = (_page + 1, 0, 0, 0);
        _rowHeight = Math.Max(_rowHeight, height);
        if (_page == _pages.Count)
            _pages.Add(new(PageSize, PageSize));
        return _pages[_page];
    }

    private readonly record struct Raster(SKBitmap Bitmap, Vector2 Size);
}
