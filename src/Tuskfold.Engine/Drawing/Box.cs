namespace Tuskfold.Engine;

/// <summary>
/// Its node's rectangle in a flat colour, with round corners and an outline inside its edge, sharp at any window size.
/// <see cref="Graphic.FillAmount"/> narrows it towards the left, which makes a gauge of it.
/// </summary>
public sealed class Box : Graphic
{
    public float Radius { get; set; }

    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    internal override void Paint(Brush brush)
    {
        var rect = Node.Rect;
        var radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        rect = rect with { Width = rect.Width * Math.Clamp(FillAmount, 0, 1) };
        if (rect.IsEmpty)
            return;

        // The fill ends under the middle of the outline, so that neither a seam nor a fringe shows.
        Paint(brush, rect.Inset(Outline / 2), radius - Outline / 2, 0, Color);
        if (Outline > 0)
            Paint(brush, rect, Math.Max(radius, Outline), Outline, OutlineColor);
    }

    private static void Paint(Brush brush, Rect rect, float radius, float outline, Color color)
    {
        if (color.A <= 0 || rect.IsEmpty)
            return;
        var scale = brush.Atlas.Scale;
        var pixels = (int)MathF.Round(Math.Max(radius, 0) * scale);
        var shape = brush.Atlas.Corners(Math.Max(pixels, 1), outline * scale);
        if (pixels == 0 && outline == 0)
        {
            brush.Draw(shape.Texture, rect, new(shape.Uv.Center, Vector2.Zero), color);
            return;
        }

        // The picture has a clear pixel all round, which smooths the edges.
        var border = Math.Max(pixels, 1) + 1;
        var uvBorder = shape.Uv.Size * border / shape.Bounds.Size;
        brush.DrawSliced(
            shape.Texture,
            rect.Inset(-1 / scale),
            Math.Max(radius, 1 / scale) + 1 / scale,
            shape.Uv,
            uvBorder,
            color,
            isHollow: outline > 0);
    }
}
