/// <summary>The store on this machine: a sheet that asks for confirmation and takes no money.</summary>
public sealed class LocalStore : IStore
{
    private Node? _sheet;

    public string GetPriceText(string productId) => "$0.00";

    public void Purchase(string productId, Action<PurchaseResult> onFinished)
    {
        var product = IapProductService.I.GetIapProductByProductId(productId);
        if (_sheet.Exists())
            onFinished(PurchaseResult.Busy);
        else if (product is null || ShopService.I.GetShopByIapId(product.IapId) is not { } offer)
            onFinished(PurchaseResult.NotAvailable);
        else
            _sheet = StoreSheet.Show(offer, GetPriceText(productId), onFinished);
    }
}
