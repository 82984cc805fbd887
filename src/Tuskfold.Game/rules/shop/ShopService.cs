/*
 * Turns the shop's master rows into offers for display and into rewards to grant. CreateShopData
 * joins an offer row with its rewards and, for store offers, with the price and whether the
 * product can still be bought. OnSale runs it over the unlocked rows, and the two arrival lists
 * filter the result. Nothing is kept between calls, so each one reads the rows and the player's
 * purchases again. PurchaserShopService comes back here for the offer behind a product and for its
 * rewards.
 */
using Shared.Database;
using Shared.Database.Game;

/// <summary>The shop's catalogue: what each offer gives and which are on sale.</summary>
public sealed class ShopService : Singleton<ShopService>
{
    private static GameMasterModel Master => DBModel.I.Game;

    public ShopData? CreateShopData(int shopId) =>
        Master.Shop.Values.FirstOrDefault(row => row.ShopId == shopId) is { } shop ? CreateShopData(shop) : null;

    /// <exception cref="InvalidDataException">A store offer has no product.</exception>
    public ShopData CreateShopData(ShopDTO shop)
    {
        var type = EnumConvertUtil.Str2RewardType(shop.ItemType);
        var name = IsPack(type) ? GetPack(shop.ItemId)?.Name ?? "" : "";
        var offer = new ShopData(shop, type, name, "", GetRewards(shop), canPurchase: true, isNonConsumable: false);
        // Offers outside the store keep the empty price and stay purchasable even when their daily
        // allowance is used up, as that is not checked here.
        if (offer.CostType != ShopCostType.Purchase)
            return offer;

        // The throw also ends a whole listing, because OnSale builds every unlocked row through
        // this method.
        var product = IapProductService.I.GetIapProduct(shop.IapId)
            ?? throw MasterRows.Missing("iap_product", $"product {shop.IapId} of offer {shop.ShopId}");
        offer.PriceText = PurchaserShopService.I.GetPriceText(product);
        offer.CanPurchase = PurchaserShopService.I.CanPurchased(product);
        offer.IsNonConsumable = product.ProductType == IapProductService.NonConsumable;
        return offer;
    }

    /// <summary>What an offer gives: a pack's contents, or the offer's own item.</summary>
    public RewardData[] GetRewards(ShopDTO shop) => IsPack(EnumConvertUtil.Str2RewardType(shop.ItemType))
        ? [.. GetPackDetails(shop.ItemId).Select(row => new RewardData(row.ItemType, row.ItemId, row.ItemVal))]
        : [new RewardData(shop.ItemType, shop.ItemId, shop.ItemCount)];

    /// <summary>The offers that can be taken now, in display order.</summary>
    public ShopData[] GetArrivalShops()
    {
        // CanPurchase alone does not cover this: a pack's contents can include NoAds, which sets
        // the flag without recording a purchase of the single product.
        var noAds = PlayerPurchaseProductService.I.NoAds;
        return
        [
            .. OnSale()
                .Where(offer => !noAds || offer.Type is not (RewardType.NoAds or RewardType.Pack_NoAds))
                .OrderBy(offer => offer.Dto.SortOrder),
        ];
    }

    public ShopData[] GetArrivalNoAdsShops() => [.. OnSale().Where(offer => offer.Type == RewardType.NoAds)];

    public ShopDTO? GetShopByIapId(int iapId) => Master.Shop.Values.FirstOrDefault(row => row.IapId == iapId);

    public ShopPackDTO? GetPack(int packId) => Master.ShopPack.Values.FirstOrDefault(row => row.PackId == packId);

    public ShopPackDetailDTO[] GetPackDetails(int packId) =>
        [.. Master.ShopPackDetail.Values.Where(row => row.PackId == packId)];

    public bool IsPack(RewardType type) => type is RewardType.Pack or RewardType.Pack_Starter or RewardType.Pack_NoAds;

    public bool IsUnlock(ShopDTO dto) =>
        VZUnlockUtil.IsUnlock(dto.StartDate, dto.EndDate, dto.VersionIos, dto.VersionAndroid);

    public IapProductDTO? GetPiggyBankData() =>
        IapProductService.I.GetIapProduct(ParameterService.I.GetInt("piggy_bank_iap_id"));

    public ShopData? GetLimitedOfferShopData() => CreateShopData(ParameterService.I.GetInt("limited_offer_shop_id"));

    public ShopData? GetStarertPackShopData() => CreateShopData(ParameterService.I.GetInt("shop_starter_pack_shop_id"));

    public bool CanPurchaseStarertPack() =>
        GetStarertPackShopData() is { } offer
        && PurchaserShopService.I.CanPurchased(IapProductService.I.GetIapProduct(offer.Dto.IapId));

    /// <summary>
    /// Locked rows are dropped before CreateShopData, so one without a product does not throw. The
    /// query is lazy and runs when the caller spreads it into an array.
    /// </summary>
    private IEnumerable<ShopData> OnSale() =>
        Master.Shop.Values.Where(IsUnlock).Select(CreateShopData).Where(offer => offer.CanPurchase);
}
