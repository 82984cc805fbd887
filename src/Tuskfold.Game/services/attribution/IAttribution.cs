/// <summary>The install-attribution service, which hands out one client for each key.</summary>
public interface IAttribution
{
    IAttributionClient GetClient(string apiKey);
}

/// <summary>One app's line to the attribution service. Nothing comes back.</summary>
public interface IAttributionClient
{
    void Connect();

    void SubscribeToAdRevenue();

    void SendEvent(string name);
}
