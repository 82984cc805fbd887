using System.Collections.ObjectModel;

namespace VZ;

/// <summary>The offers on sale in the kit's shop list, and the buy that is under way.</summary>
public sealed class ShopModel : Model
{
    private readonly ObservableCollection<ShopData> _datas = [];
    private readonly ReactiveProperty<bool> _isLoading = new();
    private readonly Subject<int> _onFailBuy = new();
    private readonly ReactiveProperty<int> _remainAdCount = new(-1);
    private readonly ReactiveProperty<long> _dailyResetTime = new(-1);

    /// <param name="normalStageNum">The player's progress, as the owner counts it.</param>
    public ShopModel(int normalStageNum)
    {
        Datas = new(_datas);
        IsUnlock = ParameterService.I.GetBool("store_enable")
            && normalStageNum >= ParameterService.I.GetInt("store_show_normal_stage_num");
    }

    public ReadOnlyObservableCollection<ShopData> Datas { get; }

    public ReadOnlyReactiveProperty<bool> IsLoading => _isLoading;

    /// <summary>The number of the <see cref="PurchaseResult"/> of each buy that failed.</summary>
    public Observable<int> OnFailBuy => _onFailBuy;

    /// <summary>Coin videos left today; -1 until loaded.</summary>
    public ReadOnlyReactiveProperty<int> RemainAdCount => _remainAdCount;

    /// <summary>Seconds until the free coins are due; -1 until loaded.</summary>
    public ReadOnlyReactiveProperty<long> DailyResetTime => _dailyResetTime;

    public bool IsUnlock { get; set; }

    public void Load()
    {
        UpdateAllowances();
        foreach (var offer in ShopService.I.GetArrivalShops())
            _datas.Add(offer);
    }

    public void UpdateDailyResetTime() =>
        _dailyResetTime.Value = FreeShopService.I.GetDailyCoinRewardResetRamainTime();

    /// <param name="shopId">The id of the offer's row in the shop table.</param>
    public void RemoveShopItem(int shopId) => RemoveShopItem(_datas.FirstOrDefault(offer => offer.Dto.Id == shopId));

    /// <summary>Takes off sale what cannot be bought again once this offer has been.</summary>
    public void RemoveShopItem(ShopData? data)
    {
        if (data is null)
            return;
        if (RemovesAds(data))
        {
            foreach (var offer in _datas.Where(RemovesAds).Reverse().ToArray())
                _datas.Remove(offer);
        }
        else if (data.IsNonConsumable)
        {
            _datas.Remove(data);
        }
    }

    /// <summary>Pays for an offer in its own way: in the store, with a video, or from the free allowance.</summary>
    public void Buy(ShopData data)
    {
        if (_isLoading.Value)
            return;
        _isLoading.Value = true;
        switch (data.CostType)
        {
            case ShopCostType.Purchase:
                PurchaserShopService.I.Purchase(data.Dto.IapId, Succeed, Fail);
                break;
            case ShopCostType.Ad:
                AdService.I.ShowRewardVideoAd(
                    () => AdShopService.I.ReciveCoinReward(data.Dto, _ => Succeed(), Refuse),
                    () => Fail((int)PurchaseResult.Cancelled));
                break;
            default:
                FreeShopService.I.ReciveDailyCoinReward(data.Dto, Succeed, Refuse);
                break;
        }

        void Succeed()
        {
            RemoveShopItem(data);
            FinishBuy();
        }

        void Refuse() => Fail((int)PurchaseResult.NotAvailable);
    }

    private static bool RemovesAds(ShopData offer) => offer.Type is RewardType.NoAds or RewardType.Pack_NoAds;

    private void Fail(int errorId)
    {
        FinishBuy();
        _onFailBuy.OnNext(errorId);
    }

    private void FinishBuy()
    {
        UpdateAllowances();
        _isLoading.Value = false;
    }

    private void UpdateAllowances()
    {
        _remainAdCount.Value = AdShopService.I.UpdateCoinRewardCount();
        UpdateDailyResetTime();
    }
}
