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

    // With that bias, the full-size level is the one sampled up to 2 ^ 0.9 texels to a pixel.
    private const float MostTexelsPerPixel = 1.86f;

    // A baked page goes by its file, so that a second launch finds it loaded.
    private readonly Dictionary<object, Entry> _entries = [];
    private readonly Dictionary<string, Task<SKBitmap>> _decoding = [];
    private long _frame;

    /// <summary>A PNG file's pixels as straight-alpha RGBA, which keeps the colour bled into the clear ones.</summary>
    public static SKBitmap Decode(string file)
    {
        using var codec = SKCodec.Create(file);
        var info = codec?.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        return (info is null ? null : SKBitmap.Decode(codec, info.Value))
            ?? throw new IOException($"Cannot read the picture {file}");
    }

    /// <summary>Starts decoding the pages that a frame lacks, side by side, since a new scene wants several.</summary>
    public void BeginFrame(ReadOnlySpan<Batch> batches)
    {
        foreach (var batch in batches)
        {
            if (batch.Texture.File is { } file && !_entries.ContainsKey(file) && !_decoding.ContainsKey(file))
                _decoding[file] = DecodeAside(file);
        }

        static Task<SKBitmap> DecodeAside(string file) => Task.Run(() => Decode(file));
    }

    /// <summary>The card's name for one of the frame's textures, made ready for the quads that show it.</summary>
    public uint Use(Texture texture, ReadOnlySpan<Quad> quads)
    {
        var key = (object?)texture.File ?? texture;
        if (!_entries.TryGetValue(key, out var entry))
            _entries[key] = entry = new(texture.File is { } file ? LoadBaked(_decoding[file]) : LoadBlank(texture));
        if (texture.Pixels is not null && entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
                Rlgl.UpdateTexture(entry.Id, 0, 0, texture.Width, texture.Height, Format, pixels);
        }

        // Smaller levels cost time to make and to sample, and a background seldom needs them.
        if (texture.File is not null && !entry.HasLevels && IsShrunk(texture, quads))
            AddLevels(entry, texture);

        (entry.Version, entry.LastFrame) = (texture.Version, _frame);
        return entry.Id;
    }

    public void EndFrame(bool isReleaseWanted)
    {
        _decoding.Clear();
        if (isReleaseWanted)
            ReleaseDrawnBefore(_frame - FramesUntilUnused);
        _frame++;
    }

    public void Dispose() => ReleaseDrawnBefore(long.MaxValue);

    private static uint LoadBlank(Texture texture) =>
        Filter(Rlgl.LoadTexture(null, texture.Width, texture.Height, Format, 1));

    private static uint LoadBaked(Task<SKBitmap> decoding)
    {
        try
        {
            using var page = decoding.GetAwaiter().GetResult();
            return Filter(Rlgl.LoadTexture((void*)page.GetPixels(), page.Width, page.Height, Format, 1));
        }
        catch (IOException error)
        {
            // Reported once; the game goes on with a clear page in its place.
            Errors.Report(error.Message);
            var clear = 0u;
            return Rlgl.LoadTexture(&clear, 1, 1, Format, 1);
        }
    }

    private static bool IsShrunk(Texture texture, ReadOnlySpan<Quad> quads)
    {
        var texels = new Vector2(texture.Width, texture.Height) / MostTexelsPerPixel;
        foreach (ref readonly var quad in quads)
        {
            if (IsDense(quad.A, quad.B) || IsDense(quad.A, quad.D))
                return true;
        }

        return false;

        bool IsDense(Vertex from, Vertex to) =>
            ((to.Uv - from.Uv) * texels).LengthSquared() > (to.Position - from.Position).LengthSquared();
    }

    private static void AddLevels(Entry entry, Texture texture)
    {
        var levels = 1;
        Rlgl.GenTextureMipmaps(entry.Id, texture.Width, texture.Height, Format, &levels);
        Rlgl.TextureParameters(entry.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipBiasPercent);
        Rlgl.TextureParameters(entry.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        entry.HasLevels = true;
    }

    private static uint Filter(uint id)
    {
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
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
        public bool HasLevels { get; set; }
        public long LastFrame { get; set; }
    }
}
