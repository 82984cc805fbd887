/// <summary>Stands between the ad service and the mediation service for one format.</summary>
public abstract class VZAbstractAd(AdsType format) : IDisposable
{
    public string? AdUnitId { get; protected set; }

    /// <summary>Cleared when it fires.</summary>
    public Action? OnLoaded { get; set; }

    /// <summary>Cleared when it fires.</summary>
    public Action? OnFailedToLoad { get; set; }

    public Action? WillShow { get; set; }

    public Action? OnVideoAdSucceeded { get; set; }

    public Action? OnVideoAdClosed { get; set; }

    /// <summary>The ad failed to display. Cleared when it fires.</summary>
    public Action? OnFailed { get; set; }

    /// <summary>An interstitial was dismissed.</summary>
    public Action? OnClosed { get; set; }

    public bool IsValid { get; set; }

    public bool IsShow { get; protected set; }

    public string LogTag => $"{GetType().Name}[{AdUnitId}]";

    protected AdsType Format => format;

    /// <summary>Whether the ad was handed to the mediation service for display.</summary>
    public abstract bool Show();

    public abstract void Hide();

    public virtual void DisposeAd() { }

    public virtual void HandlePause(bool pauseStatus) { }

    public virtual bool IsMasterEnabled() => true;

    public void Dispose() => DisposeAd();
}
