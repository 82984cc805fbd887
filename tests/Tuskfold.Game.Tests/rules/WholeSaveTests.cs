using Shared.Database;
using Shared.Database.Game;

namespace Tuskfold.Tests.Rules;

/// <summary>A step that changes several tables is stored whole or not at all.</summary>
public sealed class WholeSaveTests : IDisposable
{
    private static readonly Dictionary<string, Action<GameDriver>> Steps = new()
    {
        ["mission"] = _ => DailyMissionService.I.ClaimCurrentMission(),
        ["purchase"] = _ => PurchaserShopService.I.ApplyPurchase(IapProductService.I.GetIapProducts()[0]),
        ["video offer"] = _ => VideoAdShopService.I.ReceiveReward(CoinOffer, 1, null, null),
        ["coin video"] = _ => AdShopService.I.ReciveCoinReward(CoinOffer, null, null),
        ["free coins"] = _ => FreeShopService.I.ReciveDailyCoinReward(CoinOffer, null, null),
    };

    private readonly GameDriver _game = GameDriver.Play();

    private static ShopDTO CoinOffer => DBModel.I.Game.Shop.Values.First(row => row.ItemType == "Coin");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("mission", "player_daily_mission_info")]
    [InlineData("purchase", "player_wallet")]
    [InlineData("video offer", "player_wallet")]
    [InlineData("coin video", "player_wallet")]
    [InlineData("free coins", "player_wallet")]
    public void WhenOneTableCannotBeWrittenNoneIs(string step, string refusedTable)
    {
        var mission = DailyMissionService.I.GetCurrentMission()!;
        MissionKeyService.I.AddKey(mission.MissionKey, val: mission.ClearCount);
        DailyMissionService.I.UpdateCurrentMissionProgress();
        VideoAdShopService.I.UpdateRewardCount(CoinOffer.ShopId);
        AdShopService.I.UpdateCoinRewardCount();
        SQLiteHelper.I.ExecuteWithTransaction(
            $"CREATE TRIGGER refuse BEFORE INSERT ON {refusedTable} BEGIN SELECT RAISE(FAIL, 'no room'); END");
        var before = File.ReadAllBytes(SQLiteHelper.Define.DatabasePath);

        Assert.Contains("no room", Assert.Single(_game.ExpectErrors(() => Steps[step](_game))));
        Assert.Equal(before, File.ReadAllBytes(SQLiteHelper.Define.DatabasePath));
    }
}
