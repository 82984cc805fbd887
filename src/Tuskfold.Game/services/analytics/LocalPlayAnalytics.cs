using Tuskfold;

/// <summary>Local game analytics: events go to the event log, and remote values come from the settings.</summary>
public sealed class LocalPlayAnalytics : IPlayAnalytics
{
    /// <summary>Sets this service's remote values apart from those of the remote configuration.</summary>
    public const string KeyPrefix = "analytics_";

    private const string Service = "game-analytics";

    public event Action? RemoteConfigsUpdated;

    public bool IsRemoteConfigsReady { get; private set; }

    public string VariantId => GetRemoteValue("variant", "");

    public void Initialize()
    {
        IsRemoteConfigsReady = true;
        RemoteConfigsUpdated?.Invoke();
    }

    // The game's own placards earn nothing.
    public void SubscribeToAdRevenue() { }

    public string GetRemoteValue(string key, string defaultValue) =>
        GameHost.Current.Settings.RemoteValues.GetValueOrDefault(KeyPrefix + key, defaultValue);

    public void SetCustomDimension(int number, string value) =>
        EventLog.I.Write(Service, "dimension", $"{number:D2}", value);

    public void SendDesignEvent(string id, float? value = null) => EventLog.I.Write(Service, "design", id, value);
}
