/// <summary>An ad that covers the game. It reloads after each use, and after a failure with a back-off.</summary>
public abstract class FullScreenAd(AdsType format) : VZAbstractAd(format)
{
    private const int LongestRetryExponent = 6;

    private int retryAttempt;

    protected bool IsReady => Outside.Ads.IsReady(Format, AdUnitId);

    public void LoadAd(string unitId)
    {
        AdUnitId = unitId;
        DisposeAd();
        // Removing first keeps one subscription however often LoadAd runs; two would handle a
        // report twice.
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
        // Set before the call, because a failed display may be reported within it and clears the
        // flag; set afterwards, it would stay true. Show still returns true then, and OnFailed
        // tells of the failure.
        IsShow = true;
        Outside.Ads.Show(Format, AdUnitId);
        return true;
    }

    // Only the player can dismiss it.
    public override void Hide() { }

    protected void Load() => Outside.Ads.Load(Format, AdUnitId);

    protected abstract void HandleHidden();

    // Cleared first, since the hook may install its successor.
    private static void FireOnce(Action? hook, Action clear)
    {
        clear();
        hook?.Invoke();
    }

    private void HandleReport(AdsType reported, AdEvent what)
    {
        // The formats share one event, so reports about another are dropped here.
        if (reported != Format)
            return;
        switch (what)
        {
            case AdEvent.Loaded:
                retryAttempt = 0;
                FireOnce(OnLoaded, clear: () => OnLoaded = null);
                break;
            case AdEvent.LoadFailed:
                // Failures in a row wait 2, 4, 8, 16, 32 and then 64 seconds, the longest; a
                // successful load starts the count again.
                var seconds = 1 << Math.Min(LongestRetryExponent, ++retryAttempt);
                Observable.Timer(TimeSpan.FromSeconds(seconds), GameTime.Real).Subscribe(_ => Load());
                FireOnce(OnFailedToLoad, clear: () => OnFailedToLoad = null);
                break;
            case AdEvent.DisplayFailed:
                IsShow = false;
                Load();
                FireOnce(OnFailed, clear: () => OnFailed = null);
                break;
            case AdEvent.RewardReceived:
                // Not cleared here, unlike the failure hooks; it stays until the next request
                // replaces it, and AdService.Answer ignores repeats.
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
        // Loads first, so the next interstitial is already requested when the callback lets the
        // game go on.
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
        // AdService's hook puts off its failure answer by a frame, so the reload below is
        // requested before that callback runs.
        OnVideoAdClosed?.Invoke();
        LoadRewardedAd();
    }
}
