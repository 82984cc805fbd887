/// <summary>Ads on this machine: placards of the game's own, which load at once and fetch nothing.</summary>
public sealed class LocalAdMediation : IAdMediation
{
    private readonly HashSet<AdsType> _loaded = [];
    /// <summary>
    /// A closed layer stays in the map, so an entry alone does not mean that the ad is on the
    /// screen; IsShown asks whether its node still exists.
    /// </summary>
    private readonly Dictionary<AdsType, Node> _shown = [];
    private bool _isInitialized;

    public event Action? Initialized;

    public event Action<AdsType, AdEvent>? Reported;

    /// <summary>For rehearsing failures: while it is set no ad is ready, and every load fails.</summary>
    public bool FailsToLoad { get; set; }

    /// <summary>For rehearsing failures: while it is set, an ad that was ready fails to appear.</summary>
    public bool FailsToDisplay { get; set; }

    public bool HasUserConsent { get; private set; }

    public bool IsAgeRestricted { get; private set; }

    /// <summary>
    /// Raises the event within the call, so listeners have to subscribe beforehand.
    /// </summary>
    public void Initialize(string sdkKey)
    {
        _isInitialized = true;
        Initialized?.Invoke();
    }

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestricted) =>
        (HasUserConsent, IsAgeRestricted) = (hasUserConsent, isAgeRestricted);

    // Each banner format has one place here.
    public void Create(AdsType format, string unitId, AdPosition position) => _loaded.Add(format);

    public void Load(AdsType format, string? unitId)
    {
        if (FailsToLoad)
            _loaded.Remove(format);
        else
            _loaded.Add(format);
        // Sent after the set is updated, so a handler that asks IsReady gets an answer that
        // matches the report.
        Reported?.Invoke(format, FailsToLoad ? AdEvent.LoadFailed : AdEvent.Loaded);
    }

    /// <summary>
    /// Needs a unit id and a load, and no full-screen ad on the screen: a visible interstitial
    /// makes the rewarded video unready too.
    /// </summary>
    public bool IsReady(AdsType format, string? unitId) =>
        unitId is not null && !FailsToLoad && _loaded.Contains(format)
        && !IsShown(AdsType.Reward) && !IsShown(AdsType.Interstitial);

    public void Show(AdsType format, string? unitId)
    {
        if (format is AdsType.Reward or AdsType.Interstitial)
            ShowPlacard(format, unitId);
        else if (!IsShown(format))
            _shown[format] = format == AdsType.Banner ? AdBanners.ShowBottom() : AdBanners.ShowRectangle();
    }

    /// <summary>
    /// Destroying the bottom banner also resets the height that AdBanners reserves for it. A format
    /// that was not shown has no node and is passed over.
    /// </summary>
    public void Hide(AdsType format, string? unitId) => _shown.GetValueOrDefault(format)?.Destroy();

    public void ShowDebugger() => AdDebuggerPage.Show(
    [
        ("Service", _isInitialized ? "Started" : "Not started"),
        ("Data sharing", HasUserConsent ? "Allowed" : "Refused"),
        ("Age-restricted", IsAgeRestricted ? "Yes" : "No"),
        ("Rewarded video", Describe(AdsType.Reward)),
        ("Interstitial", Describe(AdsType.Interstitial)),
        ("Bottom banner", Describe(AdsType.Banner)),
        ("Rectangle", Describe(AdsType.Rectangle)),
    ]);

    private bool IsShown(AdsType format) => _shown.GetValueOrDefault(format).Exists();

    private string Describe(AdsType format) =>
        IsShown(format) ? "On screen" : _loaded.Contains(format) ? "Ready" : "Not loaded";

    private void ShowPlacard(AdsType format, string? unitId)
    {
        // Read before the load is used up below, since IsReady depends on it.
        var canDisplay = IsReady(format, unitId) && !FailsToDisplay;
        // A load serves one attempt, failed or not; the next one needs Load again.
        _loaded.Remove(format);
        if (canDisplay)
            _shown[format] = AdPlacard.Show(isRewarded: format == AdsType.Reward, Closed);
        Reported?.Invoke(format, canDisplay ? AdEvent.Displayed : AdEvent.DisplayFailed);

        void Closed(bool hasEarnedReward)
        {
            // The reward goes out before Hidden, so AdService has taken the success before the
            // closing brings its failure answer. Closed at 4 of 5 seconds, the placard reports
            // Hidden alone.
            if (hasEarnedReward)
                Reported?.Invoke(format, AdEvent.RewardReceived);
            Reported?.Invoke(format, AdEvent.Hidden);
        }
    }
}
