using Shared.Database.Game;

/// <summary>Announces on the message broker that an offer was granted; packs ask for a confirmation.</summary>
public sealed record PurchaseShopApplyMessage(ShopDTO Shop, RewardData[] Rewards, bool IsShowConfirm)
{
    public PurchaseShopApplyMessage(ShopDTO shop, RewardData reward, bool isShowConfirm)
        : this(shop, [reward], isShowConfirm) { }

    public bool IsRestore { get; init; }
}

/// <summary>Tells the shop widget, through the message broker, that a purchase is complete.</summary>
public sealed record OnCompletePurchaseMessage(ShopDTO Shop, RewardData[] Rewards, bool IsShowRewardPopup)
{
    public OnCompletePurchaseMessage(ShopDTO shop, RewardData reward, bool isShowRewardPopup)
        : this(shop, [reward], isShowRewardPopup) { }

    public bool IsRestore { get; init; }
}
