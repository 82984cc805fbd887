using Shared.Database.Game;

namespace Tuskfold.Shop;

/// <summary>One cell of the Shop tab's grid.</summary>
public sealed class ShopLayoutModel(ShopLayoutDTO dto)
{
    /// <summary>Cells with the same order id share a row.</summary>
    public int OrderId { get; } = dto.OrderId;

    /// <summary>The offer shown; 0 for none.</summary>
    public int ShopId { get; } = dto.ShopId;

    public ShopViewType ViewType { get; } = EnumExt.TryConversionStringToEnum<ShopViewType>(dto.ViewType);
    public float Height { get; } = dto.Height;
    public float Width { get; } = dto.Width;
    public string Title { get; } = dto.Title;
    public string IconPath { get; } = dto.IconPath;
}
