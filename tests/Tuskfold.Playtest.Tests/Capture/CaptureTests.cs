/*
 * Renders a thumbnail and a screenshot to PNG files, then decodes them again to check size and
 * sample pixels. Each test writes below its own temporary folder, which Dispose deletes.
 */
using SkiaSharp;

namespace Tuskfold.Playtest.Tests;

public sealed class CaptureTests : IDisposable
{
    private readonly DirectoryInfo _scratch = Directory.CreateTempSubdirectory("tuskfold-capture-");

    /// <summary>
    /// Only the parent exists beforehand, so the capture has to create this folder itself.
    /// </summary>
    private string Folder => Path.Join(_scratch.FullName, "new");

    public void Dispose() => _scratch.Delete(recursive: true);

    [Fact]
    public void AThumbnailHasItsSizeItsSubjectsNameAndAClearGround()
    {
        var file = CaptureCommand.Thumbnail(Folder, "Prefabs/PlayerCharacter/CatBat", pixels: 200, span: 2);
        using var picture = SKBitmap.Decode(file);
        Assert.Equal(("CatBat.png", 200, 200), (Path.GetFileName(file), picture.Width, picture.Height));
        Assert.Equal((0, 255), (picture.GetPixel(0, 0).Alpha, picture.GetPixel(100, 100).Alpha));
    }

    [Fact]
    public void AScreenshotShowsTheWholeScreen()
    {
        using var picture = SKBitmap.Decode(CaptureCommand.Screenshot(Folder, GlobalSceneName.Home));
        Assert.Equal(Screen.ReferenceSize, new(picture.Width, picture.Height));
        // Two pixels near the top and bottom must differ, which a blank picture would fail.
        Assert.NotEqual(picture.GetPixel(5, 5), picture.GetPixel(5, picture.Height - 5));
    }
}
