using Shared.Database;
using Tuskfold.Common;
using Tuskfold.Home;
using Tuskfold.Tests.Services;

namespace Tuskfold.Tests.Screens;

public sealed class StartUpTests : IDisposable
{
    private readonly GameDriver _game = new();

    private static int AppStarts => DBModel.I.Player.PlayerAnalytics.Value.AppStartCount;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFirstLaunchReachesHomeInTheFrameAfterTheLoadingScreen()
    {
        _game.Launch();
        Assert.True(_game.Sees("Loading..."));
        _game.Step();

        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
        Assert.Equal(ContentType.Home, SceneRouter.GetContext<HomeSceneContext>()!.ContentType);
        Assert.Equal(["connect", "01 prd", "target_master prd", "02 prd"], _game.TakeEvents());
        Assert.Equal((1, true, 1), (AppStarts, PlayerService.I.IsShareMyData, PlayerInGameService.I.CurrentTimelineId));
    }

    [Fact]
    public void ASecondLaunchUsesTheStoredTablesAndAnUpdatedAppFetchesThemAgain()
    {
        var content = new EditableContent(_game);
        _game.Start();
        Assert.Equal(["prd version", "prd game"], content.TakeRequests());
        PlayerOptionService.I.SetBgmVolume(0.9f);
        PlayerOptionService.I.SetNoti(false);
        PlayerOptionService.I.SwitchEnableSound();

        _game.Relaunch();
        Assert.Equal(["prd version"], content.TakeRequests());
        Assert.Equal((2, true), (AppStarts, PlayerOptionService.I.Noti));
        Assert.Equal((0.4f, false), (VZAudioManager.Instance.BgmVolume, VZAudioManager.Instance.EnableSound));

        _game.Device.AppVersion = "9.0.0";
        _game.Relaunch();
        Assert.Equal(["prd version", "prd game"], content.TakeRequests());
    }

    [Theory]
    [InlineData("masterEnv=testC", "testC", "01 testC,target_master testC")]
    [InlineData("masterEnv=prdCtrl", "prd", "01 prdCtrl,target_master prdCtrl,02 prd")]
    [InlineData("analytics_masterEnv=testA,analytics_variant=a_ctrl", "testA", "01 prd,target_master prd,02 testACtrl")]
    [InlineData("analytics_variant=Ctrl", "prd", "01 prd,target_master prd,02 prd")]
    public void RemoteValuesChooseTheEnvironmentAndAChangeFetchesItsTables(string values, string env, string reported)
    {
        var content = new EditableContent(_game);
        _game.Start();
        content.TakeRequests();
        _game.TakeEvents();
        foreach (var pair in values.Split(',').Select(pair => pair.Split('=')))
            _game.Host.Settings.RemoteValues[pair[0]] = pair[1];

        _game.Relaunch();
        Assert.Equal(env == "prd" ? ["prd version"] : [$"{env} version", $"{env} game"], content.TakeRequests());
        Assert.Equal(reported.Split(','), _game.TakeEvents().Skip(1));
    }

    [Fact]
    public void ARemoteConfigurationThatCannotStartCostsTenSecondsAndLeavesProduction()
    {
        _game.Launch().App.Set<IMobileAnalytics>(new UnavailableService());
        _game.WaitForStartUp();
        Assert.InRange(GameTime.RealNow, 10, 10.2);
        Assert.Equal(GlobalMasterEnv.Prd, PlayerService.I.MasterEnv);
    }

    [Fact]
    public void AnAppBelowTheMinimumVersionIsSentToTheStoreAndGoesNoFurther()
    {
        _game.Device.AppVersion = "0.9.0";
        _game.Launch().Step();
        Assert.True(_game.Sees("Please update to the latest version from the store") && _game.Sees("0.9.0"));
        _game.Tap("OK");
        _game.Run(1);

        Assert.Equal(VersionService.I.ForceUpdateLink, Assert.Single(_game.Device.Links).AbsoluteUri);
        Assert.Equal((GlobalSceneName.Loading, 0, false), (Scenes.ActiveName, AppStarts, _game.App.IsQuitting));
    }

    [Theory]
    [InlineData("offline", "The network is down.")]
    [InlineData("duplicate", "\"card_effect\" has the duplicate key")]
    [InlineData("empty", "\"card_gacha\" is empty")]
    public void UnusableMasterDataStopsOnThePanelUntilItIsMended(string fault, string reason)
    {
        var content = new EditableContent(_game) { IsOffline = fault == "offline" };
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
        _game.Relaunch();
        Assert.Equal(1, AppStarts);
    }

    [Fact]
    public void AnUnreadableSaveStopsOnThePanelAndIsLeftAsItWas()
    {
        var path = Path.Combine(_game.Host.DataFolder, "tmp.png");
        _game.Start().Quit();
        var damaged = File.ReadAllBytes(path);
        damaged[100] ^= 1;
        File.WriteAllBytes(path, damaged);

        AssertStopsAndQuits("Error occurred", "tmp.png");
        _game.Quit();
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public void AStartSceneIsEnteredInsteadOfHomeUnlessItIsUnknown()
    {
        _game.Host = _game.Host with { StartScene = GlobalSceneName.InGame };
        _game.Launch().Step();
        Assert.Equal(GlobalSceneName.InGame, Scenes.ActiveName);

        _game.Quit();
        _game.Host = _game.Host with { StartScene = "Nowhere" };
        Assert.Contains("Nowhere", Assert.Single(_game.ExpectErrors(() => _game.Start())));
        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
    }

    [Fact]
    public void TheBootSceneCanBeEnteredAgain()
    {
        _game.Start();
        SceneRouter.LoadBoot();
        _game.Step();
        _game.WaitForStartUp();
        Assert.Equal(2, AppStarts);
        Assert.Single(Scenes.FindAll<VZGameManager>());
    }

    [Fact]
    public void RemindersComeOnlyWhilePausedAndOnlyWhileTheyAreOn()
    {
        _game.Start();
        var rows = DBModel.I.Game.Push.Values.OrderBy(row => row.Time).ToList();
        _game.App.SetPaused(true);
        Pass(rows[0].Time - 1);
        Assert.Empty(_game.Device.Notifications);
        Pass(1);
        Pass(1);

        _game.App.SetPaused(false);
        Pass(rows[^1].Time);
        PushService.I.SetSubscribe(false);
        _game.App.SetPaused(true);
        Pass(rows[^1].Time);
        Assert.Equal([(rows[0].Title, rows[0].Desc)], _game.Device.Notifications);

        void Pass(int seconds)
        {
            _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            _game.Step();
        }
    }

    [Fact]
    public void APauseSavesWhatWasOnlyInMemoryButNothingBeforeStartUp()
    {
        _game.Launch().Quit();
        Assert.False(File.Exists(Path.Combine(_game.Host.DataFolder, "tmp.png")));

        _game.Start();
        DBModel.I.Player.PlayerInfo.Value.LastFullScreenAdWatchedAt = 77;
        DBModel.I.Player.PlayerAnalytics.Value.AppStartCount = 40;
        _game.Relaunch();
        Assert.Equal((77, 41), (DBModel.I.Player.PlayerInfo.Value.LastFullScreenAdWatchedAt, AppStarts));
    }

    private void AssertStopsAndQuits(string title, string reason)
    {
        _game.ExpectErrors(() => _game.Launch().Run(1));
        Assert.Contains(reason, _game.ErrorOutput.ToString());
        Assert.True(_game.Sees(title));
        _game.Tap("OK");
        Assert.Equal((GlobalSceneName.Loading, true), (Scenes.ActiveName, _game.App.IsQuitting));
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
