/*
 * Starts the built program as a child process and judges it by its exit code, its output and its
 * window. VirtualDesktop supplies a scratch folder, the environment and, after SwitchOn, an X
 * server; without that call there is no display. Tests of a refusal pass the process to
 * AssertRefused, which waits for its end. Dispose ends whatever still runs.
 */
using System.Diagnostics;

namespace Tuskfold.Desktop.Tests;

/// <summary>The real program, as a process.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly VirtualDesktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    /// <summary>
    /// No display is switched on, so the options must be refused before one is needed. In the third
    /// case "--debug-menu" must not be taken for the name of a scene.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--cdn-url", "--cdn-url")]
    [InlineData("--scene --debug-menu", "--scene")]
    [InlineData("--scene Nowhere", "Nowhere")]
    [InlineData("--scene Loading", "Loading")]
    [InlineData("--cdn-url file:///etc", "--cdn-url")]
    public void ABadOptionIsRefusedByName(string options, string named) =>
        AssertRefused(StartGame(options.Split(' ')), named);

    [Theory]
    [InlineData("--help", "--data-dir <DIR>")]
    [InlineData("--version", null)]
    public void HelpAndVersionNeedNoDisplay(string option, string? expected)
    {
        // The version is not written down here; a null stands for what DesktopDevice reports in
        // this process.
        var (code, output, errors) = VirtualDesktop.Finish(_desktop.StartGame(option));

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains(expected ?? new DesktopDevice().AppVersion, output);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":9999")]
    public void WithoutADisplayItSaysSo(string? display)
    {
        _desktop.Variables["DISPLAY"] = display;
        AssertRefused(StartGame(), "no display");
    }

    [Fact]
    public void WithoutOpenGLItSaysSo()
    {
        // This server runs without GLX, so there is a display but no OpenGL on it.
        _desktop.SwitchOn(800, 600, "-extension", "GLX");
        AssertRefused(StartGame(), "OpenGL");
    }

    [Theory]
    [InlineData("{ \"CdnUrl\": ", "settings.json")]
    [InlineData("[]", "settings.json")]
    [InlineData("{ \"ArchiveMask\": 256 }", "ArchiveMask")]
    [InlineData("{ \"CdnUrl\": \"nowhere\" }", "CdnUrl")]
    public void UnreadableSettingsAreNamed(string settings, string named)
    {
        // settings.json lies beside the program, so it is spoiled in a copy that the later
        // StartGame uses.
        _desktop.CopyProgramWithoutContent();
        File.WriteAllText(Path.Combine(_desktop.ProgramFolder, "settings.json"), settings);
        AssertRefused(StartGame(), named);
    }

    [Fact]
    public void MissingContentIsNamed()
    {
        _desktop.CopyProgramWithoutContent();
        // With a display present, the missing content is the only reason left to refuse.
        _desktop.SwitchOn(800, 600);
        AssertRefused(StartGame(), "content");
    }

    // Permissions would not stop a test run as root; these two stop anyone.
    [Theory]
    [InlineData("/dev/null/save")]
    [InlineData("/proc")]
    public void AnUnwritableDataFolderIsNamed(string folder) =>
        AssertRefused(_desktop.StartGame("--data-dir", folder), $"data folder \"{folder}\"");

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstHasEndedEvenByForce()
    {
        _desktop.SwitchOn(800, 600);
        var first = StartGame();
        // Waits until the first copy shows its window, so that it is surely running when the
        // second starts.
        _desktop.Do("getwindowname");

        AssertRefused(StartGame(), "already running");
        Assert.False(first.HasExited);

        first.Kill();
        first.WaitForExit();
        // Without a display the third copy ends by itself, and its complaint about that shows that
        // it got past the check for a running copy.
        _desktop.Variables["DISPLAY"] = null;
        AssertRefused(StartGame(), "no display");
    }

    [Fact]
    public void TheWindowFitsTheMonitorShowsTheGameAndEndsCleanlyOnASignal()
    {
        const int Width = 900, Height = 700, SecondsToSettle = 3;
        _desktop.SwitchOn(Width, Height);
        var game = StartGame();
        Assert.Contains("Geometry: 335x595", _desktop.Do("getwindowgeometry"));
        // The window now covers the whole monitor, so a picture of the monitor can be compared
        // with the twin's screen.
        _desktop.Do($"windowmove 0 0 windowsize {Width} {Height}");

        // A twin without a window goes through the same start-up, and tells what there should be to see.
        using var twin = new GameHost
        {
            DataFolder = Directory.CreateDirectory(Path.Combine(_desktop.Folder, "twin")).FullName,
            Clock = TimeProvider.System,
            Device = new DesktopDevice(),
            Audio = new SilentAudio(),
            Seed = 1,
        }.Launch();
        Screen.Resize(Width, Height);
        VirtualDesktop.WaitUntil(ShowsWhatTheTwinDoes);

        _desktop.Signal(game.Id, "TERM");
        var (code, _, errors) = VirtualDesktop.Finish(game);
        Assert.Equal((0, ""), (code, errors));

        bool ShowsWhatTheTwinDoes()
        {
            // Each poll moves the twin on by 30 frames of 1/60 s, half a second of play.
            for (var frame = 0; frame < 30; frame++)
                twin.Step(1f / 60);
            using var shown = _desktop.Look();
            // The point near the left edge and the centre must differ, which rules out a window of
            // one colour.
            var (bar, middle) = (shown.GetPixel(10, Height / 2), shown.GetPixel(Width / 2, Height / 2));
            return GameTime.RealNow > SecondsToSettle && bar != middle && Likeness.Mismatch(shown) < 0.03;
        }
    }

    private static void AssertRefused(Process game, string named)
    {
        var (code, _, errors) = VirtualDesktop.Finish(game);

        // Exactly one line is allowed, so a stack trace fails the test even if it holds the
        // expected name.
        Assert.Contains(named, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Equal(1, code);
    }

    /// <summary>
    /// The data folder lies in the scratch folder, which keeps the player's own saves out of the
    /// tests.
    /// </summary>
    private Process StartGame(params string[] options) =>
        _desktop.StartGame(["--data-dir", _desktop.DataFolder, .. options]);
}
