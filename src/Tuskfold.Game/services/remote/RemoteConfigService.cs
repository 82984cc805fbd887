using System.Collections;

/// <summary>Fetches the remote configuration at start-up and answers its values.</summary>
public sealed class RemoteConfigService : Singleton<RemoteConfigService>
{
    private const float Timeout = 10;

    private readonly Dictionary<string, string> _defaults = new() { [GlobalMasterEnv.Key] = GlobalMasterEnv.Prd };
    private bool _isLoadRemoteConfig;

    private static IMobileAnalytics Service => Outside.MobileAnalytics;

    public void InitSdk() => StartAsync().Forget();

    public void InitializeRemoteConfig()
    {
        Service.SetDefaults(_defaults).Forget();
        FetchDataAsync().Forget();
    }

    public async Task FetchDataAsync()
    {
        if (!await Service.Fetch(TimeSpan.Zero))
            return;
        await Service.Activate().ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        GetToken();
        _isLoadRemoteConfig = true;
    }

    /// <summary>Asking is what registers the installation; the game has no use for the answer.</summary>
    public void GetToken() => _ = Service.GetInstallationToken();

    /// <summary>A service that could not start was never given the defaults, so they are applied here too.</summary>
    public string GetRemoteConfigValue(string key) =>
        Service.GetValue(key) is { Length: > 0 } value ? value : _defaults.GetValueOrDefault(key, "");

    public IEnumerator RemoteConfigsReady()
    {
        yield return Outside.WaitFor(() => _isLoadRemoteConfig, Timeout);
        _isLoadRemoteConfig = true;
    }

    public void SendAdEvent(AdsType type) => Service.LogEvent($"Ads_{type}");

    public void SetMasterProperty(string value) => Service.SetUserProperty("target_master", value);

    private async Task StartAsync()
    {
        if (await Service.CheckDependencies())
            InitializeRemoteConfig();
    }
}
