/*
 * Runs the kill command and sums up its results. The rounds are split into series, and each series
 * has an installation of its own, so series can run side by side while the rounds within one
 * follow in order, each on the save that the last one left. A round prepares the folder, kills a
 * launch at a random point and checks the next launch. The blows are then grouped by where they
 * fell, and the exit code tells whether every round passed.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Tuskfold.Playtest;

/// <summary>Kills the game while it is saving, again and again, and checks what the next launch finds.</summary>
public static class KillRounds
{
    /// <summary>The rounds of one data folder: what happens to it first, and where the kill aims.</summary>
    private static readonly (Action<Installation>? Prepare, Phase Aim)[] Series =
    [
        (installation => installation.Wipe(), Phase.OpeningTheSave),
        (installation => installation.Wipe(), Phase.MasterDownload),
        (installation => installation.Wipe(), Phase.RestOfStartUp),
        (null, Phase.OrdinarySaves),
        (installation => installation.UpdateGame(), Phase.MasterDownload),
        (null, Phase.OrdinarySaves),
    ];

    public static Command Command()
    {
        Option<int> rounds = new("--rounds") { Description = "How many kills.", DefaultValueFactory = _ => 24 };
        Command command = new("kill", "Kills the game while it saves, and checks the next launch.") { rounds };
        command.SetAction(parsed => Run(parsed.GetValue(rounds)));
        return command;
    }

    private static int Run(int rounds)
    {
        ConcurrentBag<Blow> blows = [];
        var passed = 0;
        // At least 1, because half of a single processor rounds down to 0, which is not a valid
        // degree of parallelism.
        var lanes = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) };
        // With 8 rounds the chunks are 0 to 5 and 6 to 7. Each chunk starts at a multiple of the
        // series' length, hence with a wipe.
        Parallel.ForEach(Enumerable.Range(0, Math.Max(rounds, 0)).Chunk(Series.Length), lanes, series =>
        {
            using var installation = new Installation();
            foreach (var round in series)
            {
                var (prepare, aim) = Series[round % Series.Length];
                try
                {
                    prepare?.Invoke(installation);
                    var blow = installation.LaunchAndKill(aim, Random.Shared.NextDouble());
                    // Noted before the check, so that a blow whose check fails is still in the
                    // summary.
                    blows.Add(blow);
                    installation.CheckNextLaunch(blow);
                    Interlocked.Increment(ref passed);
                }
                catch (PlaytestException failure)
                {
                    Console.Error.WriteLine($"Round {round + 1}, aimed at {aim}: {failure.Message}");
                    // What was lost would fail the following rounds too, so they start over from
                    // an empty folder.
                    installation.Wipe();
                }
            }
        });

        // False sorts before true: kills during start-up come first, and among them first launches
        // before updates. Grouping keeps this order.
        var inOrder = blows.OrderBy(blow => (blow.Phase == Phase.OrdinarySaves, !blow.IsFirstLaunch, blow.Phase));
        foreach (var kind in inOrder.GroupBy(Describe))
        {
            var inTransaction = kind.Count(blow => blow.IsInTransaction);
            Console.WriteLine($"{kind.Count(),4} in {kind.Key} ({inTransaction} inside a transaction)");
        }

        Console.WriteLine($"{passed} of {rounds} kills survived, after {blows.Sum(blow => blow.FinishedSaves)} saves");
        // No rounds at all count as a failure, since nothing was checked.
        return passed == rounds && rounds > 0 ? 0 : 1;
    }

    /// <summary>
    /// Goes by the phase in which the kill fell, which may be later than the one aimed at.
    /// </summary>
    private static string Describe(Blow blow) => blow.Phase switch
    {
        Phase.OrdinarySaves => "ordinary saves",
        Phase.MasterDownload => $"the master download of {(blow.IsFirstLaunch ? "a first launch" : "an update")}",
        _ => $"{(blow.IsFirstLaunch ? "a first launch" : "an update")}, "
            + $"{(blow.Phase == Phase.OpeningTheSave ? "before" : "after")} the download",
    };
}
