/// <summary>What the mediation service reports about a full-screen ad.</summary>
public enum AdEvent { Loaded, LoadFailed, Displayed, Clicked, RevenuePaid, RewardReceived, Hidden, DisplayFailed }

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition { BottomCenter, Centered }

/// <summary>The ad mediation service. Its events arrive on the frame loop's thread, by format.</summary>
public interface IAdMediation
{
    event Action Initialized;

    event Action<AdsType, AdEvent> Reported;

    void Initialize(string sdkKey);

    void SetPrivacy(bool hasUserConsent, bool isAgeRestricted);

    /// <summary>Makes a banner or a rectangle, without showing it.</summary>
    void Create(AdsType format, string unitId, AdPosition position);

    /// <summary>Loads an interstitial or a rewarded video.</summary>
    void Load(AdsType format, string? unitId);

    bool IsReady(AdsType format, string? unitId);

    void Show(AdsType format, string? unitId);

    /// <summary>Hides a banner or a rectangle.</summary>
    void Hide(AdsType format, string? unitId);

    /// <summary>Opens the service's own page about its state.</summary>
    void ShowDebugger();
}
