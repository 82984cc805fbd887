using Shared.Database;
using Shared.Database.Game;

/// <summary>The daily maximum of each video offer.</summary>
public sealed class ShopAdService : Singleton<ShopAdService>
{
    /// <summary>Nothing to prepare: the rows are read live.</summary>
    public void Init() { }

    public ShopAdDTO? GetDto(int shopId) => DBModel.I.Game.ShopAd.Values.FirstOrDefault(row => row.ShopId == shopId);
}
