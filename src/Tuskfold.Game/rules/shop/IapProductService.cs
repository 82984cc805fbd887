using Shared.Database;
using Shared.Database.Game;

/// <summary>The store products behind the offers that are bought.</summary>
public sealed class IapProductService : Singleton<IapProductService>
{
    /// <summary>The type of a product that can be bought any number of times.</summary>
    public const string Consumable = "Consumable";

    /// <summary>The type of a product that can be bought once.</summary>
    public const string NonConsumable = "NonConsumable";

    public IReadOnlyList<IapProductDTO> GetIapProducts() => DBModel.I.Game.IapProduct.Values;

    public IapProductDTO? GetIapProduct(int iapId) => GetIapProducts().FirstOrDefault(row => row.IapId == iapId);

    public IapProductDTO? GetIapProductByProductId(string productId) =>
        GetIapProducts().FirstOrDefault(row => GetProductId(row) == productId);

    public bool HasIapType(string productType) => GetIapProducts().Any(row => row.ProductType == productType);

    public string GetProductId(IapProductDTO? entity) => entity?.ProductId ?? "";
}
