using Shared.Database;
using Tuskfold.Shop;

/// <summary>The cells of the Shop tab, in table order.</summary>
public sealed class ShopLayoutService : Singleton<ShopLayoutService>
{
    public ShopLayoutModel[] ModelArray { get; private set; } = [];

    public void Init() => ModelArray = [.. DBModel.I.Game.ShopLayout.Values.Select(row => new ShopLayoutModel(row))];
}
