using System.Runtime.InteropServices;

namespace Tuskfold.Engine;

/// <summary>Straight-alpha RGBA pixels: a baked PNG file, or a page that the engine fills as it goes.</summary>
public sealed class Texture(int width, int height, string? file = null)
{
    public int Width => width;

    public int Height => height;

    public string? File => file;

    /// <summary>The pixels, top row first, of a texture that has no file.</summary>
    public byte[]? Pixels { get; } = file is null ? new byte[width * height * 4] : null;

    /// <summary>Goes up whenever <see cref="Pixels"/> change.</summary>
    public int Version { get; internal set; }
}

/// <summary>
/// A corner of a quad: where it is in window pixels, and in its texture from 0 to 1. Both have y down.
/// </summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv);

/// <summary>Four corners in order round the edge, either way: both faces are drawn.</summary>
/// <param name="Color">Multiplies the texture; see <see cref="Engine.Color.Pack"/>.</param>
/// <param name="Effect">Above 0, how far the colour flashes to white; below 0, how far it drains to grey.</param>
/// <param name="Added">Packed like the colour, and added to the result.</param>
public readonly record struct Quad(Vertex A, Vertex B, Vertex C, Vertex D, uint Color, float Effect, uint Added);

/// <summary>A run of quads with one texture, cut to one rectangle of window pixels.</summary>
public record struct Batch(Texture Texture, Rect Clip, int Start, int Count);

/// <summary>One frame as textured quads, from the back to the front.</summary>
public sealed class DrawList
{
    /// <summary>What shows where nothing is drawn, the bars beside the game included.</summary>
    public static readonly Color Backdrop = Color.Hex(0x1B1530);

    private readonly List<Quad> _quads = [];
    private readonly List<Batch> _batches = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>The game has asked for the textures that are no longer in use to be dropped.</summary>
    public bool IsReleaseWanted { get; internal set; }

    internal void Clear()
    {
        _quads.Clear();
        _batches.Clear();
    }

    internal void Add(Texture texture, Rect clip, in Quad quad)
    {
        if (_batches.Count == 0 || _batches[^1].Texture != texture || _batches[^1].Clip != clip)
            _batches.Add(new(texture, clip, _quads.Count, 0));
        CollectionsMarshal.AsSpan(_batches)[^1].Count++;
        _quads.Add(quad);
    }
}
