namespace Tuskfold.Shop;

/// <summary>One place in the shop: its offer, the rule that may hold it back, and the state of a buy.</summary>
public abstract class BaseShopCellModel(ShopLayoutModel layout, ShopData? offer, IShopCellEligibility? rule) : Model
{
    private readonly ReactiveProperty<ShopBuyStateType> _buyState = new();

    public ShopLayoutModel LayoutModel => layout;

    public ReadOnlyReactiveProperty<ShopBuyStateType> BuyState => _buyState;

    public bool ExistShopData => _data is not null;

    public RewardType RewardType => _data?.Type ?? RewardType.None;

    protected ShopData? _data { get; private set; } = offer;

    public abstract void Buy();

    public abstract bool EnabledBuyButton();

    public abstract string? GetBuyButtonText();

    public void UpdateShopData()
    {
        if (ExistShopData)
            _data = ShopService.I.CreateShopData(layout.ShopId);
    }

    public bool CanBuy()
    {
        // Asked first and always, since a rule may start its clock when it is asked.
        var isEligible = rule?.IsEligibility() ?? true;
        return isEligible && _data is { CanPurchase: true };
    }

    /// <summary>Hands the offer to a request that answers once. An offer that has left the catalogue fails.</summary>
    protected void StartBuy(Action<ShopData> request)
    {
        _buyState.Value = ShopBuyStateType.Start;
        if (_data is null)
            OnFailedBuy();
        else
            request(_data);
    }

    protected void OnSuccessBuy() => FinishBuy(ShopBuyStateType.Success);

    protected void OnFailedBuy() => FinishBuy(ShopBuyStateType.Failed);

    private void FinishBuy(ShopBuyStateType outcome)
    {
        _buyState.Value = outcome;
        _buyState.Value = ShopBuyStateType.None;
    }
}

/// <summary>A place that sells nothing.</summary>
public sealed class EmptyShopCellModel(ShopLayoutModel layout, ShopData? offer, IShopCellEligibility? rule)
    : BaseShopCellModel(layout, offer, rule)
{
    public override void Buy() { }

    public override bool EnabledBuyButton() => false;

    public override string? GetBuyButtonText() => null;
}

/// <summary>An offer bought in the store.</summary>
public sealed class PurchaseShopCellModel(ShopLayoutModel layout, ShopData offer, IShopCellEligibility? rule)
    : BaseShopCellModel(layout, offer, rule)
{
    public override void Buy() =>
        StartBuy(data => PurchaserShopService.I.Purchase(data.Dto.IapId, OnSuccessBuy, _ => OnFailedBuy()));

    public override bool EnabledBuyButton() => true;

    public override string? GetBuyButtonText() => _data?.PriceText;
}

/// <summary>An offer paid for with a video, so many times a day.</summary>
public sealed class AdShopCellModel : BaseShopCellModel
{
    private readonly int _shopId;
    private readonly int _maxAdCount;
    private int _rewardCount;

    public AdShopCellModel(ShopLayoutModel layout, ShopData offer, IShopCellEligibility? rule)
        : base(layout, offer, rule)
    {
        _shopId = offer.ShopId;
        _maxAdCount = ShopAdService.I.GetDto(_shopId)?.MaxCount ?? 1;
        UpdateRewardCount();
    }

    public override void Buy() => StartBuy(data => AdService.I.ShowRewardVideoAd(() => BuyWithAd(data), OnFailedBuy));

    public override bool EnabledBuyButton()
    {
        UpdateRewardCount();
        return _rewardCount < _maxAdCount;
    }

    public override string GetBuyButtonText() => EnabledBuyButton()
        ? $"<sprite name=Ad> {_maxAdCount - _rewardCount}/{_maxAdCount}"
        : VideoAdShopService.I.GetRemainingTimeText(_shopId);

    private void UpdateRewardCount() => _rewardCount = VideoAdShopService.I.UpdateRewardCount(_shopId).RewardCount;

    private void BuyWithAd(ShopData data) =>
        VideoAdShopService.I.ReceiveReward(data.Dto, _maxAdCount, OnSuccessBuy, OnFailedBuy);

    private void OnSuccessBuy(int count)
    {
        _rewardCount = count;
        OnSuccessBuy();
    }
}
