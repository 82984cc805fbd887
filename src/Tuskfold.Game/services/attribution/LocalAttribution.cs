/// <summary>Attribution on this machine: it writes to the event log, and never the key.</summary>
public sealed class LocalAttribution : IAttribution, IAttributionClient
{
    private const string Service = "attribution";

    public IAttributionClient GetClient(string apiKey) => this;

    public void Connect() => EventLog.I.Write(Service, "session", "connect");

    // The game's own placards earn nothing.
    public void SubscribeToAdRevenue() { }

    public void SendEvent(string name) => EventLog.I.Write(Service, "milestone", name);
}
