using Shared.Database;
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Game.Tests;

public sealed class StartUpTests() : GameTest(new())
{
    private static int AppStarts => DBModel.I.Player.PlayerAnalytics.Value.AppStartCount;

    [Fact]
    public void AFirstLaunchReachesHomeInTheFrameAfterTheLoadingScreen()
    {
        Game.Launch();
        Assert.True(Game.Sees("Loading..."));
        Game.Step();

        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
        Assert.Equal(ContentType.Home, SceneRouter.GetContext<HomeSceneContext>()!.ContentType);
        Assert.Equal(["connect", "01 prd", "target_master prd", "02 prd"], Game.TakeEvents());
        Assert.Equal((1, true, 1), (AppStarts, PlayerService.I.IsShareMyData, Progress.CurrentTimelineId));
    }

    [Fact]
    public void ASecondLaunchUsesTheStoredTablesAndAnUpdatedAppFetchesThemAgain()
    {
        var content = new EditableContent(Game);
        Game.Start();
        Assert.Equal(["prd version", "prd game"], content.TakeRequests());
        PlayerOptionService.I.SetBgmVolume(0.9f);
        PlayerOptionService.I.SetNoti(false);
        PlayerOptionService.I.SwitchEnableSound();

        Game.Relaunch();
        Assert.Equal(["prd version"], content.TakeRequests());
        Assert.Equal((2, true), (AppStarts, PlayerOptionService.I.Noti));
        Assert.Equal((0.4f, false), (VZAudioManager.Instance.BgmVolume, VZAudioManager.Instance.EnableSound));

        Game.Device.AppVersion = "9.0.0";
        Game.Relaunch();
        Assert.Equal(["prd version", "prd game"], content.TakeRequests());
    }

    [Theory]
    [InlineData("masterEnv=testC", "testC", "01 testC,target_master testC")]
    [InlineData("masterEnv=prdCtrl", "prd", "01 prdCtrl,target_master prdCtrl,02 prd")]
    [InlineData("analytics_masterEnv=testA,analytics_variant=a_ctrl", "testA", "01 prd,target_master prd,02 testACtrl")]
    [InlineData("analytics_variant=Ctrl", "prd", "01 prd,target_master prd,02 prd")]
    public void RemoteValuesChooseTheEnvironmentAndAChangeFetchesItsTables(string values, string env, string reported)
    {
        var content = new EditableContent(Game);
        Game.Start();
        content.TakeRequests();
        Game.TakeEvents();
        foreach (var pair in values.Split(',').Select(pair => pair.Split('=')))
            Game.Host.Settings.RemoteValues[pair[0]] = pair[1];

        Game.Relaunch();
        Assert.Equal(env == "prd" ? ["prd version"] : [$"{env} version", $"{env} game"], content.TakeRequests());
        Assert.Equal(reported.Split(','), Game.TakeEvents().Skip(1));
    }

    [Fact]
    public void ARemoteConfigurationThatCannotStartCostsTenSecondsAndLeavesProduction()
    {
        Game.Launch().App.Set<IMobileAnalytics>(new UnavailableService());
        Game.WaitForStartUp();
        Assert.InRange(GameTime.RealNow, 10, 10.2);
        Assert.Equal(GlobalMasterEnv.Prd, PlayerService.I.MasterEnv);
    }

    [Fact]
    public void AnAppBelowTheMinimumVersionIsSentToTheStoreAndGoesNoFurther()
    {
        Game.Device.AppVersion = "0.9.0";
        Game.Launch().Step();
        Assert.True(Game.Sees("Please update to the latest version from the store") && Game.Sees("0.9.0"));
        Game.Tap("OK");
        Game.Run(1);

        Assert.Equal(VersionService.I.ForceUpdateLink, Assert.Single(Game.Device.Links).AbsoluteUri);
        Assert.Equal((GlobalSceneName.Loading, 0, false), (Scenes.ActiveName, AppStarts, Game.App.IsQuitting));
    }

    [Theory]
    [InlineData("offline", "The network is down.")]
    [InlineData("duplicate", "\"card_effect\" has the duplicate key")]
    [InlineData("empty", "\"card_gacha\" is empty")]
    public void UnusableMasterDataStopsOnThePanelUntilItIsMended(string fault, string reason)
    {
        var content = new EditableContent(Game) { IsOffline = fault == "offline" };
        if (fault == "duplicate")
        {
            content.Edits["card_effect"] = table =>
            {
                table.Add(table[2]!.DeepClone());
                table[^1]![0] = 999;
            };
        }

        if (fault == "empty")
            content.Edits["card_gacha"] = table => table.RemoveRange(2, table.Count - 2);

        AssertStopsAndQuits("New data available", reason);
        Assert.Equal(0, AppStarts);

        content.IsOffline = false;
        content.Edits.Clear();
        Game.Relaunch();
        Assert.Equal(1, AppStarts);
    }

    [Fact]
    public void AnUnreadableSaveStopsOnThePanelAndIsLeftAsItWas()
    {
        Game.Start().Quit();
        var damaged = File.ReadAllBytes(SavePath);
        damaged[100] ^= 1;
        File.WriteAllBytes(SavePath, damaged);

        AssertStopsAndQuits("Error occurred", "tmp.png");
        Game.Quit();
        Assert.Equal(damaged, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void AStartSceneIsEnteredInsteadOfHomeUnlessItIsUnknown()
    {
        Game.Host = Game.Host with { StartScene = GlobalSceneName.InGame };
        Game.Launch().Step();
        Assert.Equal(GlobalSceneName.InGame, Scenes.ActiveName);

        Game.Quit();
        Game.Host = Game.Host with { StartScene = "Nowhere" };
        Assert.Contains("Nowhere", Assert.Single(Game.ExpectErrors(() => Game.Start())));
        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
    }

    [Fact]
    public void TheBootSceneCanBeEnteredAgain()
    {
        Game.Start();
        SceneRouter.LoadBoot();
        Game.Step();
        Game.WaitForStartUp();
        Assert.Equal(2, AppStarts);
        Assert.Single(Scenes.FindAll<VZGameManager>());
    }

    [Fact]
    public void RemindersComeOnlyWhilePausedAndOnlyWhileTheyAreOn()
    {
        Game.Start();
        var rows = Master.Push.Values.OrderBy(row => row.Time).ToList();
        Game.App.SetPaused(true);
        Pass(rows[0].Time - 1);
        Assert.Empty(Game.Device.Notifications);
        Pass(1);
        Pass(1);

        Game.App.SetPaused(false);
        Pass(rows[^1].Time);
        PushService.I.SetSubscribe(false);
        Game.App.SetPaused(true);
        Pass(rows[^1].Time);
        Assert.Equal([(rows[0].Title, rows[0].Desc)], Game.Device.Notifications);

        void Pass(int seconds)
        {
            Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Game.Step();
        }
    }

    [Fact]
    public void APauseSavesWhatWasOnlyInMemoryButNothingBeforeStartUp()
    {
        Game.Launch().Quit();
        Assert.False(File.Exists(SavePath));

        Game.Start();
        DBModel.I.Player.PlayerInfo.Value.LastFullScreenAdWatchedAt = 77;
        DBModel.I.Player.PlayerAnalytics.Value.AppStartCount = 40;
        Game.Relaunch();
        Assert.Equal((77, 41), (DBModel.I.Player.PlayerInfo.Value.LastFullScreenAdWatchedAt, AppStarts));
    }

    private void AssertStopsAndQuits(string title, string reason)
    {
        Game.ExpectErrors(() => Game.Launch().Run(1));
        Assert.Contains(reason, Game.ErrorOutput.ToString());
        Assert.True(Game.Sees(title));
        Game.Tap("OK");
        Assert.Equal((GlobalSceneName.Loading, true), (Scenes.ActiveName, Game.App.IsQuitting));
    }

    private sealed class UnavailableService : IMobileAnalytics
    {
        public Task<bool> CheckDependencies() => Task.FromResult(false);

        public Task SetDefaults(IReadOnlyDictionary<string, string> defaults) => throw new NotSupportedException();

        public Task<bool> Fetch(TimeSpan cacheExpiration) => throw new NotSupportedException();

        public Task Activate() => throw new NotSupportedException();

        public Task<string> GetInstallationToken() => throw new NotSupportedException();

        public string GetValue(string key) => "";

        public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) { }

        public void SetUserProperty(string name, string value) { }
    }
}
