/*
 * Plays the shipped battles through a headless game and checks how each ends at a given level of
 * upgrades. Arrive writes the timeline, battle and upgrade levels straight into the shared
 * services and loads Home. A SensiblePlayer then fights from there and returns the outcome that
 * the tests assert on. The services are reached through static instances, so a GameDriver must be
 * running first; the field initialiser sees to that, and Dispose ends it after each test case.
 */
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Playtest.Tests;

/// <summary>The shipped tables, judged by playing them.</summary>
public sealed class BalanceTests : IDisposable
{
    /// <summary>Each battle, with the level of meat production that must be enough for it without any card.</summary>
    private static readonly (int Evolution, int Battle, int Meat)[] Battles =
        [(1, 1, 20), (1, 2, 30), (2, 1, 12), (2, 2, 26)];

    private readonly GameDriver _game = GameDriver.Play();

    private static PlayerInGameService Progress => PlayerInGameService.I;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void EveryBattleOfATimelineIsWonWithUpgradesAndLostWithout(int timeline)
    {
        // The beginner is held to slot 1, while the other player keeps the default slots. Both
        // share one game, so Arrive has to set the levels anew before each fight.
        SensiblePlayer player = new(_game), beginner = new(_game) { Slots = [1] };
        foreach (var (evolution, battle, meat) in Battles)
        {
            Arrive(timeline, evolution, battle, meat, fortress: 8);
            Assert.True(player.Fight().IsWon, $"Evolution {evolution}, battle {battle} is too hard.");
            Arrive(timeline, evolution, battle, meat: 1, fortress: 1);
            Assert.False(beginner.Fight().IsWon, $"Evolution {evolution}, battle {battle} is too easy.");
        }
    }

    [Fact]
    public void APlayerWhoDoesNothingLosesBehindTheBestFortress()
    {
        foreach (var (evolution, battle, meat) in Battles)
        {
            Arrive(timeline: 1, evolution, battle, meat, fortress: 20);
            var outcome = new SensiblePlayer(_game) { Slots = [] }.Fight();
            // Compared as one tuple, so a failure shows all three values together: lost, own
            // fortress at 0, and no coins earned.
            Assert.Equal((false, 0, 0), (outcome.IsWon, outcome.OwnFortress, outcome.Coins));
        }
    }

    [Fact]
    public void TheFirstBattleIsLostInsideNinetySecondsAndPaysForAnUpgrade()
    {
        // Arrive is not called here, so the fight starts from whatever a fresh game begins with.
        SensiblePlayer player = new(_game);
        Assert.True(player.Fight() is { IsWon: false, Seconds: < 90 });
        Assert.Contains("Buy Meat", player.BuyUpgrades());
        Assert.True(Progress.CurrentFoodProductionLevel > 1);
    }

    private void Arrive(int timeline, int evolution, int battle, int meat, int fortress)
    {
        (Progress.CurrentTimelineId, Progress.CurrentEvolutionLevel, Progress.CurrentBattleLevel) =
            (timeline, evolution, battle);
        (Progress.CurrentFoodProductionLevel, Progress.CurrentFortressLevel) = (meat, fortress);
        PlayerCharacterService.I.CreatePlayerCharacterDto(timeline, evolution, 2);
        PlayerCharacterService.I.CreatePlayerCharacterDto(timeline, evolution, 3);
        // Home is loaded only after the levels and characters are written, so the scene starts
        // from them and not from the previous battle's.
        SceneRouter.Load(new HomeSceneContext(null, ContentType.Home, false, null, battle));
        _game.Step(2);
    }
}
