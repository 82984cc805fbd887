/*
 * Drives rewarded videos, interstitials and banners through AdService and checks how requests are
 * answered. Callbacks add words to the shared _answers list, and AssertEnded compares it with the
 * expected history, then checks that sound and game time are back. Tests steer LocalAdMediation
 * through its failure flags and the buttons of its placard. One test puts ScriptedMediation in its
 * place before start-up, to choose the order of ad events itself.
 */
namespace Tuskfold.Game.Tests;

public sealed class AdTests() : GameTest(GameDriver.Play())
{
    private readonly List<string> _answers = [];

    private static LocalAdMediation Mediation => App.Current.Get<LocalAdMediation>();
    private static (float, float) Volumes => (VZAudioManager.Instance.BgmVolume, VZAudioManager.Instance.SeVolume);

    [Fact]
    public void AWatchedVideoPaysOnceInRealTimeAndOutlivesItsScene()
    {
        Game.TakeEvents();
        // At triple speed a countdown in game time would finish early, so the check 0.2 seconds
        // before the end shows that the placard counts real seconds.
        GameTime.Scale = 3;
        RequestVideo();
        Assert.Equal(["Ads:Reward", "Unique_Ads:Reward", "Ads_Reward"], Game.TakeEvents());
        var haltedAt = GameTime.Now;
        SceneRouter.Reload();

        Game.Run(AdPlacard.RewardedSeconds - 0.2f);
        Assert.False(Game.CanTap("AdPlacard/Collect"));
        Assert.Equal((0, 0), Volumes);
        Assert.Equal(haltedAt, GameTime.Now);

        Game.Tap("AdPlacard/Collect", seconds: 0.4f);
        AssertEnded("paid");
        Assert.Equal(1, TotalCount(MissionKey.RewardAds));
    }

    [Fact]
    public void AVideoClosedEarlyFailsOnceAndTheNextCanBeWatched()
    {
        RequestVideo();
        Game.Tap("AdPlacard/Close");
        AssertEnded("failed");
        Assert.Equal(0, TotalCount(MissionKey.RewardAds));

        RequestVideo();
        Game.Run(AdPlacard.RewardedSeconds + 0.1f);
        Game.Tap("AdPlacard/Close");
        AssertEnded("failed", "paid");
    }

    [Fact]
    public void AFinishedRequestIsNotAnsweredAgainByALaterLoadFailure()
    {
        RequestVideo();
        // Set while the video is already showing, so only a later load can fail. That failure must
        // not add "failed" after "paid".
        Mediation.FailsToLoad = true;
        Game.Tap("AdPlacard/Collect");
        AssertEnded("paid");
    }

    [Fact]
    public void ARefusedRequestNeitherStealsNorUnmutesAnotherVideo()
    {
        Mediation.FailsToLoad = true;
        RequestVideo("early ");
        Mediation.FailsToLoad = false;
        RequestVideo();
        // This request comes while another video is showing and is refused before that one pays.
        // The run then outlasts the result timeout, which must not cut off or unmute the video
        // still on screen.
        RequestVideo("second ");
        Game.Run(ParameterService.I.GetParam("reward_video_ad_result_timeout") + 1);
        Assert.Equal((0, 0), Volumes);
        Game.Tap("AdPlacard/Collect");
        AssertEnded("early failed", "second failed", "paid");
    }

    /// <summary>
    /// When failsToLoad is false the ad fails to display instead, because the second flag takes the
    /// opposite value. One fault is active in each case.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AnAdThatCannotLoadOrDisplayFailsOnceWithTheSoundOn(bool isVideo, bool failsToLoad)
    {
        (Mediation.FailsToLoad, Mediation.FailsToDisplay) = (failsToLoad, !failsToLoad);
        Wait("fullscreen_ad_show_game_start_time");
        if (isVideo)
            RequestVideo();
        else
            RequestInterstitial();
        Assert.Equal((0.4f, 1), Volumes);
        AssertEnded("failed");
    }

    [Fact]
    public void ARewardReportedJustAfterTheDismissalStillPays()
    {
        var mediation = new ScriptedMediation();
        Game.Quit();
        // The replacement has to be in place before start-up goes on, so that the ad service
        // subscribes to it. Report throws when nobody listens.
        Game.Launch().App.Set<IAdMediation>(mediation);
        Game.WaitForStartUp();
        RequestVideo();
        mediation.Report(AdEvent.LoadFailed, AdEvent.Hidden, AdEvent.RewardReceived, AdEvent.RewardReceived);
        AssertEnded("paid");
    }

    [Fact]
    public void FailedLoadsBackOffToAMinuteAndASuccessStartsOver()
    {
        List<double> failures = [];
        Mediation.Reported += (format, what) =>
        {
            if ((format, what) == (AdsType.Reward, AdEvent.LoadFailed))
                failures.Add(GameTime.RealNow);
        };

        // Eight failures make these seven gaps, 190 seconds in all, so 195 is enough. The wait
        // doubles from 2 and stops growing at 64.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps(seconds: 195));
        Mediation.FailsToLoad = false;
        // These 65 seconds outlast the longest wait of 64, so the pending retry runs and succeeds.
        // The gaps then begin at 2 again, and the failure due 4 seconds after that falls outside
        // the 3 seconds watched.
        Game.Step(650, 0.1f);
        Assert.True(AdService.I.IsRewardReady());
        Assert.Equal([2], Gaps(seconds: 3));

        double[] Gaps(int seconds)
        {
            failures.Clear();
            Mediation.FailsToLoad = true;
            AdService.I.RewardAdInstance.LoadRewardedAd();
            Game.Step(seconds * 10, 0.1f);
            return [.. failures.Zip(failures.Skip(1), (before, after) => Math.Round(after - before))];
        }
    }

    [Fact]
    public void InterstitialsKeepTheirDistanceFromTheLaunchAndEachOther()
    {
        RequestInterstitial();
        Wait("fullscreen_ad_show_game_start_time");
        RequestInterstitial();
        Assert.Equal((0, 0), Volumes);
        Game.Tap("AdPlacard/Continue");
        RequestInterstitial();
        AssertEnded("failed", "closed", "failed");

        Game.Relaunch();
        // Set after the relaunch because the edit lasts for one launch. With the launch wait at
        // zero, the interval alone still holds the ad back.
        Parameter("fullscreen_ad_show_game_start_time").Number = 0;
        Assert.False(AdService.I.CanShowFullScreenAd());
        Wait("fullscreen_ad_interval");
        Assert.True(AdService.I.CanShowFullScreenAd());
        Parameter("fullscreen_ad_rate").Number = 0;
        Assert.False(AdService.I.CanShowFullScreenAd());
    }

    [Fact]
    public void AnInterstitialOpenedByAVideosAnswerStaysMuted()
    {
        Wait("fullscreen_ad_show_game_start_time");
        // The interstitial opens inside the video's paid callback, so the end of the video must
        // not turn the sound on over it.
        AdService.I.ShowRewardVideoAd(RequestInterstitial);
        Game.Tap("AdPlacard/Collect");
        Game.Run(1);
        Assert.Equal((0, 0), Volumes);
        Game.Tap("AdPlacard/Close");
        AssertEnded("closed");
    }

    [Fact]
    public void BannersShowOnlyOnRequestAndLeaveEveryControlInReach()
    {
        // The probes sit at the bottom and in the middle, where a banner could cover them, and
        // both must stay tappable with two banners up.
        Ui.Canvas("Probe", CanvasOrder.Debug)
            .With(Ui.TextButton("Low", Tone.Go, 100, 30).At(Anchor.Bottom), Ui.TextButton("Middle", Tone.Go))
            .SetParent(Scenes.Root);
        Assert.False(Game.Sees("stands in for an ad"));
        AdService.I.ShowBannerBottom();
        AdService.I.ShowRectangleBanner();
        Game.Step();
        Assert.True(Game.CanTap("Low") && Game.CanTap("Middle"));

        AdService.I.HideRectangleBanner();
        AdService.I.ShowMediationDebugger();
        Game.Step();
        Assert.Single(GameDriver.Texts, "On screen");
        Game.Tap("AdDebuggerPage/Close");
        Assert.True(Game.Sees("stands in for an ad"));
        PlayerPurchaseProductService.I.SetNoAds();
        Assert.False(Game.Sees("stands in for an ad"));
    }

    private void RequestVideo() => RequestVideo("");

    private void RequestVideo(string name) =>
        AdService.I.ShowRewardVideoAd(() => _answers.Add(name + "paid"), () => _answers.Add(name + "failed"));

    private void RequestInterstitial() =>
        AdService.I.ShowFullScreenAd(() => _answers.Add("closed"), () => _answers.Add("failed"));

    private void Wait(string parameter) =>
        Game.Clock.Advance(TimeSpan.FromSeconds(ParameterService.I.GetInt(parameter)));

    // It waits long enough for the result timer and the first retries to show a second answer.
    private void AssertEnded(params string[] answers)
    {
        Game.Step(2);
        // The list is not cleared between calls, so callers pass all answers since the test began,
        // in order.
        Assert.Equal(answers, _answers);
        Assert.Equal((0.4f, 1), Volumes);
        Assert.False(GameTime.IsHalted);
        Game.Step(100, 0.1f);
        Assert.Equal(answers, _answers);
    }

    /// <summary>A service that is always ready, and reports about its video only what the test tells it to.</summary>
    private sealed class ScriptedMediation : IAdMediation
    {
        public event Action? Initialized;

        public event Action<AdsType, AdEvent>? Reported;

        public void Report(params AdEvent[] events) => Array.ForEach(events, what => Reported!(AdsType.Reward, what));

        public void Initialize(string sdkKey) => Initialized!();

        public bool IsReady(AdsType format, string? unitId) => true;

        public void SetPrivacy(bool hasUserConsent, bool isAgeRestricted) { }

        public void Create(AdsType format, string unitId, AdPosition position) { }

        public void Load(AdsType format, string? unitId) { }

        /// <summary>
        /// Does nothing, so a requested video stays unanswered until Report is called.
        /// </summary>
        public void Show(AdsType format, string? unitId) { }

        public void Hide(AdsType format, string? unitId) { }

        public void ShowDebugger() { }
    }
}
