namespace Tuskfold.Gift;

/// <summary>The one place where rewards reach the player's data. Every grant is saved.</summary>
public static class GiftUtility
{
    /// <summary>Applies one reward. Items have no player data, and the shop opens packs before granting.</summary>
    public static void GrantGift(RewardType rewardType, int itemId, int count)
    {
        switch (rewardType)
        {
            case RewardType.NoAds:
                PlayerPurchaseProductService.I.SetNoAds();
                break;
            case RewardType.Coin:
                WalletService.I.AddCoin(count);
                break;
            case RewardType.Gem:
                WalletService.I.AddGem(count);
                break;
            case RewardType.Card:
                PlayerCardService.I.AddCard(itemId, count);
                break;
            case RewardType.SmallSpeedUp:
                PlayerPurchaseProductService.I.SetSmallSpeedUp();
                break;
            case RewardType.BigSpeedUp:
                PlayerPurchaseProductService.I.SetBigSpeedUp();
                break;
        }
    }

    public static void ClaimGift(GiftData[]? giftDataArray)
    {
        foreach (var gift in giftDataArray ?? [])
            GrantGift(gift.RewardType, gift.ItemId, gift.ItemCount);
    }
}
