/// <summary>A named event's parameter: a whole number, or a text when <see cref="Text"/> is set.</summary>
public readonly record struct EventParameter(string Name, long Number, string? Text = null)
{
    public EventParameter(string name, string text) : this(name, 0, text) { }
}

/// <summary>The remote-configuration and mobile-analytics service.</summary>
public interface IMobileAnalytics
{
    /// <summary>Whether the service can run on this device.</summary>
    Task<bool> CheckDependencies();

    Task SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Whether values no older than the given age were obtained. They count once they are activated.</summary>
    Task<bool> Fetch(TimeSpan cacheExpiration);

    Task Activate();

    Task<string> GetInstallationToken();

    /// <summary>The activated value, else the default, else the empty text.</summary>
    string GetValue(string key);

    void LogEvent(string name, params IReadOnlyList<EventParameter> parameters);

    void SetUserProperty(string name, string value);
}
