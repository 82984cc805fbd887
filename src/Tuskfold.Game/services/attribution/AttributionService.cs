/// <summary>Starts the install-attribution client.</summary>
public sealed class AttributionService : Singleton<AttributionService>
{
    public IAttributionClient Client => Outside.Attribution.GetClient(GlobalWord.ATTRIBUTION_API_KEY);

    public void Init()
    {
        // One client is held for both calls, since each read of Client asks the service for it
        // again.
        var client = Client;
        client.Connect();
        client.SubscribeToAdRevenue();
    }
}
