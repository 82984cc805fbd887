namespace Tuskfold.Shop;

/// <summary>The Shop tab's rows of cells, as the layout table places them, and which rows are shown.</summary>
public sealed class ShopModel : Model
{
    public ShopModel()
    {
        CellModelArray = CreateCellModelArray();
        CellGroupModelArray = CreateCellGroupModelArray();
        UpdateCellGroupModel();
    }

    public BaseShopCellModel[][] CellModelArray { get; }

    /// <summary>One for each row of <see cref="CellModelArray"/>, in the same order.</summary>
    public ShopCellGroupModel[] CellGroupModelArray { get; }

    public bool ExistCell() => CellGroupModelArray.Any(row => row.IsActive);

    public ShopCellGroupModel? GetCellGroupModel(int orderId) =>
        CellGroupModelArray.FirstOrDefault(row => row.OrderId == orderId);

    /// <summary>A row of nothing but spacers and lines belongs to the row above, and is hidden with it.</summary>
    public void UpdateCellGroupModel()
    {
        var isPreviousActive = true;
        foreach (var (cells, row) in CellModelArray.Zip(CellGroupModelArray))
        {
            row.SetActive(cells.Any(cell => cell.CanBuy() || !cell.ExistShopData)
                && (isPreviousActive || cells.Any(cell => cell.ExistShopData)));
            isPreviousActive = row.IsActive;
        }
    }

    private static BaseShopCellModel[][] CreateCellModelArray() =>
    [
        .. ShopLayoutService.I.ModelArray
            .OrderBy(layout => layout.OrderId)
            .Select(CreateCellModel)
            .OfType<BaseShopCellModel>()
            .GroupBy(cell => cell.LayoutModel.OrderId, (_, cells) => cells.ToArray()),
    ];

    /// <summary>Null for an offer that does not exist, or that is paid for in a way the tab has no cell for.</summary>
    private static BaseShopCellModel? CreateCellModel(ShopLayoutModel layout)
    {
        if (layout.ShopId == 0)
            return new EmptyShopCellModel(layout, null, null);

        var offer = ShopService.I.CreateShopData(layout.ShopId);
        IShopCellEligibility? rule = offer?.Type switch
        {
            RewardType.SmallSpeedUp => new SmallSpeedUpShopCellEligibility(),
            RewardType.BigSpeedUp => new BigSpeedUpShopCellEligibility(),
            _ => null,
        };
        return offer?.CostType switch
        {
            ShopCostType.Ad => new AdShopCellModel(layout, offer, rule),
            ShopCostType.Purchase => new PurchaseShopCellModel(layout, offer, rule),
            _ => null,
        };
    }

    private ShopCellGroupModel[] CreateCellGroupModelArray() =>
        [.. CellModelArray.Select(cells => new ShopCellGroupModel(cells[0].LayoutModel.OrderId))];
}

/// <summary>Whether one row of the shop may be shown.</summary>
public sealed class ShopCellGroupModel(int orderId) : Model
{
    public int OrderId => orderId;

    public bool IsActive { get; private set; }

    public void SetActive(bool isActive) => IsActive = isActive;
}
