namespace Tuskfold.Engine;

/// <summary>
/// Text in its node's rectangle, which it shrinks to fit; a width or height of 0 sets no limit. Rich text knows
/// <c>&lt;sprite name=Coin&gt;</c> and <c>&lt;color=#RRGGBB&gt;...&lt;/color&gt;</c>.
/// </summary>
public sealed class Label(string text = "") : Graphic, ILayout
{
    private const float SmallestShrunkSize = 12;

    // From the middle of a line down to its baseline, in ems: it centres capitals and digits.
    private const float BaselineDrop = 0.36f;

    private readonly TextLayout _layout = new();
    private (string? Text, Font? Font, bool IsRich) _read;
    private (Vector2 Room, float FontSize, bool Wraps) _fitted;
    private float _shownSize;
    private bool _overflows;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => field = value ?? ""; } = text;

    public Font Font { get; set; } = Font.ExtraBold;

    public float FontSize { get; set; } = 28;

    /// <summary>Where in the rectangle the text sits; one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public bool IsRich { get; set; } = true;

    public bool Wraps { get; set; }

    /// <summary>Gives the node the text's width, as a row of things needs.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownSize
    {
        get
        {
            Refresh();
            return _shownSize;
        }
    }

    /// <summary>Whether the text is too much for its rectangle even at the smallest size.</summary>
    public bool Overflows
    {
        get
        {
            Refresh();
            return _overflows;
        }
    }

    /// <summary>The size of the text as it is shown.</summary>
    public Vector2 TextSize => ShownSize * _layout.Size;

    void ILayout.Arrange()
    {
        if (FitsWidth)
            Node.Width = TextSize.X;
    }

    internal override void Paint(Brush brush)
    {
        Refresh();
        // Every outline lies under every letter, or it would eat into the letter before.
        if (Outline > 0)
            Paint(brush, Outline * _shownSize / FontSize);
        Paint(brush, 0);
    }

    private void Paint(Brush brush, float outline)
    {
        var (rect, size) = (Node.Rect, _shownSize);
        var y = rect.Y + (rect.Height - _layout.Size.Y * size) * Align.Y
            + (_layout.Size.Y - TextLayout.LineHeight / 2) * size;
        foreach (var line in _layout.Lines)
        {
            var x = rect.X + (rect.Width - line.Width * size) * Align.X;
            foreach (var mark in _layout.Marks[line.Start..line.End])
            {
                var color = outline > 0 ? OutlineColor : mark.Color ?? Color.WithAlpha(1);
                if (mark.Glyph is { } glyph)
                    PaintGlyph(
                        brush, glyph, new(x, y - BaselineDrop * size), outline, color.WithAlpha(color.A * Alpha));
                else if (mark.Icon is { } icon && outline == 0)
                    PaintIcon(brush, icon, new(x + mark.Advance * size / 2, y));
                x += mark.Advance * size;
            }

            y -= TextLayout.LineHeight * size;
        }
    }

    private void PaintIcon(Brush brush, Sprite icon, Vector2 center)
    {
        var size = icon.Size / Math.Max(icon.Size.X, icon.Size.Y) * TextLayout.IconSize * _shownSize;
        brush.Draw(icon.Texture, new(center - size / 2, size), icon.Uv, Color.White.WithAlpha(Alpha));
    }

    private void PaintGlyph(Brush brush, Glyph glyph, Vector2 origin, float outline, Color color)
    {
        var (scale, toWindow) = (brush.Atlas.Scale, brush.ToWindow);
        // At its own size and upright, a glyph is sharpest on whole pixels.
        if (MathF.Abs(toWindow.M11 - scale) + MathF.Abs(toWindow.M22 + scale) + MathF.Abs(toWindow.M12) < 0.001f)
        {
            var pixel = Vector2.Transform(origin, toWindow);
            origin += (Vector2.Round(pixel) - pixel) / new Vector2(scale, -scale);
        }

        var shape = brush.Atlas.Glyph(glyph, _shownSize * scale, outline * scale);
        var corner = origin + new Vector2(shape.Bounds.X, -shape.Bounds.Max.Y) / scale;
        brush.Draw(shape.Texture, new(corner, shape.Bounds.Size / scale), shape.Uv, color);
    }

    private void Refresh()
    {
        var room = new Vector2(FitsWidth ? float.PositiveInfinity : Limit(Node.Width), Limit(Node.Height));
        if (_read != (Text, Font, IsRich))
        {
            _read = (Text, Font, IsRich);
            _layout.Read(Text, Font, IsRich);
        }
        else if (_fitted == (room, FontSize, Wraps))
        {
            return;
        }

        _fitted = (room, FontSize, Wraps);
        for (_shownSize = FontSize; ; _shownSize--)
        {
            _layout.Break(Wraps ? room.X / _shownSize : float.PositiveInfinity);
            // The space above the first line and below the last may hang over.
            var needed = (_layout.Size - new Vector2(0, TextLayout.LineHeight - 1)) * _shownSize;
            _overflows = needed.X > room.X || needed.Y > room.Y;
            if (!_overflows || _shownSize <= SmallestShrunkSize)
                return;
        }

        static float Limit(float length) => length <= 0 ? float.PositiveInfinity : length + 0.01f;
    }
}
