using Tuskfold.Gift;

/// <summary>Grants rewards and names their pictures.</summary>
public sealed class RewardService : Singleton<RewardService>
{
    public void Recive(RewardData data) => Recive(data.Type, data.Id, data.Count);

    public void Recive(IEnumerable<RewardData> datas)
    {
        foreach (var data in datas)
            Recive(data);
    }

    public void Recive(RewardType rewardType, int rewardId, int rewardCount) =>
        GiftUtility.GrantGift(rewardType, rewardId, rewardCount);

    public void Recive(string rewardType, int rewardId, int rewardCount) =>
        Recive(EnumConvertUtil.Str2RewardType(rewardType), rewardId, rewardCount);

    /// <summary>The reward's picture; empty for the types whose picture each screen chooses itself.</summary>
    public string GetThumbPath(RewardType rewardType, int rewardId) => rewardType switch
    {
        RewardType.Item => $"Sprites/Item/{rewardId:0000}",
        RewardType.Coin => "Sprites/Reward/coin_0001",
        _ => "",
    };

    /// <summary>Always empty: rewards are shown by picture and count alone.</summary>
    public string GetName(RewardType rewardType, int rewardId) => "";
}
