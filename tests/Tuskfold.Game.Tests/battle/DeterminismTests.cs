/*
 * Plays one scripted battle with equal and different seeds and compares the traces of coins,
 * fortress HP and unit positions.
 */
using TowerDefence;

namespace Tuskfold.Game.Tests;

public sealed class DeterminismTests
{
    [Fact]
    public void ABattleIsAFunctionOfItsSeedItsStepsAndItsTaps()
    {
        var first = Play(seed: 5);
        Assert.Equal(first, Play(seed: 5));
        // A different trace shows that the seed matters and that the comparison can fail.
        Assert.NotEqual(first, Play(seed: 6));
    }

    private static List<string> Play(int seed)
    {
        using var game = GameDriver.Play(seed, GlobalSceneName.InGame);
        var field = game.Find<TowerDefenceVM>();
        var button = game.Find<InGame.CharacterButtonVM>();
        List<string> trace = [];
        for (var second = 0; second < 45; second++)
        {
            // The two uneven step lengths add up to about 0.97 seconds a round, so the result must
            // not rely on a fixed frame rate.
            game.Step(30, 1f / 50);
            game.Step(10, 1f / 27);
            game.Tap(button);
            var units = field.Node.GetAll<CharacterVM>().Select(unit => unit.Node.Position);
            var (coins, hp) = (field.Model.Coin.Value, field.Model.PlayerFortress.CurrentHP.Value);
            trace.Add($"{coins} {hp} {string.Join(' ', units)}");
        }

        return trace;
    }
}
