using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

/// <summary>A free coin reward that comes back one interval after it was taken.</summary>
public sealed class FreeShopService : Singleton<FreeShopService>
{
    private long _interval;

    private static PlayerFreeShopDAO Table => DBModel.I.Player.PlayerFreeShop;

    public void Init()
    {
        var interval = ParameterService.I.GetParam("shop_free_coin_reward_interval");
        _interval = interval > 0f ? (long)interval : TimeSpan.SecondsPerDay;
    }

    public void ReciveDailyCoinReward(ShopDTO dto, Action? onSuccess, Action? onFail)
    {
        if (GetDailyCoinRewardResetRamainTime() > 0)
        {
            onFail?.Invoke();
            return;
        }

        var isStored = SaveBatch.Store(() =>
        {
            Table.Change(row => row.DailyCoinReciveTime = VZTimeUtil.GetNow());
            RewardService.I.Recive(dto.ItemType, dto.ItemId, dto.ItemCount);
        });
        (isStored ? onSuccess : onFail)?.Invoke();
    }

    /// <summary>Seconds until the reward is due; the largest value there is when it never will be.</summary>
    public long GetDailyCoinRewardResetRamainTime()
    {
        if (_interval <= 0)
            return long.MaxValue;
        var takenAt = Table.Value.DailyCoinReciveTime;
        return takenAt <= 0 ? 0 : Math.Max(0, takenAt + _interval - VZTimeUtil.GetNow());
    }
}
