namespace Tuskfold.Playtest;

/// <summary>
/// Runs the real game without a window, on a temporary data folder, with a manual clock and a seed. Any error or
/// missing content that is not claimed with <see cref="ExpectErrors"/> fails the run. It belongs to one thread.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly List<string> _errors = [];
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tuskfold-");
    private App? _app;
    private bool _expectsErrors;

    /// <summary>Prepares a launch: change the host, the clock or the device, then <see cref="Start"/>.</summary>
    public GameDriver(int seed = 1) =>
        Host = new()
        {
            DataFolder = _folder.FullName,
            Clock = Clock,
            Device = Device,
            Audio = Audio,
            Seed = seed,
            ErrorOutput = ErrorOutput,
        };

    /// <summary>What the next launch is handed.</summary>
    public GameHost Host { get; set; }

    public ManualClock Clock { get; } = new();

    public RecordingDevice Device { get; } = new();

    public SilentAudio Audio { get; } = new();

    /// <summary>What the game wrote to stderr.</summary>
    public StringWriter ErrorOutput { get; } = new();

    public App App => _app ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>Runs after every frame: where a window or a watchdog joins in.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>A fresh save, played up to the end of start-up.</summary>
    /// <param name="scene">Entered instead of home.</param>
    public static GameDriver Play(int seed = 1, string? scene = null)
    {
        var game = new GameDriver(seed);
        game.Host = game.Host with { StartScene = scene };
        return game.Start();
    }

    /// <summary>Launches the game and runs one frame, which loads the boot scene. Start-up has not begun.</summary>
    public GameDriver Launch()
    {
        _app = Host.Launch();
        Errors.OnReport.Merge(Errors.OnMissing.Select(what => $"Missing {what}")).Subscribe(_errors.Add);
        Step();
        return this;
    }

    /// <summary>Launches the game and plays it up to the end of start-up.</summary>
    public GameDriver Start()
    {
        Launch();
        WaitForStartUp();
        return this;
    }

    /// <summary>Waits until start-up has left the boot scene, and the next scene has started.</summary>
    public void WaitForStartUp()
    {
        // A real server answers in real time, which frames outrun.
        bool HasLeft() => Scenes.ActiveName != GlobalSceneName.Loading;
        if (Host.Settings.CdnUrl is not null)
            WaitInRealTime(HasLeft, "the end of start-up");
        else
            WaitUntil(HasLeft, GlobalParameter.TimeOutSeconds, "the end of start-up");
        Step();
    }

    /// <summary>
    /// Waits for what a server or another thread does, which frames outrun: it gets the whole timeout by the wall
    /// clock.
    /// </summary>
    public void WaitInRealTime(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var pause = TimeSpan.FromMilliseconds(2);
        var framesToRealTime = FrameTime / (float)pause.TotalSeconds;
        WaitUntil(
            () =>
            {
                Thread.Sleep(pause);
                return condition();
            },
            GlobalParameter.TimeOutSeconds * framesToRealTime,
            what);
    }

    /// <summary>Closes the game as its window would be closed: it is paused first.</summary>
    public void Quit()
    {
        _app?.SetPaused(true);
        Kill();
    }

    /// <summary>Ends the launch without the pause, and so without its saves.</summary>
    public void Kill()
    {
        _app?.Dispose();
        _app = null;
        FailOnErrors();
    }

    public void Relaunch()
    {
        Quit();
        Start();
    }

    public void Step(int frames = 1, float seconds = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            App.Step(seconds);
            AfterFrame?.Invoke();
            FailOnErrors();
        }
    }

    /// <summary>Lets so many seconds of real time pass.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    public void WaitUntil(
        Func<bool> condition,
        float seconds = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
                throw new PlaytestException($"Waited {seconds} s for {what}. {Describe()}");
            Step();
        }
    }

    /// <summary>Waits until a scene is loaded and has started.</summary>
    public void WaitForScene(string name, float seconds = 10)
    {
        WaitUntil(() => Scenes.ActiveName == name, seconds, $"the scene {name}");
        Step();
    }

    /// <summary>Runs something that is meant to go wrong, and gives the errors that it caused.</summary>
    public string[] ExpectErrors(Action action)
    {
        _expectsErrors = true;
        try
        {
            action();
            return [.. _errors];
        }
        finally
        {
            _expectsErrors = false;
            _errors.Clear();
        }
    }

    /// <summary>Saves what a window would show now, drawn in software.</summary>
    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Snapshot.OfScreen());
    }

    public void Dispose()
    {
        try
        {
            Kill();
        }
        finally
        {
            _folder.Delete(recursive: true);
        }
    }

    // The launch ends here too, since a driver that fails in its start is never disposed.
    private void FailOnErrors()
    {
        if (_errors.Count == 0 || _expectsErrors)
            return;
        var message = string.Join(Environment.NewLine, _errors.Distinct());
        _app?.Dispose();
        _app = null;
        _errors.Clear();
        throw new PlaytestException(message);
    }
}
