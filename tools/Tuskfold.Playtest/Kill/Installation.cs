using System.Diagnostics;
using Shared.Database;

namespace Tuskfold.Playtest;

/// <summary>Where a kill fell, and whether it left a transaction to be rolled back.</summary>
internal readonly record struct Blow(Phase Phase, bool IsFirstLaunch, bool IsInTransaction, int FinishedSaves);

/// <summary>One player's data folder and content server, and what the save must hold by now.</summary>
internal sealed class Installation : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tuskfold-");
    private readonly LoopbackServer _server = new();
    private readonly Dictionary<string, string> _untouchedTables;
    private readonly Dictionary<string, int> _newPlayer;
    private Dictionary<string, int> _finished = [];
    private Version _appVersion = typeof(GameHost).Assembly.GetName().Version!;

    public Installation()
    {
        using var undisturbed = GameDriver.Play();
        (_untouchedTables, _newPlayer) = (ReadUntouchedTables(), ReadCounters());
        var archives = Path.Combine(undisturbed.Host.ContentFolder, "cdn");
        foreach (var file in Directory.GetFiles(archives, "*", SearchOption.AllDirectories))
            _server.Put(file[archives.Length..].Replace('\\', '/'), File.ReadAllBytes(file));
        Wipe();
    }

    private string SavePath => Path.Combine(_folder.FullName, SQLiteHelper.Define.DB_NAME);

    /// <summary>Makes the next launch the first.</summary>
    public void Wipe()
    {
        _folder.Delete(recursive: true);
        _folder.Create();
        _finished = new(_newPlayer);
    }

    /// <summary>A new version of the game downloads its tables anew, over the stored ones.</summary>
    public void UpdateGame() => _appVersion = new(_appVersion.Major, _appVersion.Minor, _appVersion.Build + 1);

    /// <summary>Starts the game in a process of its own, and kills it so far, from 0 to 1, into a phase.</summary>
    public Blow LaunchAndKill(Phase aim, double share)
    {
        var isFirstLaunch = !File.Exists(SavePath);
        using var victim = new ChildProcess(Victim.Run, _folder.FullName, _server.Address, _appVersion.ToString(3));
        string[] report;
        do
            report = victim.ReadLine().Split(' ');
        while (report[1] != aim.ToString());

        // Sleeping alone would put every kill on a whole millisecond.
        var (clock, delay) = (Stopwatch.StartNew(), TimeSpan.FromMilliseconds(share * int.Parse(report[2])));
        Thread.Sleep(delay);
        while (clock.Elapsed < delay)
            Thread.SpinWait(10);
        if (!victim.Kill())
            throw new PlaytestException("The game ended by itself.");

        var (phase, saves) = (aim, 0);
        foreach (var line in victim.ReadToEnd().Select(line => line.Split(' ')))
        {
            if (line is ["phase", var name, _])
                phase = Enum.Parse<Phase>(name);
            else if (line is ["saved", var counter, var value])
                (_finished[counter], saves) = (int.Parse(value), saves + 1);
        }

        return new(phase, isFirstLaunch, File.Exists(SavePath + "-journal"), saves);
    }

    /// <exception cref="PlaytestException">The next launch does not reach home, or something is lost.</exception>
    public void CheckNextLaunch(Blow blow)
    {
        using var game = new GameDriver();
        game.Device.AppVersion = _appVersion.ToString(3);
        game.Host = game.Host with { DataFolder = _folder.FullName, Settings = new() { CdnUrl = _server.Address } };
        game.Start().Reach("Battle");

        foreach (var (table, rows) in ReadUntouchedTables())
        {
            if (rows != _untouchedTables[table])
                throw new PlaytestException($"The table {table} differs from that of an undisturbed launch.");
        }

        // The one save that was under way may have been stored without being reported.
        var underWay = SavedCounter.All[blow.FinishedSaves % SavedCounter.All.Length].Name;
        var stored = ReadCounters();
        foreach (var (name, value) in stored)
        {
            var leeway = blow.Phase == Phase.OrdinarySaves && name == underWay ? 1 : 0;
            if (value < _finished[name] || value > _finished[name] + leeway)
                throw new PlaytestException($"The save holds {name} {value}, though {_finished[name]} was saved.");
        }

        _finished = stored;
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    private static Dictionary<string, int> ReadCounters() =>
        SavedCounter.All.ToDictionary(counter => counter.Name, counter => counter.Read());

    /// <summary>The master tables, and the player's that a first launch fills and no counter changes.</summary>
    private static Dictionary<string, string> ReadUntouchedTables()
    {
        var data = DBModel.I;
        ITable[] tables =
            [.. data.Version.GetTables(), .. data.Game.GetTables(), data.Player.PlayerOption, data.Player.PlayerInGame];
        return tables.ToDictionary(
            table => table.TableName,
            table => string.Join('|', table.Records.SelectMany(_ => table.Columns, (row, cell) => cell.GetValue(row))));
    }
}
