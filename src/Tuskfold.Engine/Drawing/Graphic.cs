namespace Tuskfold.Engine;

/// <summary>Something drawn. A node has at most one.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Light added to the tinted picture, which a tint alone can only darken. Its alpha is unused.</summary>
    public Color AddedColor { get; set; } = Color.Black;

    /// <summary>How far it is turned to white, from 0 to 1: the shader's "_FlashAmount".</summary>
    public float Flash { get; set; }

    /// <summary>How much of an image or a box shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>In the world, a higher order covers a lower one, and then a lesser z covers a greater.</summary>
    public int Order { get; set; }

    internal abstract void Paint(Brush brush);
}

/// <summary>A picture in the world, around its pivot.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The height in its node's space below which nothing is drawn: for what sinks out of sight.</summary>
    public float Floor { get; set; } = float.NegativeInfinity;

    internal override void Paint(Brush brush)
    {
        if (Sprite is not { WorldRect: var rect, Uv: var uv } shown)
            return;
        if (Floor > rect.Y)
        {
            var height = Math.Max(rect.Max.Y - Floor, 0);
            uv = uv with { Height = uv.Height * height / rect.Height };
            rect = rect with { Y = Floor, Height = height };
        }

        brush.Draw(shown.Texture, rect, uv, Color);
    }
}
