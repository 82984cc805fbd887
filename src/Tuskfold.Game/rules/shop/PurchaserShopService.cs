using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

/// <summary>Sells products through the store, grants their offers and remembers what was bought.</summary>
public sealed class PurchaserShopService : Singleton<PurchaserShopService>
{
    private bool _isPurchasing;

    private static IStore Store => Outside.Store;
    private static PlayerPurchaserShopDAO Table => DBModel.I.Player.PlayerPurchaserShop;

    public string GetPriceText(IapProductDTO product) => Store.GetPriceText(IapProductService.I.GetProductId(product));

    public bool CanPurchased(IapProductDTO? dto) => dto?.ProductType switch
    {
        IapProductService.Consumable => true,
        IapProductService.NonConsumable => !IsOwned(dto),
        _ => false,
    };

    /// <summary>
    /// Hands a product to the store and answers exactly once: with success after its offer was granted, or with
    /// the number of a <see cref="PurchaseResult"/>.
    /// </summary>
    public void Purchase(int iapId, Action? onSuccess, Action<int>? onFail)
    {
        // Refused up front, so that the store never takes payment for something that cannot be granted.
        var product = IapProductService.I.GetIapProduct(iapId);
        if (product is null || !CanPurchased(product) || ShopService.I.GetShopByIapId(iapId) is null)
        {
            onFail?.Invoke((int)PurchaseResult.NotAvailable);
            return;
        }

        if (_isPurchasing)
        {
            onFail?.Invoke((int)PurchaseResult.Busy);
            return;
        }

        _isPurchasing = true;
        var isAnswered = false;
        Store.Purchase(IapProductService.I.GetProductId(product), result =>
        {
            if (isAnswered)
                return;
            isAnswered = true;
            _isPurchasing = false;
            if (result != PurchaseResult.Purchased)
            {
                onFail?.Invoke((int)result);
                return;
            }

            if (ApplyPurchase(product))
                onSuccess?.Invoke();
            else
                onFail?.Invoke((int)PurchaseResult.Failed);
        });
    }

    /// <summary>
    /// Records the product and grants its offer; false when that could not be stored, and then nothing was. A
    /// once-only product already owned is ignored.
    /// </summary>
    /// <exception cref="InvalidDataException">The product has no offer; nothing is recorded.</exception>
    public bool ApplyPurchase(IapProductDTO iapProduct)
    {
        if (IsOwned(iapProduct))
            return true;
        var shop = ShopService.I.GetShopByIapId(iapProduct.IapId)
            ?? throw MasterRows.Missing("shop", $"product {iapProduct.IapId}");

        var rewards = ShopService.I.GetRewards(shop);
        var isStored = SaveBatch.Store(() =>
        {
            Record(iapProduct.IapId);
            AnalyticsService.I.SendPurchaseTypeEvent(iapProduct.IapId);
            RewardService.I.Recive(rewards);
        });
        if (!isStored)
            return false;

        var isPack = ShopService.I.IsPack(EnumConvertUtil.Str2RewardType(shop.ItemType));
        MessageBroker.Publish(new PurchaseShopApplyMessage(shop, rewards, isPack));
        return true;
    }

    private static PlayerPurchaserShopDTO? Find(int iapId) => Table.Values.FirstOrDefault(row => row.IapId == iapId);

    private static bool IsOwned(IapProductDTO product) =>
        product.ProductType == IapProductService.NonConsumable && Find(product.IapId) is { PurchaseCount: not 0 };

    private static void Record(int iapId)
    {
        var row = Find(iapId);
        if (row is null)
            Table.Add(row = new PlayerPurchaserShopDTO { Id = Table.CreateIndex(), IapId = iapId });
        row.PurchaseCount++;
        row.CreatedDate = VZTimeUtil.GetTimeStr(VZTimeUtil.GetNow());
        Table.Save(row);
    }
}
