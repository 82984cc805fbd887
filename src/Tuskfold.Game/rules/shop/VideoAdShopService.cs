using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

/// <summary>Counts, for each offer, the videos the player has turned into its reward today.</summary>
public sealed class VideoAdShopService : Singleton<VideoAdShopService>
{
    private const long Hour = TimeSpan.SecondsPerHour;
    private const long Day = TimeSpan.SecondsPerDay;

    private static PlayerVideoAdShopDAO Table => DBModel.I.Player.PlayerVideoAdShop;

    /// <summary>The offer's row, with its count restarted when a new day has begun.</summary>
    public PlayerVideoAdShopDTO UpdateRewardCount(int shopId)
    {
        var row = GetDto(shopId);
        if (row.LastResetTime == 0 || VZTimeUtil.IsOverDateLine(row.LastResetTime))
        {
            row.RewardCount = 0;
            row.LastResetTime = VZTimeUtil.GetNow();
            Table.SaveAll();
        }

        return row;
    }

    /// <summary>
    /// Pays for a watched video and answers with today's count, or fails at the daily maximum or when the reward
    /// could not be stored.
    /// </summary>
    public void ReceiveReward(ShopDTO shopDto, int maxRewardCount, Action<int>? onSuccess, Action? onFail)
    {
        var row = UpdateRewardCount(shopDto.ShopId);
        if (row.RewardCount >= maxRewardCount)
        {
            onFail?.Invoke();
            return;
        }

        var isStored = SaveBatch.Store(() =>
        {
            row.RewardCount++;
            Table.SaveAll();
            RewardService.I.Recive(shopDto.ItemType, shopDto.ItemId, shopDto.ItemCount);
        });
        if (isStored)
            onSuccess?.Invoke(row.RewardCount);
        else
            onFail?.Invoke();
    }

    /// <summary>The wait until the count restarts: hours and minutes, or minutes and seconds below an hour.</summary>
    public string GetRemainingTimeText(int shopId)
    {
        var remaining = VZTimeUtil.GetRemainOverDateLineTime(GetDto(shopId).LastResetTime);
        var seconds = (remaining % Day + Day) % Day;
        if (seconds == 0 && remaining > 0)
            seconds = Day;
        return seconds < Hour
            ? $"{seconds / 60:00}:{seconds % 60:00}"
            : $"{seconds / Hour:00}:{seconds % Hour / 60:00}";
    }

    private static PlayerVideoAdShopDTO GetDto(int shopId) =>
        Table.Values.FirstOrDefault(row => row.ShopId == shopId) ?? CreateDto(shopId);

    private static PlayerVideoAdShopDTO CreateDto(int shopId)
    {
        var row = new PlayerVideoAdShopDTO { Id = Table.CreateIndex(), ShopId = shopId };
        Table.Add(row);
        Table.SaveAll();
        return row;
    }
}
