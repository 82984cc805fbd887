/*
 * Keeps configuration values in three stages and writes named events and user properties to the
 * event log. SetDefaults stores the fallbacks, Fetch takes the values from the settings, and
 * Activate puts them in force; until then GetValue knows only the defaults.
 */
using System.Text.Json.Nodes;
using Tuskfold;

/// <summary>Remote configuration from the settings, ready at once; named events go to the event log.</summary>
public sealed class LocalMobileAnalytics : IMobileAnalytics
{
    private const string Service = "mobile-analytics";

    private IReadOnlyDictionary<string, string>? _defaults, _fetched, _active;

    public Task<bool> CheckDependencies() => Task.FromResult(true);

    public Task SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        _defaults = defaults;
        return Task.CompletedTask;
    }

    public Task<bool> Fetch(TimeSpan cacheExpiration)
    {
        _fetched = GameHost.Current.Settings.RemoteValues;
        return Task.FromResult(true);
    }

    public Task Activate()
    {
        _active = _fetched;
        return Task.CompletedTask;
    }

    // No server has to recognise this installation.
    public Task<string> GetInstallationToken() => Task.FromResult("");

    /// <summary>
    /// Only a missing key falls through to the default. An active value that is an empty text is
    /// not null, so it wins.
    /// </summary>
    public string GetValue(string key) => _active?.GetValueOrDefault(key) ?? _defaults?.GetValueOrDefault(key) ?? "";

    public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters)
    {
        var values = new JsonObject();
        // Setting by key lets a repeated parameter name replace the earlier value instead of
        // throwing.
        foreach (var (key, number, text) in parameters)
            values[key] = text is null ? number : text;
        EventLog.I.Write(Service, "event", name, values.Count > 0 ? values : null);
    }

    public void SetUserProperty(string name, string value) => EventLog.I.Write(Service, "property", name, value);
}
