using Shared.API;

namespace Tuskfold;

/// <summary>Everything that the game takes from outside, handed over once at launch.</summary>
public sealed record GameHost
{
    /// <summary>The host of this thread's launch.</summary>
    public static GameHost Current => App.Current.Find<GameHost>()!;

    /// <summary>Where the save and the logs are kept. It exists and is writable.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packaged content: pictures, clips, the key file and the master archives.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public GameSettings Settings { get; init; } = new();

    /// <summary>The wall clock and the time zone.</summary>
    public required TimeProvider Clock { get; init; }

    public required IDevice Device { get; init; }

    public required IAudioOutput Audio { get; init; }

    /// <summary>Used only when a content address is set.</summary>
    public IWebClient Web { get; init; } = new HttpWebClient();

    public required int Seed { get; init; }

    public TextWriter ErrorOutput { get; init; } = Console.Error;

    public bool HasDebugMenu { get; init; }

    /// <summary>A scene to enter, instead of the home scene, once start-up has finished.</summary>
    public string? StartScene { get; init; }

    /// <summary>Starts the game on this thread. Its first frame loads the boot scene.</summary>
    public App Launch()
    {
        var app = new App(new()
        {
            DataFolder = DataFolder,
            ContentFolder = ContentFolder,
            Templates = typeof(GameHost).Assembly,
            Seed = Seed,
            ErrorOutput = ErrorOutput,
        });
        app.Set(this);
        Scenes.Load(GlobalSceneName.Loading);
        return app;
    }
}
