using Shared.Database;
using Shared.Database.Game;
using Tuskfold.Common;

namespace Tuskfold.Game.Tests;

/// <summary>A step that changes several tables is stored whole or not at all.</summary>
public sealed class WholeSaveTests : HomeTest
{
    private static ShopDTO CoinOffer => Master.Shop.Values.First(row => row.ItemType == "Coin");

    [Fact]
    public void AMissionsGemsAreNotStoredWithoutItsClaim()
    {
        var mission = DailyMissionService.I.GetCurrentMission()!;
        MissionKeyService.I.AddKey(mission.MissionKey, val: mission.ClearCount);
        DailyMissionService.I.UpdateCurrentMissionProgress();
        AssertStoresNothingWithout("player_daily_mission_info", () => DailyMissionService.I.ClaimCurrentMission());

        // The running game has still moved on, so it cannot pay again.
        Assert.Null(DailyMissionService.I.ClaimCurrentMission());
        Assert.Equal(mission.Gem, Gems);
    }

    [Fact]
    public void AnOfferIsNotUsedUpWithoutItsReward()
    {
        VideoAdShopService.I.UpdateRewardCount(CoinOffer.ShopId);
        AdShopService.I.UpdateCoinRewardCount();
        AssertStoresNothingWithout("player_wallet",
            () => PurchaserShopService.I.ApplyPurchase(IapProductService.I.GetIapProducts()[0]),
            () => VideoAdShopService.I.ReceiveReward(CoinOffer, 1, null, null),
            () => AdShopService.I.ReciveCoinReward(CoinOffer, null, null),
            () => FreeShopService.I.ReciveDailyCoinReward(CoinOffer, null, null));
    }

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
            for (var id = 1; id <= FreeGachaService.I.MaxId; id++)
                PlayerFreeGachaReceivingService.I.Record(id);
        }

        Wallet.AddGem(500);
        Arrive(battles: 20, coins: button == "Evolve" ? 9000 : 100, tab);
        var control = Game.Reach(button);
        AssertStoresNothingWithout(refusedTable, () => Game.Tap(control));
    }

    private void AssertStoresNothingWithout(string table, params Action[] steps)
    {
        SQLiteHelper.I.ExecuteWithTransaction(
            $"CREATE TRIGGER refuse BEFORE INSERT ON {table} BEGIN SELECT RAISE(FAIL, 'no room'); END");
        var before = File.ReadAllBytes(SavePath);
        foreach (var step in steps)
        {
            Assert.Contains("no room", Assert.Single(Game.ExpectErrors(step)));
            Assert.Equal(before, File.ReadAllBytes(SavePath));
        }
    }
}
