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

/// <summary>In the world, draws everything on and under its node as one thing, sorted by this node's depth.</summary>
public sealed class SortGroup(int order = 0) : Component
{
    public int Order { get; set; } = order;
}

/// <summary>
/// Draws what is under its node in screen space, in sibling order, over the world and over canvases of a lower order.
/// Only what is on a canvas is laid out and takes the pointer.
/// </summary>
public sealed class Canvas(int order = 0) : Component
{
    public int Order => order;

    protected override void HandleCreated() => App.Current.Stage.AddCanvas(this);
}

/// <summary>On a canvas, hides from sight and from the pointer whatever reaches out of its node's rectangle.</summary>
public sealed class Clip : Component;

/// <summary>Looks at the world from its node's position, without perspective.</summary>
public sealed class Camera : Component
{
    private const float DefaultPixelsPerUnit = 100;

    /// <summary>The camera that was enabled last. Without one, a world unit is 100 reference pixels.</summary>
    public static Camera? Main => App.Current.Stage.Camera is { IsRunning: true } camera ? camera : null;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Screen.ReferenceSize.Y / 2 / DefaultPixelsPerUnit;

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    public float PixelsPerUnit => Screen.Size.Y / 2 / Size;

    public Vector2 WorldToScreen(Vector3 point) => (point - Node.Position).XY() * PixelsPerUnit;

    public Vector3 ScreenToWorld(Vector2 point, float depth = 0) =>
        Node.Position + new Vector3(point / PixelsPerUnit, depth);

    internal static Matrix3x2 View(Camera? camera) => camera is null
        ? Matrix3x2.CreateScale(DefaultPixelsPerUnit)
        : Matrix3x2.CreateTranslation(-camera.Node.Position.XY()) * Matrix3x2.CreateScale(camera.PixelsPerUnit);

    protected override void HandleEnabled() => App.Current.Stage.Camera = this;
}
