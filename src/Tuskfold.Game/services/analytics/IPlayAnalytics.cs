/// <summary>The game-analytics service: design events, two custom dimensions and experiments of its own.</summary>
public interface IPlayAnalytics
{
    event Action RemoteConfigsUpdated;

    bool IsRemoteConfigsReady { get; }

    /// <summary>The player's A/B-test variant; empty outside any test.</summary>
    string VariantId { get; }

    void Initialize();

    void SubscribeToAdRevenue();

    string GetRemoteValue(string key, string defaultValue);

    void SetCustomDimension(int number, string value);

    void SendDesignEvent(string id, float? value = null);
}
