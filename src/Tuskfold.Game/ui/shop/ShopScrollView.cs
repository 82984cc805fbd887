/*
 * Turns shop offers into a column of cells and merges their clicks into one stream that carries
 * the offer. AddCell picks a template by reward type, and CreateCell makes, fills, subscribes and
 * records the cell. The recorded list is what the input, allowance and removal calls work through,
 * so a cell made by another route would be missed.
 */
namespace VZ;

/// <summary>The column of the kit's offer cells. Only coins, no-ads and the plain kinds of pack have a cell.</summary>
public sealed class ShopScrollView(Node _cellRoot) : Component
{
    private readonly Template<ShopCoinCellView> _coinShopCell = new(ShopCoinCellView.Build);
    private readonly Template<ShopNoAdsCellView> _noAdsShopCell = new(ShopNoAdsCellView.Build);
    private readonly Template<ShopPackCellView> _packShopCell = new(() => ShopPackCellView.Build(Tone.Buy));
    private readonly Template<ShopPackCellView> _noAdsPackCell = new(() => ShopPackCellView.Build(Tone.Magic));
    private readonly Subject<ShopData> _onClickBuy = new();
    private readonly List<ShopBaseCellView> _cells = [];

    public Observable<ShopData> OnClickBuy => _onClickBuy;

    public ShopCoinCellView? DailyCoinCell { get; private set; }

    public ShopCoinCellView? AdCoinCell { get; private set; }

    public void Init(ShopData[] datas) => Array.ForEach(datas, AddCell);

    public void AddCell(ShopData data)
    {
        // An offer whose type has no case here adds no cell.
        switch (data.Type)
        {
            case RewardType.Coin:
                // Coin cells are not animated from here, unlike the other kinds. If several share
                // a cost type, the property keeps the last one.
                var cell = CreateCell(_coinShopCell, data);
                if (data.CostType == ShopCostType.Ad)
                    AdCoinCell = cell;
                else if (data.CostType == ShopCostType.Daily)
                    DailyCoinCell = cell;
                break;
            case RewardType.NoAds:
                CreateCell(_noAdsShopCell, data).PlayShowCellAnimationWaitIndexDelay().Forget();
                break;
            case RewardType.Pack or RewardType.Pack_Beginners or RewardType.Pack_NoAds:
                // Both templates give the same layout and differ only in the tone of the buy
                // button.
                var template = data.Type == RewardType.Pack_NoAds ? _noAdsPackCell : _packShopCell;
                CreateCell(template, data).PlayShowCellAnimationWaitIndexDelay().Forget();
                break;
        }
    }

    public T CreateCell<T>(Template<T> template, ShopData data) where T : ShopBaseCellView
    {
        var cell = template.Create(_cellRoot).Named($"Offer {data.ShopId}");
        cell.Init(data);
        // The subscription belongs to the cell and so ends with it.
        cell.OnClick.Subscribe(_ => _onClickBuy.OnNext(data)).AddTo(cell);
        _cells.Add(cell);
        return cell;
    }

    public void SetInput(bool enable) => _cells.ForEach(cell => cell.SetInput(enable));

    /// <summary>Tells every coin cell, since all video offers share one allowance and all free ones another.</summary>
    public void SetAllowances(int remainAdCount, long dailyResetTime)
    {
        foreach (var cell in _cells.OfType<ShopCoinCellView>())
            cell.SetAllowances(remainAdCount, dailyResetTime);
    }

    /// <summary>
    /// Compares the offer's ShopId, whereas ShopModel.RemoveShopItem compares Dto.Id. An id without
    /// a cell changes nothing.
    /// </summary>
    public void RemoveCell(int shopId)
    {
        if (_cells.Find(cell => cell.ShopId == shopId) is not { } removed)
            return;
        removed.Node.Destroy();
        // Destroying the node does not shorten the list, and a cell left there would still be
        // reached by SetInput and SetAllowances.
        _cells.Remove(removed);
    }
}
