/*
 * Loads an SVG with its includes merged in, and draws it to any canvas at any size. Load validates
 * the root's viewBox and data settings once and keeps the flattened markup as text; Draw parses
 * that text again on each call. Errors in the content surface as ContentException from either
 * step.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tuskfold.Content.Art;

/// <summary>One self-contained SVG picture and the settings on its root.</summary>
/// <param name="Box">The viewBox, in reference pixels around the pivot.</param>
/// <param name="Scale">Baked pixels for each reference pixel.</param>
public sealed record Drawing(string Markup, SKRect Box, float Scale, float PixelsPerUnit, float Slice)
{
    /// <summary>
    /// Rounded up so that a partial pixel still gets room: 10.3 wide at a scale of 2 is 20.6, so 21
    /// pixels.
    /// </summary>
    public int PixelWidth => (int)MathF.Ceiling(Box.Width * Scale);

    public int PixelHeight => (int)MathF.Ceiling(Box.Height * Scale);

    public static Drawing Load(string file)
    {
        var root = SvgIncludes.Flatten(file);
        // Exactly four numbers must be present, and the size must be above zero, since Draw
        // divides by it.
        if (Numbers(root, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw new ContentException("the root needs viewBox=\"x y width height\"");

        // With the size equal to the viewBox, one unit of the parsed picture is one unit of the
        // box and its top left lies at 0, 0. Draw relies on this when it only shifts and scales to
        // the target.
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        return new Drawing(
            root.ToString(SaveOptions.DisableFormatting),
            SKRect.Create(x, y, width, height),
            Setting(root, "data-bake", 2),
            Setting(root, "data-unit", 100),
            Setting(root, "data-slice", 0));
    }

    /// <summary>Draws the viewBox so that it fills <paramref name="target"/>.</summary>
    public void Draw(SKCanvas canvas, SKRect target)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(Markup);
        }
        catch (Exception e)
        {
            // The SVG reader has no exception type of its own.
            throw new ContentException($"cannot be drawn: {e.Message}");
        }

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(target);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / Box.Width, target.Height / Box.Height);
        canvas.DrawPicture(picture ?? throw new ContentException("cannot be drawn"));
    }

    /// <summary>
    /// A missing or empty attribute gives the fallback. Comparing with the fallback lets data-slice
    /// be an explicit 0, whereas data-bake="0" is refused, as are two numbers.
    /// </summary>
    private static float Setting(XElement root, string name, float fallback) => Numbers(root, name) switch
    {
        [] => fallback,
        [var value] when value > 0 || value == fallback => value,
        _ => throw new ContentException($"{name} must be one positive number"),
    };

    private static float[] Numbers(XElement root, string name) =>
    [
        .. ((string?)root.Attribute(name) ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n)
                ? n
                : throw new ContentException($"{name}: \"{word}\" is not a number")),
    ];
}
