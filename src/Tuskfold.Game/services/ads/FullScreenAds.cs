/// <summary>An ad that covers the game. It reloads after each use, and after a failure with a back-off.</summary>
public abstract class FullScreenAd(AdsType format) : VZAbstractAd(format)
{
    private const int LongestRetryExponent = 6;

    private int _retryAttempt;

    protected bool IsReady => Outside.Ads.IsReady(Format, AdUnitId);

    public void LoadAd(string unitId)
    {
        AdUnitId = unitId;
        DisposeAd();
        Outside.Ads.Reported -= HandleReport;
        Outside.Ads.Reported += HandleReport;
        Load();
    }

    public override bool Show()
    {
        if (!IsReady)
            return false;
        WillShow?.Invoke();
        AnalyticsService.I.SendShowAds(Format);
        RemoteConfigService.I.SendAdEvent(Format);
        IsShow = true;
        Outside.Ads.Show(Format, AdUnitId);
        return true;
    }

    // Only the player can dismiss it.
    public override void Hide() { }

    protected void Load() => Outside.Ads.Load(Format, AdUnitId);

    protected abstract void HandleHidden();

    private void HandleReport(AdsType reported, AdEvent what)
    {
        if (reported != Format)
            return;
        switch (what)
        {
            case AdEvent.Loaded:
                (var loaded, OnLoaded, _retryAttempt) = (OnLoaded, null, 0);
                loaded?.Invoke();
                break;
            case AdEvent.LoadFailed:
                var seconds = 1 << Math.Min(LongestRetryExponent, ++_retryAttempt);
                Observable.Timer(TimeSpan.FromSeconds(seconds), GameTime.Real).Subscribe(_ => Load());
                (var failedToLoad, OnFailedToLoad) = (OnFailedToLoad, null);
                failedToLoad?.Invoke();
                break;
            case AdEvent.DisplayFailed:
                IsShow = false;
                Load();
                (var failed, OnFailed) = (OnFailed, null);
                failed?.Invoke();
                break;
            case AdEvent.RewardReceived:
                OnVideoAdSucceeded?.Invoke();
                break;
            case AdEvent.Hidden:
                IsShow = false;
                HandleHidden();
                break;
        }
    }
}

/// <summary>The ad between battles.</summary>
public sealed class InterstitialAd() : FullScreenAd(AdsType.Interstitial)
{
    public void LoadInterstitial() => Load();

    protected override void HandleHidden()
    {
        LoadInterstitial();
        OnClosed?.Invoke();
    }
}

/// <summary>The video that the player chooses to watch for a reward.</summary>
public sealed class RewardAd() : FullScreenAd(AdsType.Reward)
{
    public bool IsRewardReady() => IsReady;

    public void LoadRewardedAd() => Load();

    protected override void HandleHidden()
    {
        OnVideoAdClosed?.Invoke();
        LoadRewardedAd();
    }
}
