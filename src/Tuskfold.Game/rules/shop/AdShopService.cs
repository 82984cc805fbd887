using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

/// <summary>One shop-wide daily allowance of coin rewards for videos.</summary>
public sealed class AdShopService : Singleton<AdShopService>
{
    private int _maxCoinRewardCount;

    private static PlayerAdShopDAO Table => DBModel.I.Player.PlayerAdShop;
    private static PlayerAdShopDTO Row => Table.Value;
    private int LeftToday => Math.Max(0, _maxCoinRewardCount - Row.CoinRewardCount);

    public void Init() => _maxCoinRewardCount = ParameterService.I.GetInt("shop_max_coin_reward_count");

    /// <summary>Restarts the count when a new day has begun, and gives what is left today.</summary>
    public int UpdateCoinRewardCount()
    {
        if (Row.LastResetTime == 0 || VZTimeUtil.IsOverDateLine(Row.LastResetTime))
            Table.Change(row => (row.CoinRewardCount, row.LastResetTime) = (0, VZTimeUtil.GetNow()));
        return LeftToday;
    }

    /// <summary>
    /// Pays for a watched video and answers with what is left today, or fails when nothing is or the reward could not
    /// be stored.
    /// </summary>
    public void ReciveCoinReward(ShopDTO dto, Action<int>? onSuccess, Action? onFail)
    {
        if (UpdateCoinRewardCount() == 0)
        {
            onFail?.Invoke();
            return;
        }

        var isStored = SaveBatch.Store(() =>
        {
            Table.Change(row => row.CoinRewardCount++);
            RewardService.I.Recive(dto.ItemType, dto.ItemId, dto.ItemCount);
        });
        if (isStored)
            onSuccess?.Invoke(LeftToday);
        else
            onFail?.Invoke();
    }
}
