/*
 * Checks what the upgrade tab sells: meat speed, fortress health, characters, evolutions and the
 * step to the next timeline. Most tests go through Open, which arrives on the tab with a given
 * number of coins, and then tap or hold its buttons. Others use OpenBare and click the model
 * directly, which gets past a disabled button and so tests the model's own checks. Standing sums
 * up the outcome: it begins with timeline and evolution and ends with meat level, fortress level
 * and coins.
 */
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Game.Tests;

public sealed class UpgradeTests : HomeTest
{
    /// <summary>
    /// From 100 coins the rows pay 15, 20 and 70 once. A double tap that counted twice would show
    /// in the level, the coins or a second event.
    /// </summary>
    [Theory]
    [InlineData("Buy Meat", 2, 1, 85, "0.44/s", "Upgrade_Timeline_01_Evolution_01_Meat:0002")]
    [InlineData("Buy Fortress", 1, 2, 80, "110", "Upgrade_Timeline_01_Evolution_01_HP:0002")]
    [InlineData("Unlock 2", 1, 1, 30, "Pebble Hen", "Timeline_01_Evolution_01_Unlock_Level:0002")]
    public void ADoubleTapBuysOnce(string button, int meat, int fortress, int coins, string shown, string reported)
    {
        Open(coins: 100);
        // The new text must be absent beforehand, or finding it after the purchase would prove
        // nothing.
        Assert.DoesNotContain(shown, GameDriver.Texts);
        Game.DoubleTap(button);
        Assert.Equal((1, 1, 1, meat, fortress, coins), Standing);
        Assert.Contains(shown, GameDriver.Texts);
        Assert.Single(Game.TakeEvents(), reported);
    }

    /// <summary>
    /// With 2000 coins the time held decides: one purchase in 0.25 seconds, nine in 1.05. In the
    /// last row the coins decide: 15 and 23 are paid, and the remaining 29 do not reach level 4.
    /// </summary>
    [Theory]
    [InlineData(2000, 0.25f, 2)]
    [InlineData(2000, 1.05f, 10)]
    [InlineData(15 + 23 + 29, 2f, 3)]
    public void HoldingGoesOnBuyingWhileTheCoinsLast(int coins, float seconds, int level)
    {
        Open(coins);
        Game.Hold("Buy Meat", seconds);
        // A second after the release shows that buying does not go on by itself.
        Game.Run(1);
        // Coin is the price of reaching a level, and everyone starts at level 1, so level 10 adds
        // up the nine prices of levels 2 to 10.
        var spent = Enumerable.Range(2, level - 1)
            .Sum(step => MeatProductionService.I.GetMeatProductionDTO(1, step)!.Coin);
        Assert.Equal((level, coins - spent), (Progress.CurrentFoodProductionLevel, Coins));
    }

    [Fact]
    public void HoldingStopsAtTheLastLevel()
    {
        // Starts one level short with three times the last price. One purchase leaves two thirds
        // of the coins, so it is the level and not the money that ends the hold.
        var last = FortressService.I.GetLastFortressHp(1)!;
        Progress.UpdateFortressLevel(last.Level - 1);
        Open(coins: 3 * last.Coin);
        Game.Tap("Power up");
        Game.Hold("Buy Fortress", 1);
        Assert.Equal((last.Level, 2 * last.Coin), (Progress.CurrentFortressLevel, Coins));
        Assert.Equal((false, true), (Game.CanTap("Buy Fortress"), Game.Sees("MAX")));
    }

    [Fact]
    public void TheButtonsFollowCoinsThatArriveDuringTheVisit()
    {
        // Meat costs 15 and the fortress 20, so the fifteenth coin opens the first button and
        // leaves the second shut.
        Open(coins: 14);
        Assert.False(Game.CanTap("Buy Meat"));
        Wallet.AddCoin(1);
        Assert.Equal((true, false), (Game.CanTap("Buy Meat"), Game.CanTap("Buy Fortress")));
    }

    [Fact]
    public void APurchaseThatCannotBePaidChangesNothing()
    {
        // All four offers are beyond 14 coins. Clicking the models skips the disabled buttons, so
        // each model has to refuse by itself, without an event.
        var model = OpenBare(coins: 14);
        model.UpgradeMeatSpeedButtonModel.Click();
        model.FortressUpgradeButtonModel.Click();
        model.CharacterUnlockButtonModels[1].Click();
        model.EvolutionButtonModel.Click();
        Assert.Equal((1, 1, 1, 1, 1, 14), Standing);
        Assert.Empty(PlayerCharacterService.I.GetUnlockCharacters(1, 1));
        Assert.Empty(Game.TakeEvents());
    }

    [Fact]
    public void ASlotAlreadyOwnedIsNotPaidForAgain()
    {
        // After one purchase there are coins enough for another, so only the ownership check can
        // stop the second click.
        var slot = OpenBare(coins: 200).CharacterUnlockButtonModels[1];
        slot.Click();
        slot.Click();
        Assert.Equal(200 - slot.Cost, Coins);
    }

    [Fact]
    public void ATicketDoesNotEvolvePastTheLastEvolution()
    {
        // Evolution 2 is the last of this timeline. The ticket must neither be used up nor lead
        // further.
        Progress.UpdateEvolutionLevel(2);
        Wallet.AddFreeEvolutionTicket(1);
        OpenBare(coins: 50).EvolutionButtonModel.Click();
        Assert.Equal((1, 2, 1, 1, 1, 50), Standing);
        Assert.True(Wallet.HasFreeEvolutionTicket(1));
    }

    [Fact]
    public void EvolvingHappensOnceEvenIfItCouldBeAffordedAgain()
    {
        // With the last timeline cleared the offer can be taken at 0 coins, so the price cannot be
        // what stops the second click.
        Progress.ClearLastTimeline();
        var offer = OpenBare(coins: 0).EvolutionButtonModel;
        offer.Click();
        offer.Click();
        Assert.Single(Game.TakeEvents(), "Upgrade_Timeline_01_EvolutionLevel:0002");
    }

    /// <summary>
    /// One row pays with coins, the other with a ticket. Either way all is gone afterwards,
    /// including the second ticket.
    /// </summary>
    [Theory]
    [InlineData(9000, 0)]
    [InlineData(0, 2)]
    public void EvolvingTakesEverythingAndStartsAfresh(int coins, int tickets)
    {
        (Progress.CurrentBattleLevel, Progress.CurrentFoodProductionLevel, Progress.CurrentFortressLevel) = (2, 5, 4);
        Wallet.AddFreeEvolutionTicket(tickets);
        Open(coins);
        Assert.Equal(tickets > 0, Game.Sees("Free"));
        Game.DoubleTap("Evolve");
        // Nothing can be tapped while the evolution plays, which keeps the second tap from hitting
        // anything.
        Assert.Empty(GameDriver.Controls);
        Game.Reach("Power up");
        Assert.True(Game.Sees("Club Cat"));
        Assert.Equal((1, 2, 1, 1, 1, 0), Standing);
        Assert.False(Wallet.HasFreeEvolutionTicket(1));
    }

    [Fact]
    public void AClearedTimelineLeadsOneTimelineOnAndNoFurther()
    {
        Progress.UpdateEvolutionLevel(2);
        Progress.ClearLastTimeline();
        Open(coins: 500);
        Game.DoubleTap("Next timeline");
        Game.Reach("Power up");
        Assert.True(Game.Sees("Sickle Dog"));
        Assert.Equal((2, 1, 1, 1, 1, 0), Standing);

        // The same state on timeline 2 offers nothing more, as no timeline follows it.
        Progress.UpdateEvolutionLevel(2);
        Progress.ClearLastTimeline();
        Open(coins: 0);
        Game.Tap("Evolution");
        Assert.Equal((true, false), (Game.Sees("Coming Soon"), Game.CanTap("Next timeline")));
    }

    [Fact]
    public void WinningTheLastBattleDoesNotOpenTheNextTimeline()
    {
        Progress.UpdateEvolutionLevel(2);
        Progress.UpdateBattleLevel(2);
        Arrive(battles: 6);
        WinABattle();
        Game.Tap("Footer/Upgrade");
        Game.Tap("Evolution");
        Assert.Equal((true, false), (Game.Sees("Coming Soon"), Game.CanTap("Next timeline")));

        // Not even if the button should be on.
        Game.ForceTap("Next timeline");
        // The forced tap reaches the model although its button is off, and progress must still not
        // move.
        Assert.Equal((1, 2), (Progress.CurrentTimelineId, Progress.CurrentEvolutionLevel));
    }

    /// <summary>
    /// With three battles played the coins alone decide whether the sub-tab opens, and the padlock
    /// must be the exact opposite of being able to tap it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9000, false)]
    public void ThePadlockShowsOnlyWhileTheEvolutionSubTabIsShut(int coins, bool isLocked)
    {
        Arrive(battles: 3, coins, ContentType.Upgrade);
        Assert.Equal((isLocked, !isLocked), (Shows("Evolution/Lock"), Game.CanTap("Evolution")));
    }

    private void Open(int coins)
    {
        // Arriving reports events too. They are dropped so that tests see only what their
        // purchases report.
        Arrive(battles: 4, coins, ContentType.Upgrade);
        Game.TakeEvents();
    }

    /// <summary>A tab whose model the test holds, to ask for what the buttons would not let through.</summary>
    private UpgradePanelModel OpenBare(int coins)
    {
        // The real tab is opened first because the extra one borrows the footer of the scene.
        Open(coins);
        var model = new UpgradePanelModel();
        Template.Of(() => UpgradePanelVM.Build(new(), new())).Create().Init(model, Game.Find<FooterView>());
        return model;
    }
}
