using Shared.Database.Game;

/// <summary>One shop offer prepared for display.</summary>
public sealed class ShopData(
    ShopDTO dto,
    RewardType type,
    string name,
    string priceText,
    RewardData[] rewards,
    bool canPurchase,
    bool isNonConsumable)
{
    public ShopDTO Dto { get; set; } = dto;
    public RewardType Type { get; set; } = type;
    public ShopCostType CostType { get; set; } = EnumConvertUtil.Str2ShopCostType(dto?.CostType ?? "");

    /// <summary>A pack's name; empty for other offers.</summary>
    public string Name { get; set; } = name;

    /// <summary>The store's price label; empty unless the offer is bought there.</summary>
    public string PriceText { get; set; } = priceText;

    public RewardData[] Rewards { get; set; } = rewards;
    public bool CanPurchase { get; set; } = canPurchase;
    public bool IsNonConsumable { get; set; } = isNonConsumable;
    public int ShopIndex { get; set; }
    public int ShopId => Dto?.ShopId ?? 0;

    public void SetShopIndex(int index) => ShopIndex = index;
}
