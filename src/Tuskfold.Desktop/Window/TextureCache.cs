using Raylib_cs;
using SkiaSharp;

namespace Tuskfold.Desktop;

/// <summary>The engine's textures on the graphics card, each loaded when it is first drawn.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    private const int FramesUntilUnused = 120;

    // Sampling one level, and preferring the larger, is sharper than blending two and half the work.
    private const int MipBiasPercent = -40;

    // A baked page goes by its file, so that a second launch finds it loaded.
    private readonly Dictionary<object, Entry> _entries = [];
    private long _frame;

    /// <summary>A PNG file's pixels as straight-alpha RGBA, which keeps the colour bled into the clear ones.</summary>
    public static SKBitmap Decode(string file)
    {
        using var codec = SKCodec.Create(file);
        var info = codec?.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        return (info is null ? null : SKBitmap.Decode(codec, info.Value))
            ?? throw new IOException($"Cannot read the picture {file}");
    }

    /// <summary>The card's name for a texture, brought up to date.</summary>
    public uint Use(Texture texture)
    {
        var key = (object?)texture.File ?? texture;
        if (!_entries.TryGetValue(key, out var entry))
            _entries[key] = entry = new(texture.File is { } file ? LoadBaked(file) : LoadBlank(texture));
        if (texture.Pixels is not null && entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
                Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, Format, pixels);
        }

        (entry.Version, entry.LastFrame) = (texture.Version, _frame);
        return entry.Id;
    }

    public void EndFrame(bool isReleaseWanted)
    {
        if (isReleaseWanted)
            ReleaseDrawnBefore(_frame - FramesUntilUnused);
        _frame++;
    }

    public void Dispose() => ReleaseDrawnBefore(long.MaxValue);

    private static uint LoadBlank(Texture texture) =>
        Filter(Rlgl.LoadTexture(null, texture.Width, texture.Height, Format, 1), Rlgl.TEXTURE_FILTER_LINEAR);

    private static uint LoadBaked(string file)
    {
        try
        {
            using var page = Decode(file);
            var (id, levels) = (Rlgl.LoadTexture((void*)page.GetPixels(), page.Width, page.Height, Format, 1), 1);
            Rlgl.GenTextureMipmaps(id, page.Width, page.Height, Format, &levels);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipBiasPercent);
            return Filter(id, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        }
        catch (IOException error)
        {
            // Reported once; the game goes on with a clear page in its place.
            Errors.Report(error.Message);
            var clear = 0u;
            return Rlgl.LoadTexture(&clear, 1, 1, Format, 1);
        }
    }

    private static uint Filter(uint id, int whenShrunk)
    {
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, whenShrunk);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    private void ReleaseDrawnBefore(long frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastFrame >= frame)
                continue;
            Rlgl.UnloadTexture(entry.Id);
            _entries.Remove(key);
        }
    }

    private sealed class Entry(uint id)
    {
        public uint Id => id;
        public int? Version { get; set; }
        public long LastFrame { get; set; }
    }
}
