using System.Globalization;
using Tuskfold;
using Tuskfold.Desktop;

// The game's texts are English, and so are its numbers and dates.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

try
{
    if (CommandLine.Parse(args) is { } options)
        Play(options);
    return 0;
}
catch (StartupException refusal)
{
    return refusal.Report();
}

static void Play(CommandLine options)
{
    var settings = SettingsFile.Read(AppContext.BaseDirectory, options.CdnUrl);
    using var dataFolder = DataFolder.Claim(options.DataFolder);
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
    loop.Run(app, window, speakers);
}
