using System.Diagnostics;
using Shared.API;
using Shared.Database;

namespace Tuskfold.Playtest;

/// <summary>The stretches of a launch in which a kill can fall, in their order.</summary>
internal enum Phase
{
    /// <summary>The key file is installed, and the player's tables are created and filled.</summary>
    OpeningTheSave,

    /// <summary>From the first request until the tables and their version are stored.</summary>
    MasterDownload,

    /// <summary>The services' first rows, the launch's bookkeeping and the way to the home scene.</summary>
    RestOfStartUp,

    OrdinarySaves,
}

/// <summary>
/// The process that gets killed. It starts the game and then saves without end. It writes "phase NAME MILLISECONDS" on
/// entering a phase, with the time that it expects to spend there, and "saved COUNTER VALUE" after each save.
/// </summary>
internal sealed class Victim : TimeProvider, IWebClient
{
    /// <summary>About how often each counter is saved before the latest kill.</summary>
    private const int SavesOfEach = 8;

    private readonly Dictionary<Phase, TimeSpan> _lengths = [];
    private readonly Stopwatch _inPhase = new();
    private readonly ManualClock _clock = new();
    private Phase _phase;
    private bool _isRehearsal = true;

    public override TimeZoneInfo LocalTimeZone => _clock.LocalTimeZone;

    public static void Run(string folder, string address, string appVersion)
    {
        // The first rehearsal compiles the code, which would otherwise be what most kills interrupt. The second tells
        // how long the phases take.
        var (victim, game) = (new Victim(), new GameDriver());
        game.Device.AppVersion = appVersion;
        game.Host = game.Host with { Settings = new() { CdnUrl = address }, Clock = victim, Web = victim };
        for (var rehearsal = 0; rehearsal < 2; rehearsal++)
        {
            victim.StartUp(game, Directory.CreateDirectory(Path.Combine(game.Host.DataFolder, "next")).FullName);
            Array.ForEach(SavedCounter.All, counter => counter.Raise());
            victim._lengths[Phase.OrdinarySaves] = victim._inPhase.Elapsed * SavesOfEach;
            game.Kill();
        }

        game.Dispose();
        victim._isRehearsal = false;
        victim.StartUp(game, folder);

        // Bounded, so that the process does not outlive a parent that has died.
        for (var saving = Stopwatch.StartNew(); saving.Elapsed < TimeSpan.FromMinutes(1); game.Step())
        {
            foreach (var counter in SavedCounter.All)
            {
                counter.Raise();
                Console.WriteLine($"saved {counter.Name} {counter.Read()}");
            }
        }
    }

    public Task<WebResponse> Send(WebRequest request)
    {
        if (_phase == Phase.OpeningTheSave)
            Enter(Phase.MasterDownload);
        return new HttpWebClient().Send(request);
    }

    // The download ends in the middle of a frame, and the game looks at the clock straight after it.
    public override DateTimeOffset GetUtcNow()
    {
        if (_phase == Phase.MasterDownload && DBModel.I.IsCompleteLoadMasterData)
            Enter(Phase.RestOfStartUp);
        return _clock.GetUtcNow();
    }

    private void StartUp(GameDriver game, string folder)
    {
        game.Host = game.Host with { DataFolder = folder };
        game.Launch();
        Enter(Phase.OpeningTheSave);
        game.WaitForStartUp();
        Enter(Phase.OrdinarySaves);
    }

    private void Enter(Phase next)
    {
        if (!_isRehearsal)
            Console.WriteLine($"phase {next} {(int)_lengths[next].TotalMilliseconds + 1}");
        else if (next != Phase.OpeningTheSave)
            _lengths[_phase] = _inPhase.Elapsed;
        _phase = next;
        _inPhase.Restart();
    }
}
