using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tuskfold.Engine;

/// <summary>
/// The index of the baked content: what the content tool writes and <c>Assets</c> reads. Only what is listed here
/// can be loaded, so a resource path never becomes a file path.
/// </summary>
public sealed record ContentManifest(
    Dictionary<string, SpriteEntry> Sprites,
    Dictionary<string, ClipEntry> Clips,
    Dictionary<string, string> Texts)
{
    public const string FileName = "manifest.json";

    public static ContentManifest Read(string folder) =>
        JsonSerializer.Deserialize(
            File.ReadAllBytes(Path.Combine(folder, FileName)), ManifestJson.Default.ContentManifest)
        ?? throw new InvalidDataException($"{FileName} is empty");

    public void Write(string folder) =>
        File.WriteAllBytes(
            Path.Combine(folder, FileName),
            JsonSerializer.SerializeToUtf8Bytes(this, ManifestJson.Default.ContentManifest));
}

/// <summary>A picture's place on an atlas page, in pixels from the page's top left.</summary>
/// <param name="Page">The page's PNG file, relative to the manifest.</param>
/// <param name="Width">With <paramref name="Height"/>, the picture's size in reference pixels.</param>
/// <param name="OriginX">With <paramref name="OriginY"/>, its pivot in reference pixels from its top left.</param>
/// <param name="PixelsPerUnit">How many reference pixels make one world unit.</param>
/// <param name="Slice">The border, in reference pixels, that keeps its size when the picture is stretched.</param>
public sealed record SpriteEntry(
    string Page, int PageWidth, int PageHeight,
    int X, int Y, int W, int H,
    float Width, float Height, float OriginX, float OriginY,
    float PixelsPerUnit, float Slice);

/// <param name="File">A 16-bit PCM WAV file, relative to the manifest.</param>
public sealed record ClipEntry(string File, float Seconds);

[JsonSerializable(typeof(ContentManifest))]
internal sealed partial class ManifestJson : JsonSerializerContext;
