/*
 * Makes the save refuse one named table and checks that a claim, purchase or upgrade then changes
 * neither the file nor what the player holds nor what the screen offers. Refuse with a name starts
 * the refusal and Refuse with null ends it. AssertStoresNothingWithout runs its steps under a
 * refusal and leaves it in force, so a test that goes on to a successful try has to lift it first.
 * A relaunch at the end shows what was really stored.
 */
using Shared.Database;
using Shared.Database.Game;
using Tuskfold.Common;
using Tuskfold.Dialog.Gacha;

namespace Tuskfold.Game.Tests;

/// <summary>A step that changes several tables is stored whole or not at all.</summary>
public sealed class WholeSaveTests : HomeTest
{
    /// <summary>What the player holds, as the running game has it.</summary>
    private static (object Standing, int Gems, int Cards) Held =>
        (Standing, Gems, DBModel.I.Player.PlayerCard.Values.Sum(card => card.CardCount));

    /// <summary>
    /// Any row that pays coins will do, as the tests look at whether the reward is kept and not at
    /// its size.
    /// </summary>
    private static ShopDTO CoinOffer => Master.Shop.Values.First(row => row.ItemType == "Coin");

    [Fact]
    public void AClaimThatCouldNotBeStoredIsUndoneAndPaysOnceLater()
    {
        // The day's last mission, whose claim would also close the day's chain.
        Arrive(battles: 3);
        var info = DBModel.I.Player.PlayerDailyMissionInfo;
        info.Value.AchievementLevel = DailyMissionService.I.GetMissions().Length - 1;
        info.SaveAll();
        Game.KillAndRelaunch();
        var mission = DailyMissionService.I.GetCurrentMission()!;
        // Adding the whole clear count makes the mission claimable in one go.
        MissionKeyService.I.AddKey(mission.MissionKey, val: mission.ClearCount);
        List<string> sounds = [];
        Game.Audio.OnPlay.Subscribe(clip => sounds.Add(clip.Name));
        // Only the mission table is refused, so the gems themselves could have been stored; they
        // must be taken back all the same. The run belongs to the step so that an error raised
        // after the tap is caught too.
        AssertStoresNothingWithout("player_daily_mission_info", () =>
        {
            Game.Tap("Mission");
            Game.Run(4);
        });
        Assert.True(Game.Sees("<sprite name=Gem> 0") && Game.Sees($"Daily {mission.Level}/") && Game.CanTap("Mission"));
        // The reward sound must wait for the save, or the player would hear a payment that was
        // then undone.
        Assert.DoesNotContain(SoundPath.SE_COIN_GET, sounds);

        // Another save of the wallet must not store the gems without the claim.
        Refuse(null);
        Wallet.AddCoin(5);
        Game.KillAndRelaunch();
        // Five coins and no gems: the refused claim left nothing in memory for the later wallet
        // save to pick up.
        Assert.Equal((5, 0), (Coins, Gems));
        Game.Tap("Mission");
        Game.Run(4);
        Assert.Contains(SoundPath.SE_COIN_GET, sounds);
        Game.KillAndRelaunch();
        // The retry pays the mission's gems exactly once and also closes the day.
        Assert.Equal((mission.Gem, true), (Gems, DailyMissionService.I.IsMissionClear));
    }

    /// <summary>
    /// With a ticket, Faster is enough; without one, the player must also tap Collect. Both ways
    /// have to fail and recover alike.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void ASpeedUpThatCouldNotBeStoredKeepsItsTicketAndTheSpeedAndSaysSo(int tickets)
    {
        Wallet.AddFreeSpeedUpTicket(tickets);
        Refuse("player_in_game");
        var errors = Game.ExpectErrors(() =>
        {
            Game.Tap("Faster");
            if (tickets == 0)
                Game.Tap("Collect");
            Game.Run(1);
        });

        // Going back to no time left also puts the speed back, which the refusal meets once more.
        Assert.Equal(2, errors.Length);
        Assert.All(errors, error => Assert.Contains("no room", error));
        // The ticket is back, the speed is normal and no time remains, as if the button had not
        // been tapped.
        Assert.Equal((tickets, 1f, 0), (Wallet.FreeSpeedUpTicket.CurrentValue,
            Progress.InGamePlaySpeedReactive.CurrentValue, Progress.RemainingSpeedUpTimeReactive.CurrentValue));
        Assert.False(Game.Sees("05:00"));
        Assert.True(Game.Sees("Your speed-up could not be saved. Please try again."));

        Game.Tap("OK");
        Refuse(null);
        Game.Tap("Faster");
        if (tickets == 0)
            Game.Tap("Collect");
        Game.Run(1);
        Assert.False(Game.Sees("Your speed-up could not be saved. Please try again."));
        Game.KillAndRelaunch();
        // Both cases end without a ticket, the first because it was spent, and the full time is
        // still there after the relaunch.
        Assert.Equal((0, (int)SpeedUpRewardButton.GetSpeedUpTime()),
            (Wallet.FreeSpeedUpTicket.CurrentValue, Progress.RemainingSpeedUpTimeReactive.CurrentValue));
    }

    [Fact]
    public void AnOfferIsNotUsedUpWithoutItsReward()
    {
        // Both counts are written while saving still works, so the refused steps start from offers
        // that have already been used once.
        VideoAdShopService.I.UpdateRewardCount(CoinOffer.ShopId);
        AdShopService.I.UpdateCoinRewardCount();
        List<string> answers = [];
        void Paid() => answers.Add("paid");
        void Refused() => answers.Add("no");
        // Four ways of paying into the wallet, each refused there. The purchase answers with its
        // return value and the others through a callback, and none may report success.
        AssertStoresNothingWithout("player_wallet",
            () => answers.Add($"{PurchaserShopService.I.ApplyPurchase(IapProductService.I.GetIapProducts()[0])}"),
            () => VideoAdShopService.I.ReceiveReward(CoinOffer, 1, _ => Paid(), Refused),
            () => AdShopService.I.ReciveCoinReward(CoinOffer, _ => Paid(), Refused),
            () => FreeShopService.I.ReciveDailyCoinReward(CoinOffer, Paid, Refused));
        Assert.Equal(["False", "no", "no", "no"], answers);
    }

    /// <summary>
    /// Either half may be the one that fails: Evolve refuses the wallet that pays, the other rows
    /// the table that receives the goods. The half that could be stored must be undone in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Upgrade, "Buy Meat", "player_in_game")]
    [InlineData(ContentType.Upgrade, "Unlock 2", "player_character")]
    [InlineData(ContentType.Upgrade, "Evolve", "player_wallet")]
    [InlineData(ContentType.Boost, "Free draw", "player_card")]
    [InlineData(ContentType.Boost, "Draw x10", "player_card")]
    public void APriceAndWhatItBoughtAreStoredTogether(ContentType tab, string button, string refusedTable)
    {
        if (button == "Draw x10")
        {
            // Every free set is marked as received first, since this case is about the paid draw.
            for (var id = 1; id <= FreeGachaService.I.MaxId; id++)
                PlayerFreeGachaReceivingService.I.Record(id);
        }

        Wallet.AddGem(500);
        Arrive(battles: 20, coins: button == "Evolve" ? 9000 : 100, tab);
        // The button is found before the refusal starts, so that only the tap itself is under
        // test.
        var control = Game.Reach(button);
        AssertStoresNothingWithout(refusedTable, () => Game.Tap(control));

        // Nor does it tell the player of cards that were not stored.
        Game.Run(1);
        Assert.False(IsOpen<GachaDialog>());
    }

    [Fact]
    public void ABatchThatFailsKeepsWhatAnEarlierFailedWriteLeftInMemory()
    {
        Arrive(battles: 20, coins: 100, ContentType.Upgrade);
        var meat = Progress.CurrentFoodProductionLevel;
        var control = Game.Reach("Buy Meat");
        Refuse("player_wallet");
        // This write fails on its own and not as part of a batch, so the 50 coins stay in memory:
        // 150 held, 100 stored.
        Game.ExpectErrors(() => Wallet.AddCoin(50));
        Assert.Contains("no room", Assert.Single(Game.ExpectErrors(() => Game.Tap(control))));
        Game.Run(1);
        // Undoing the purchase goes back to the 150 held just before it, not to the 100 in the
        // file.
        Assert.Equal((150, meat), (Coins, Progress.CurrentFoodProductionLevel));
        Assert.True(Game.Sees("<sprite name=Coin> 150"));

        Refuse(null);
        Wallet.AddCoin(1);
        Game.KillAndRelaunch();
        // The next wallet write that succeeds stores everything in memory, 150 + 1, so the coins
        // whose save had failed are kept after all.
        Assert.Equal((151, meat), (Coins, Progress.CurrentFoodProductionLevel));
    }

    [Theory]
    [InlineData("Buy Meat", "player_in_game")]
    [InlineData("Buy Fortress", "player_in_game")]
    [InlineData("Unlock 2", "player_character")]
    public void AnUpgradeThatCouldNotBeStoredIsOfferedAsBefore(string button, string refusedTable)
    {
        Arrive(battles: 20, coins: 100, ContentType.Upgrade);
        var control = Game.Reach(button);
        // All texts on the screen are compared, so a price, level or balance that was not put back
        // would show.
        string[] shown = [.. GameDriver.Texts];
        AssertStoresNothingWithout(refusedTable, () => Game.Tap(control));
        Game.Run(1);
        Assert.Equal(shown, GameDriver.Texts);
    }

    /// <summary>
    /// Runs each step while the given table is refused. Each must report exactly one error, and
    /// both the file and the holdings are compared with their state before the first step, so a
    /// change cannot pass from one step to the next. The refusal is still on when it returns.
    /// </summary>
    private void AssertStoresNothingWithout(string table, params Action[] steps)
    {
        Refuse(table);
        var before = File.ReadAllBytes(SavePath);
        var held = Held;
        foreach (var step in steps)
        {
            Assert.Contains("no room", Assert.Single(Game.ExpectErrors(step)));
            Assert.Equal(before, File.ReadAllBytes(SavePath));
            Assert.Equal(held, Held);
        }
    }
}
