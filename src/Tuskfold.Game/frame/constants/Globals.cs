using Tuskfold;

/// <summary>The scenes' names.</summary>
public static class GlobalSceneName
{
    public const string Loading = "Loading";
    public const string Home = "Home";
    public const string InGame = "InGame";
    public const string Skin = "Skin";
}

/// <summary>The numbers that are needed before or beside the master data.</summary>
public static class GlobalParameter
{
    public const int Fps = 60;
    public const int TimeOutSeconds = 30;
    public const float DefendChatteringDuringSec = 0.3f;
    public const int DateLineHour = 0;

    public static Vector2 ScreenSize => Screen.ReferenceSize;
}

/// <summary>The texts and addresses that are needed before or beside the master data.</summary>
public static class GlobalWord
{
    /// <summary>A master date that leaves its end of a term open.</summary>
    public const string MasterNone = "none";

    public const string FailDownloadMasterdataTitle = "Error";
    public const string FailDownloadMasterdataWord = "Network is unstable...";
    public const string ForceUpdateTitle = "Notice";
    public const string ForceUpdateDesc = "Please update to the latest version from the store";
    public const string ConfirmationOfTermsPopupDescription =
        "You can start playing if you agree to the following items.";

    public static string ATTRIBUTION_API_KEY => GameHost.Current.Settings.AttributionApiKey;
    public static string TermsURL => GameHost.Current.Settings.TermsUrl;
    public static string PrivacyPolicyURL => GameHost.Current.Settings.PrivacyPolicyUrl;
}

/// <summary>What the screens publish for the tutorials to wait for.</summary>
public static class GlobalEventName
{
    public const string GameOver = "GameOver";
    public const string Clear = "Clear";
    public const string AddCharacter = "AddCharacter";
    public const string EnableBtn = "EnableBtn";
    public const string UpgradeTabBtn = "UpgradeTabBtn";
    public const string UpgradeBtn = "UpgradeBtn";
    public const string EvolutionTabBtn = "EvolutionTabBtn";
    public const string BoostTabBtn = "BoostTabBtn";
    public const string FreeGachaBtn = "FreeGachaBtn";
}

/// <summary>The master-data environments, and the remote key that chooses one.</summary>
public static class GlobalMasterEnv
{
    public const string Key = "masterEnv";
    public const string Dev = "dev", Stg = "stg", Prd = "prd";
    public const string TestA = "testA", TestB = "testB", TestC = "testC", TestD = "testD", TestE = "testE";
    public const string TestF = "testF", TestG = "testG", TestH = "testH", TestI = "testI", TestJ = "testJ";
    public const string TestK = "testK", TestL = "testL", TestM = "testM", TestN = "testN", TestO = "testO";

    /// <summary>Appended to the environment of an A/B test's control group.</summary>
    public const string Ctrl = "Ctrl";
}

/// <summary>The ad mediation's key and ad units, from the settings.</summary>
public static class GlobalSdkId
{
    public static string MediationSdkKey => GameHost.Current.Settings.MediationSdkKey;
    public static string BannerAdUnitId => GameHost.Current.Settings.BannerAdUnitId;
    public static string InterstitialAdUnitId => GameHost.Current.Settings.InterstitialAdUnitId;
    public static string RewardAdUnitId => GameHost.Current.Settings.RewardAdUnitId;
    public static string RectangleBannerAdUnitId => GameHost.Current.Settings.RectangleBannerAdUnitId;
}

/// <summary>The resource folders.</summary>
public static class ResourcesData
{
    public const string PopupPath = "Prefabs/Popup";
    public const string SkinPath = "Prefabs/Skin";
    public const string StagePath = "Prefabs/Stage";
    public const string BgPath = "Prefabs/Bg";
    public const string Debug = "Prefabs/Debug";
    public const string InGame = "Prefabs/InGame";
    public const string UIPath = "Prefabs/Ui";
    public const string MaterialPath = "Materials";
    public const string SkinThumbPath = "Sprites/Skin";
    public const string SE = "SE";
    public const string BGM = "BGM";
}
