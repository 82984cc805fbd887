/*
 * Gives a test a temporary folder with a source side and a baked side. Write and Draw fill the
 * source, TryBake and Bake turn it into the output, and Manifest and Pixel read that output back,
 * so they need a bake first. Dispose deletes both sides.
 */
using SkiaSharp;

namespace Tuskfold.Content.Tests;

/// <summary>A temporary content folder and its baked output.</summary>
public sealed class Workbench : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tuskfold-content-");

    public string Source => Path.Combine(_root.FullName, "source");

    public string Output => Path.Combine(_root.FullName, "baked");

    /// <summary>
    /// Read from disk at each use, so it shows the latest bake.
    /// </summary>
    public ContentManifest Manifest => ContentManifest.Read(Output);

    public void Write(string file, string text)
    {
        var path = Path.Combine(Source, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Draw(string name, string body, string root = "viewBox='0 0 10 10'") =>
        Write($"art/{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' {root}>{body}</svg>");

    /// <summary>
    /// Hands the problems back for tests that expect some; Bake fails on any.
    /// </summary>
    public (int Written, IReadOnlyList<string> Problems) TryBake()
    {
        var (folder, problems) = (new BakedFolder(Output), new Problems());
        Bakery.Bake(Source, folder, problems);
        return (folder.Written, problems.Lines);
    }

    /// <returns>How many files were written.</returns>
    public int Bake()
    {
        var (written, problems) = TryBake();
        Assert.Empty(problems);
        return written;
    }

    /// <summary>A baked pixel as stored, counted from the sprite's top left.</summary>
    public SKColor Pixel(string name, int x, int y)
    {
        var sprite = Manifest.Sprites["Sprites/" + name];
        var info = new SKImageInfo(sprite.PageWidth, sprite.PageHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var page = SKBitmap.Decode(Path.Combine(Output, sprite.Page), info);
        // Four bytes a pixel, row by row: on a page 64 wide, a sprite at (8, 2) has its pixel (1,
        // 3) at byte 4 * (5 * 64 + 9) = 1316.
        var bytes = page.GetPixelSpan()[(4 * ((sprite.Y + y) * page.Width + sprite.X + x))..];
        return new SKColor(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    public void Dispose() => _root.Delete(recursive: true);
}
