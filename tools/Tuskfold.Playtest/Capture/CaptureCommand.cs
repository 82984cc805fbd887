/*
 * Runs a game without a window just long enough to write one PNG file, and prints that file's
 * path. Command picks the kind of picture: a template path leads to Thumbnail, and without one
 * Screenshot takes the scene. Both add a capture component to the scene's root or below it,
 * trigger it and return its path before the game is disposed.
 */
using System.CommandLine;

namespace Tuskfold.Playtest;

/// <summary>Saves a screenshot of a scene, or a thumbnail of a template on a clear ground.</summary>
public static class CaptureCommand
{
    /// <summary>
    /// At sixty frames a second this is 90 frames, run after start-up has ended.
    /// </summary>
    private const float SettleSeconds = 1.5f;

    public static Command Command()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the picture is written." };
        Option<string> scene = new("--scene")
        {
            Description = "The scene to take a screenshot of.",
            DefaultValueFactory = _ => GlobalSceneName.Home,
        };
        Option<string> template = new("--template")
        {
            Description = "Instead, the resource path of a unit or a land to take a thumbnail of.",
        };
        Option<int> pixels = new("--pixels") { Description = "A thumbnail's side.", DefaultValueFactory = _ => 512 };
        Option<float> span = new("--span")
        {
            Description = "How many world units a thumbnail spans.",
            DefaultValueFactory = _ => 2,
        };
        Command command = new("capture", "Saves a scene or a template as a PNG file.")
        {
            folder, scene, template, pixels, span,
        };
        command.SetAction(parsed =>
        {
            var into = parsed.GetRequiredValue(folder).FullName;
            try
            {
                // A template wins over a scene, even if both are given; the side and the span
                // matter only to a thumbnail.
                Console.WriteLine(parsed.GetValue(template) is { } path
                    ? Thumbnail(into, path, parsed.GetValue(pixels), parsed.GetValue(span))
                    : Screenshot(into, parsed.GetRequiredValue(scene)));
                // The exit code is 0 only once the file's path is printed. The filter below also
                // takes in a side or a span that is not positive, as that throws a kind of
                // ArgumentException.
                return 0;
            }
            catch (Exception error) when (error is PlaytestException or ArgumentException or IOException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    /// <returns>The file, which has the scene's name.</returns>
    public static string Screenshot(string folder, string scene)
    {
        using var game = GameDriver.Play(scene: scene);
        game.Run(SettleSeconds);
        var capture = Scenes.Root.Add(new ScreenSingleCapture(_thumbPath: folder, _imageName: scene));
        capture.CaptureScreenShot();
        return capture.FilePath;
    }

    /// <returns>The file, which has the name of the template's root.</returns>
    public static string Thumbnail(string folder, string path, int pixels, float span)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(span);
        // Loads the data without playing through start-up, so the boot scene is still the active
        // one and its nodes are cleared away below.
        using var game = new GameDriver().LaunchWithData();
        var template = Assets.Find<Template>(path) ?? throw new PlaytestException($"There is no template \"{path}\".");
        Scenes.Root.DestroyChildren();
        // The camera's size is half of what it spans: a span of 2 gives size 1, and 512 pixels
        // then make 256 to a unit.
        var studio = new Node("Studio").Also(new Camera { Size = span / 2 });
        studio.SetParent(Scenes.Root);
        template.Create(studio);
        var capture = studio.Add(new ScreenSingleCapture(
            _thumbPath: folder, _pixelWidth: pixels, _pixelHeight: pixels, _shouldChildObjectName: true));
        // The new nodes get one frame before the picture is taken, since components start in a
        // frame and not when they are added.
        game.Step();
        capture.CaptureScreenShotAlpha();
        return capture.FilePath;
    }
}
