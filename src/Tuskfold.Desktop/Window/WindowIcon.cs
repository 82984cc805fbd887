/*
 * Cuts a sprite out of its atlas page by the manifest's rectangle and scales it to 128 by 128 for
 * the window. Read returns a bitmap that the caller owns. Show lends its pixels by pointer, so the
 * bitmap must outlive that call.
 */
using Raylib_cs;
using SkiaSharp;

namespace Tuskfold.Desktop;

/// <summary>The window's icon, cut from its atlas page.</summary>
internal static class WindowIcon
{
    private const string SpritePath = "Sprites/Brand/AppIcon";
    private const int Side = 128;

    /// <summary>This is the first look at the packaged content, so it is also where a broken install shows.</summary>
    public static SKBitmap Read()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content");
        try
        {
            var entry = ContentManifest.Read(folder).Sprites[SpritePath];
            using var page = TextureCache.Decode(Path.Combine(folder, entry.Page));
            using var picture = new SKBitmap();
            page.ExtractSubset(picture, SKRectI.Create(entry.X, entry.Y, entry.W, entry.H));
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            // The subset shares the page's pixels, so this scaled copy has to be made before both
            // are disposed on return.
            return picture.Resize(page.Info.WithSize(Side, Side), sampling);
        }
        catch (Exception error) when (
            error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            throw new StartupException($"The game's content in {folder} is missing or damaged: {error.Message}");
        }
    }

    /// <summary>
    /// Nothing is converted here: the pixels must already be 8-bit RGBA, as the format claims.
    /// </summary>
    public static unsafe void Show(SKBitmap icon) => Raylib.SetWindowIcon(new()
    {
        Data = (void*)icon.GetPixels(),
        Width = icon.Width,
        Height = icon.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    });
}
