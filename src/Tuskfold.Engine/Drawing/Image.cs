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
        else if (FillMode == FillMode.Radial && amount < 1)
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
        var middle = new Vertex(rect.Center, uv.Center);
        for (var start = 0f; start < amount; start += 0.25f)
            brush.Draw(texture, middle, OnEdge(start), OnEdge(start + 0.125f), OnEdge(start + 0.25f), Color);

        Vertex OnEdge(float turns)
        {
            var (x, y) = MathF.SinCos(Math.Min(turns, amount) * MathF.Tau);
            var toEdge = new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) / 2;
            return new(rect.Center + toEdge * rect.Size, uv.Center + toEdge * uv.Size * new Vector2(1, -1));
        }
    }
}
