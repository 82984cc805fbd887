namespace Tuskfold.Engine;

/// <summary>A picture on an atlas page.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Texture texture, SpriteEntry entry)
    {
        (Name, Texture, Slice, Size) = (name, texture, entry.Slice, new(entry.Width, entry.Height));
        var page = new Vector2(texture.Width, texture.Height);
        Uv = new(new Vector2(entry.X, entry.Y) / page, new Vector2(entry.W, entry.H) / page);
        WorldRect = new(
            new Vector2(-entry.OriginX, entry.OriginY - entry.Height) / entry.PixelsPerUnit,
            Size / entry.PixelsPerUnit);
    }

    /// <summary>Its resource path.</summary>
    public string Name { get; }

    /// <summary>In reference pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>What it covers around its pivot, in world units.</summary>
    public Rect WorldRect { get; }

    internal Texture Texture { get; }
    internal Rect Uv { get; }
    internal float Slice { get; }
}
