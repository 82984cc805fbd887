using System.Runtime;

namespace Tuskfold.Desktop;

/// <summary>Hands the game this machine's folder, window and sound, and plays it to its end.</summary>
internal static class Launcher
{
    /// <param name="afterFrame">Runs once each frame has been presented: where the benchmark stops its clock.</param>
    public static void Play(CommandLine options, Action? afterFrame = null)
    {
        using var dataFolder = DataFolder.Claim(options.DataFolder);

        // The runtime notes the methods that start-up needs, and next time compiles them while the window opens.
        ProfileOptimization.SetProfileRoot(dataFolder.FullName);
        ProfileOptimization.StartProfile("startup.profile");

        var settings = SettingsFile.Read(AppContext.BaseDirectory, options.CdnUrl);
        using var loop = new MainLoop();
        using var window = new GameWindow();
        using var speakers = Speakers.Open();
        using var app = new GameHost
        {
            DataFolder = dataFolder.FullName,
            Settings = settings,
            Clock = TimeProvider.System,
            Device = new DesktopDevice(),
            Audio = (IAudioOutput?)speakers ?? new SilentAudio(),
            Seed = Random.Shared.Next(),
            HasDebugMenu = options.HasDebugMenu,
            StartScene = options.Scene,
        }.Launch();
        loop.Run(app, window, speakers, afterFrame);
    }
}
