/*
 * This test plays the game through its screens, from the first launch to the end of the available
 * content. Fight plays one battle, and between battles the test spends coins on the upgrade screen
 * and evolves. After the main steps the game is relaunched and must show the same progress. Apart
 * from one grant of coins, all progress comes from taps and holds.
 */
namespace Tuskfold.Game.Tests;

public sealed class LoopOfPlayTests : HomeTest
{
    [Fact]
    public void FromTheFirstLaunchToComingSoonByTapsAlone()
    {
        Fight();
        Game.Step();
        Assert.True(Coins > 0, "The first battle pays.");
        // The label still reads 0 although the coins have been paid; the upgrade tab then shows
        // the full balance.
        Assert.True(Game.Sees("<sprite name=Coin> 0"));
        Game.Tap("Footer/Upgrade");
        Assert.True(Game.Sees($"<sprite name=Coin> {Coins}"));
        Game.Tap("Buy Meat");
        Assert.True(Game.Sees("0.44/s"));
        AssertKeptAcrossARelaunch();

        var before = Coins;
        Assert.True(Fight(), "The second battle ends on a result.");
        Assert.True(Coins > before);

        // Less than evolving costs, so that it is the victory's ticket that pays for it.
        Wallet.AddCoin(2200);
        Game.Tap("Footer/Upgrade");
        Game.Tap("Unlock 2");
        Game.Tap("Unlock 3");
        Game.Hold("Buy Fortress", 0.5f);
        Game.Hold("Buy Meat", 3);
        Assert.True(Game.Sees("Pebble Hen") && Game.Sees("Hen Rider"));
        AssertKeptAcrossARelaunch();

        Fight();
        Game.Reach("Previous");
        Assert.True(Game.Sees("Battle 2"));
        Game.Tap("Footer/Upgrade");
        Assert.True(Game.Sees("Free"));
        Game.Tap("Evolve");
        Game.Reach("Power up");
        Assert.True(Game.Sees("Club Cat"));
        Assert.Equal((1, 2, 1, 1, 1, 0), Standing);
        AssertKeptAcrossARelaunch();

        Fight();
        Game.Tap("Footer/Upgrade");
        Game.Tap("Evolution");
        Assert.True(Game.Sees("Coming Soon"));
        // Timeline 1 is the last one available, so the way onward is announced but cannot be
        // tapped.
        Assert.False(Game.CanTap("Next timeline"));
        AssertKeptAcrossARelaunch();
    }

    /// <summary>
    /// The tuples compare by value, so one assertion covers standing, battle count and unlocked
    /// units. Units asks for timeline 1, which this test never leaves.
    /// </summary>
    private void AssertKeptAcrossARelaunch()
    {
        var before = (Standing, Progress.TotalBattleCount, Units());
        Game.Relaunch();
        Assert.Equal(before, (Standing, Progress.TotalBattleCount, Units()));

        static int Units() => PlayerCharacterService.I.GetUnlockCharacters(1, Progress.CurrentEvolutionLevel).Count;
    }

    /// <summary>Sends each kind of unit in turn to the end of a battle, and tells whether a result showed.</summary>
    private bool Fight()
    {
        Game.Tap("Battle");
        Game.WaitForScene(GlobalSceneName.InGame);
        // The deadline of 600 seconds turns a battle that never finishes into a failure instead of
        // an endless loop.
        var (sent, hadResult, deadline) = (0, false, GameTime.RealNow + 600);
        while (Scenes.ActiveName == GlobalSceneName.InGame)
        {
            Assert.True(GameTime.RealNow < deadline, "The battle never ends.");
            // The first unit needs no unlocking and has no saved row, hence the 1.
            var owned = 1 + PlayerCharacterService.I.GetUnlockCharacters(1, Progress.CurrentEvolutionLevel).Count;
            // Units are sent from the highest number down: with three owned the order is 3, 2, 1,
            // 3. The count moves on after a successful tap, so the loop waits for a unit that
            // cannot be sent yet.
            var unit = $"Unit {owned - sent % owned}";
            if (Game.CanTap("Popup/Home"))
            {
                Game.Tap("Popup/Home");
                hadResult = true;
                Game.WaitUntil(() => Scenes.ActiveName == GlobalSceneName.Home);
            }
            else if (Game.CanTap(unit))
            {
                Game.Tap(unit);
                sent++;
            }
            else
            {
                Game.Step(10);
            }
        }

        // False means the battle scene was left without the result popup, which the first battle
        // is allowed to do.
        return hadResult;
    }
}
