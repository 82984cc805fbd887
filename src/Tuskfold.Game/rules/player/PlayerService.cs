using Shared.Database;
using Shared.Database.Player;

/// <summary>The player's agreements, and which master data the save belongs to.</summary>
public sealed class PlayerService : Singleton<PlayerService>
{
    /// <summary>The column default, which marks a row that no launch has set up yet.</summary>
    private const string NoEnv = "0";

    private static PlayerInfoDAO Table => DBModel.I.Player.PlayerInfo;
    private static PlayerInfoDTO Row => Table.Value;

    public int GameVersion => Row.GameVersion;
    public bool IsAgreeServiceTerms => Row.IsAgreeServiceTerms;
    public string MasterEnv => Row.MasterEnv;
    public bool IsShareMyData => Row.IsShareMyData;

    /// <summary>Starts a new player in the production environment with data sharing on.</summary>
    public void Init()
    {
        if (Table.Value is not { MasterEnv: NoEnv } row)
            return;
        row.MasterEnv = GlobalMasterEnv.Prd;
        row.IsShareMyData = true;
        Table.SaveAll();
    }

    public void SetAgreeServiceTerms(bool agree) => Table.Change(row => row.IsAgreeServiceTerms = agree);

    public void SetShareMyData(bool isShare) => Table.Change(row => row.IsShareMyData = isShare);

    public void SetGameVersion(int version) => Table.Change(row => row.GameVersion = version);

    public void SaveGameStartTime() => Table.Change(row => row.GameStartedAt = VZTimeUtil.GetNow());

    /// <summary>
    /// The environment that remote configuration chooses. Production players, its control group included,
    /// may be sent elsewhere by the analytics service's own experiment.
    /// </summary>
    public string GetABTestMasterEnv()
    {
        var env = RemoteConfigService.I.GetRemoteConfigValue(GlobalMasterEnv.Key);
        AnalyticsService.I.SetMasterEnvCustomDimension01(env);
        RemoteConfigService.I.SetMasterProperty(env);
        if (env != GlobalMasterEnv.Prd && env != GlobalMasterEnv.Prd + GlobalMasterEnv.Ctrl)
            return env;

        env = AnalyticsService.I.GetRemoteConfigValue(GlobalMasterEnv.Key, GlobalMasterEnv.Prd);
        AnalyticsService.I.SetMasterEnvCustomDimension02(env);
        return env;
    }

    /// <summary>Stores this launch's environment. A change forgets the master version, forcing a download.</summary>
    public string SetMasterEnv()
    {
        var env = GetABTestMasterEnv();
        if (env != Row.MasterEnv)
            Row.GameVersion = 0;
        Row.MasterEnv = env;
        Table.SaveAll();
        return env;
    }
}
