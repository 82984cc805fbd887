/*
 * Plays battle after battle on a new save and prints how each one went, as a command of the tool.
 * Command turns the options into a seeded game and a player, and Play loops over fighting,
 * claiming, drawing and spending. The loop ends with the win of the last battle or with an
 * exception, which the command turns into exit code 1.
 */
using System.CommandLine;

namespace Tuskfold.Playtest;

/// <summary>A fresh save, played up to the last win of the first timeline.</summary>
public sealed class Campaign(GameDriver game, SensiblePlayer player, TextWriter output)
{
    private const int LastEvolution = 2, LastBattle = 2;

    /// <summary>With so many defeats in a row, the player is stuck.</summary>
    private const int MostDefeats = 100;

    /// <summary>
    /// Each row needs eleven values in this order; the last has no width, since the list of
    /// purchases varies in length.
    /// </summary>
    private const string Row = "{0,3} {1,9} {2,6} {3,6} {4,7} {5,9} {6,6} {7,6} {8,8} {9,5}  {10}";

    private static PlayerInGameService Progress => PlayerInGameService.I;

    public static Command Command()
    {
        Option<int> seed = new("--seed") { Description = "Of every random number.", DefaultValueFactory = _ => 1 };
        Option<int[]> slots = new Option<int[]>("--slots")
        {
            Description = "The slots that the player buys and sends: 1 alone is only the first unit.",
            DefaultValueFactory = _ => [1, 2, 3],
            AllowMultipleArgumentsPerToken = true,
        }.AcceptOnlyFromAmong("1", "2", "3");
        Command command = new("campaign", "Plays a fresh save through the first timeline.") { seed, slots };
        command.SetAction(parsed =>
        {
            try
            {
                using var game = GameDriver.Play(parsed.GetValue(seed));
                SensiblePlayer player = new(game) { Slots = parsed.GetRequiredValue(slots).ToHashSet() };
                new Campaign(game, player, Console.Out).Play();
                return 0;
            }
            catch (PlaytestException failure)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>Prints a row for each battle with what its coins bought, and then the campaign's figures.</summary>
    /// <exception cref="PlaytestException">On an error, on missing content, and when stuck.</exception>
    public void Play()
    {
        // Taken from the game's manual clock, so the minutes at the end are played time and not
        // the time that the run took.
        var (start, firstWin) = (game.Clock.UtcNow, (int?)null);
        output.WriteLine(Row, "#", "evolution", "battle", "result", "seconds",
            "fortress", "enemy", "coins", "missions", "draws", "bought");
        for (var isOver = false; !isOver;)
        {
            // Read before the fight, so that the row and the check for the end speak of the battle
            // that was fought, even if a win moves the progress on.
            var (evolution, battle) = (Progress.CurrentEvolutionLevel, Progress.CurrentBattleLevel);
            var outcome = player.Fight();
            if (outcome.IsWon)
                firstWin ??= Progress.TotalBattleCount;
            isOver = outcome.IsWon && (evolution, battle) == (LastEvolution, LastBattle);
            // Evaluated from left to right: the missions are claimed and the cards drawn before
            // the rest is spent. After the last win nothing is claimed or bought.
            var (missions, draws, bought) = isOver ? (0, 0, "") : (player.ClaimMissions(), player.DrawCards(), Spend());
            output.WriteLine(Row,
                Progress.TotalBattleCount, evolution, battle, outcome.IsWon ? "WON" : "lost", (int)outcome.Seconds,
                Percent(outcome.OwnFortress), Percent(outcome.EnemyFortress), outcome.Coins, missions, draws, bought);
            // Checked after the row is written, so the defeat that ends the run is still printed.
            if (Progress.DefeatStackCount >= MostDefeats)
                throw new PlaytestException($"Stuck: {MostDefeats} defeats in a row.");
        }

        output.WriteLine($"first_win {firstWin}");
        output.WriteLine($"battles {Progress.TotalBattleCount}");
        output.WriteLine($"minutes {(game.Clock.UtcNow - start).TotalMinutes:0}");
    }

    /// <summary>
    /// Rounds up, so a fortress that barely stands does not show as fallen: a share of 0.001 gives
    /// 1%, and only 0 gives 0%.
    /// </summary>
    private static string Percent(float share) => $"{MathF.Ceiling(share * 100)}%";

    /// <summary>
    /// Tries to evolve first, and buys upgrades only if that fails. Equal offers are merged: "Buy
    /// A", "Buy A" and "Buy B" become "A x2, B".
    /// </summary>
    private string Spend() => player.Evolve()
        ? "Evolve"
        : string.Join(", ", player.BuyUpgrades().CountBy(offer => offer.Replace("Buy ", ""))
            .Select(offer => offer.Value > 1 ? $"{offer.Key} x{offer.Value}" : offer.Key));
}
