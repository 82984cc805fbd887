using System.CommandLine;

namespace Tuskfold.Playtest;

/// <summary>Lets a <see cref="Monkey"/> loose on a fresh save, and tells where it went.</summary>
public static class MonkeyCommand
{
    /// <summary>A run of this many frames that misses an essential has tested too little to pass.</summary>
    private const int LongEnough = 50_000;

    private static readonly string[] Essentials = [Visits.Battles, Visits.Draws, Visits.Shop];

    public static Command Command()
    {
        Option<int> seed = new("--seed") { Description = "Of every random number.", DefaultValueFactory = _ => 1 };
        Option<int> frames = new("--frames") { Description = "How long.", DefaultValueFactory = _ => LongEnough };
        Command command = new("monkey", "Plays at random, and mistreats the game as it goes.") { seed, frames };
        command.SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(frames), Console.Out) ? 0 : 1);
        return command;
    }

    /// <summary>Tells whether the game stood it. The same seed prints the same lines.</summary>
    public static bool Run(int seed, int frames, TextWriter output)
    {
        var (journal, visits) = (new Journal(), new Visits());
        try
        {
            using var game = new GameDriver(seed);
            new Monkey(game, new Random(seed), journal, visits).Play(frames);
            if (frames >= LongEnough && Essentials.FirstOrDefault(what => !visits.Includes(what)) is { } missed)
                throw new PlaytestException($"Never reached: {missed}.");
        }
        catch (Exception failure)
        {
            visits.Print(output);
            output.WriteLine("The last actions, by frame:");
            journal.Print(output);
            output.WriteLine($"Seed {seed} FAILED in frame {journal.Frame}.");
            output.WriteLine(failure is PlaytestException ? failure.Message : failure);
            return false;
        }

        visits.Print(output);
        output.WriteLine($"Seed {seed} survived {journal.Frame} frames, fingerprint {journal.Fingerprint:x8}.");
        return true;
    }
}
