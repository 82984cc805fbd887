using System.Diagnostics;
using Tuskfold.Desktop;

namespace Tuskfold.Playtest;

/// <summary>The time from the start of a process until the desktop program has presented the home scene.</summary>
internal static class LaunchCost
{
    private const int Launches = 9;

    public static Figure AgainstBareProgram()
    {
        var folder = Directory.CreateTempSubdirectory("tuskfold-");
        try
        {
            // The launch that creates the save happens once in a player's life, so it is told apart.
            Timings first = new(), game = new(), bare = new();
            var windowSize = Launch(first, PlayUntilHome, folder.FullName).Split(' ');
            for (var i = 0; i < Launches; i++)
            {
                Launch(game, PlayUntilHome, folder.FullName);
                Launch(bare, BareWindow.Run, windowSize);
            }

            var ratio = Timings.Ratio("game", game, "bare", bare);
            return ratio with { Detail = $"{ratio.Detail}; the very first launch {first.Median:F0} ms" };
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Launch(Timings timings, Delegate program, params string[] arguments)
    {
        var clock = Stopwatch.StartNew();
        using var child = new ChildProcess(program, arguments);
        var report = child.ReadLine();
        timings.Add(clock.Elapsed);
        child.ReadToEnd();
        return report;
    }

    private static void PlayUntilHome(string folder)
    {
        // The scene is switched at the end of one frame, and its components start in the next.
        var framesOfHome = 0;
        Launcher.Play(new(folder, CdnUrl: null, HasDebugMenu: false, Scene: null), afterFrame: () =>
        {
            if (Scenes.ActiveName != GlobalSceneName.Home || ++framesOfHome < 2)
                return;
            Console.WriteLine($"{Screen.WindowSize.X} {Screen.WindowSize.Y}");
            App.Current.Quit();
        });
    }
}
