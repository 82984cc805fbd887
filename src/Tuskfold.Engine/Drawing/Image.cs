namespace Tuskfold.Engine;

/// <summary>How a picture takes its node's rectangle.</summary>
public enum ImageFit
{
    /// <summary>As large as fits, keeping its shape.</summary>
    Contain,

    /// <summary>As small as covers, keeping its shape and cut at the edges.</summary>
    Cover,

    /// <summary>Stretched; a picture with a nine-slice border keeps that border's size.</summary>
    Stretch,
}

/// <summary>How <see cref="Graphic.FillAmount"/> uncovers a picture.</summary>
public enum FillMode
{
    FromLeft,
    FromBottom,

    /// <summary>Clockwise from the top.</summary>
    Radial,

    /// <summary>Clockwise from the left, about the middle of the bottom edge: for a dial.</summary>
    HalfRadial,
}

/// <summary>A picture in its node's rectangle. Without a sprite it draws nothing.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    public ImageFit Fit { get; set; }

    public FillMode FillMode { get; set; }

    internal override void Paint(Brush brush)
    {
        var (rect, amount) = (Node.Rect, Math.Min(FillAmount, 1));
        if (Sprite is not { } shown || amount <= 0 || rect.IsEmpty)
            return;

        var (uv, ratio) = (shown.Uv, rect.Size / shown.Size);
        if (Fit == ImageFit.Contain)
            rect = Shrink(rect, new Vector2(Math.Min(ratio.X, ratio.Y)) / ratio);
        else if (Fit == ImageFit.Cover)
            uv = Shrink(uv, ratio / Math.Max(ratio.X, ratio.Y));

        if (Fit == ImageFit.Stretch && shown.Slice > 0)
            brush.DrawSliced(
                shown.Texture,
                rect with { Width = rect.Width * amount },
                shown.Slice,
                uv,
                uv.Size * shown.Slice / shown.Size,
                Color);
        else if (FillMode is FillMode.Radial or FillMode.HalfRadial && amount < 1)
            PaintSector(brush, shown.Texture, rect, uv, amount);
        else if (FillMode == FillMode.FromBottom)
            brush.Draw(
                shown.Texture,
                rect with { Height = rect.Height * amount },
                new(uv.X, uv.Max.Y - uv.Height * amount, uv.Width, uv.Height * amount),
                Color);
        else
            brush.Draw(
                shown.Texture, rect with { Width = rect.Width * amount }, uv with { Width = uv.Width * amount }, Color);
    }

    private static Rect Shrink(Rect rect, Vector2 factor) =>
        new(rect.Center - rect.Size * factor / 2, rect.Size * factor);

    // One quad a quarter: the middle, the quarter's first edge, its corner and its last edge.
    private void PaintSector(Brush brush, Texture texture, Rect rect, Rect uv, float amount)
    {
        var (hub, from, to) = FillMode == FillMode.Radial
            ? (Anchor.Center, 0, amount)
            : (Anchor.Bottom, -0.25f, amount / 2 - 0.25f);
        for (var start = from; start < to; start += 0.25f)
            brush.Draw(texture, At(hub), OnEdge(start), OnEdge(start + 0.125f), OnEdge(start + 0.25f), Color);

        Vertex OnEdge(float turns)
        {
            var (x, y) = MathF.SinCos(Math.Min(turns, to) * MathF.Tau);
            return At(hub + new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) * (Vector2.One - hub));
        }

        Vertex At(Vector2 point) =>
            new(rect.Min + point * rect.Size, uv.Min + new Vector2(point.X, 1 - point.Y) * uv.Size);
    }
}
