/*
 * Tests how ads are requested, shown and answered, mostly against the local mediation, whose
 * placard is tapped like any other control. Each request adds its outcome to a shared list of
 * answers, and AssertEnded compares the whole list, then waits and compares again to catch a late
 * second answer. It also checks that sound and game time are back to normal. Where the order of
 * the service's reports matters, a scripted mediation takes the local one's place before start-up
 * ends.
 */
using Shared.Database;

namespace Tuskfold.Tests.Services;

public sealed class AdTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Play();
    /// <summary>
    /// Grows over the whole test and is never cleared, so a later check has to list the earlier
    /// answers again.
    /// </summary>
    private readonly List<string> _answers = [];

    /// <summary>
    /// Fetched from the current app at each use, because a relaunch brings a new one.
    /// </summary>
    private static LocalAdMediation Mediation => App.Current.Get<LocalAdMediation>();
    private static (float, float) Volumes => (VZAudioManager.Instance.BgmVolume, VZAudioManager.Instance.SeVolume);
    private static int VideosCounted => MissionKeyService.I.GetCount(MissionKey.RewardAds, MissionCountType.Total);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWatchedVideoPaysOnceInRealTimeAndOutlivesItsScene()
    {
        _game.TakeEvents();
        // At triple speed a countdown in game time would end early. The video must take its full
        // length in real time, even with the scene reloaded underneath.
        GameTime.Scale = 3;
        RequestVideo();
        Assert.Equal(["Ads:Reward", "Unique_Ads:Reward", "Ads_Reward"], _game.TakeEvents());
        var haltedAt = GameTime.Now;
        SceneRouter.Reload();

        // With 0.2 seconds to go the reward cannot be collected yet, the sound is off and game
        // time stands still. The tap is given 0.4 seconds, enough to pass the end.
        _game.Run(AdPlacard.RewardedSeconds - 0.2f);
        Assert.False(_game.CanTap("AdPlacard/Collect"));
        Assert.Equal((0, 0), Volumes);
        Assert.Equal(haltedAt, GameTime.Now);

        _game.Tap("AdPlacard/Collect", seconds: 0.4f);
        AssertEnded("paid");
        Assert.Equal(1, VideosCounted);
    }

    [Fact]
    public void AVideoClosedEarlyFailsOnceAndTheNextCanBeWatched()
    {
        RequestVideo();
        _game.Tap("AdPlacard/Close");
        AssertEnded("failed");
        Assert.Equal(0, VideosCounted);

        RequestVideo();
        // Once the full time has passed, Close pays just as Collect does.
        _game.Run(AdPlacard.RewardedSeconds + 0.1f);
        _game.Tap("AdPlacard/Close");
        AssertEnded("failed", "paid");
    }

    [Fact]
    public void AFinishedRequestIsNotAnsweredAgainByALaterLoadFailure()
    {
        RequestVideo();
        // Set while the video is on screen, so the failure hits the load for the next video. It
        // must not add "failed" to a request that was already paid.
        Mediation.FailsToLoad = true;
        _game.Tap("AdPlacard/Collect");
        AssertEnded("paid");
    }

    /// <summary>
    /// The early request fails to load and the second comes while a video is on screen. Waiting
    /// past the result timeout shows that neither refusal ends the running video or turns its sound
    /// back on.
    /// </summary>
    [Fact]
    public void ARefusedRequestNeitherStealsNorUnmutesAnotherVideo()
    {
        Mediation.FailsToLoad = true;
        RequestVideo("early ");
        Mediation.FailsToLoad = false;
        RequestVideo();
        RequestVideo("second ");
        _game.Run(ParameterService.I.GetParam("reward_video_ad_result_timeout") + 1);
        Assert.Equal((0, 0), Volumes);
        _game.Tap("AdPlacard/Collect");
        AssertEnded("early failed", "second failed", "paid");
    }

    /// <summary>
    /// The second flag picks the fault: true fails the load, false the display, so each row has
    /// exactly one of them, for a video or an interstitial.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AnAdThatCannotLoadOrDisplayFailsOnceWithTheSoundOn(bool isVideo, bool failsToLoad)
    {
        (Mediation.FailsToLoad, Mediation.FailsToDisplay) = (failsToLoad, !failsToLoad);
        // Interstitials are refused soon after the launch, so without this wait they would fail
        // for the wrong reason.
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
        _game.Quit();
        _game.Launch().App.Set<IAdMediation>(mediation);
        _game.WaitForStartUp();
        RequestVideo();
        // Hidden comes before the reward, all without a frame in between. The dismissal must
        // therefore not be answered with a failure at once, and the repeated reward must not pay
        // twice.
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

        // The gaps double from 2 seconds and stay at 64. They add up to 190, so 195 seconds hold
        // these seven and not an eighth.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps(seconds: 195));
        Mediation.FailsToLoad = false;
        // 650 steps of 0.1 seconds are 65 seconds, enough for the retry that may be up to 64
        // seconds away.
        _game.Step(650, 0.1f);
        Assert.True(AdService.I.IsRewardReady());
        Assert.Equal([2], Gaps(seconds: 3));

        // Starts from an immediate failed load, lets the time pass in steps of 0.1 seconds and
        // pairs each failure with the next. Rounding removes what the step size adds.
        double[] Gaps(int seconds)
        {
            failures.Clear();
            Mediation.FailsToLoad = true;
            AdService.I.RewardAdInstance.LoadRewardedAd();
            _game.Step(seconds * 10, 0.1f);
            return [.. failures.Zip(failures.Skip(1), (before, after) => Math.Round(after - before))];
        }
    }

    [Fact]
    public void InterstitialsKeepTheirDistanceFromTheLaunchAndEachOther()
    {
        // The first request comes too soon after the launch, the second is shown, and the third
        // comes too soon after the second.
        RequestInterstitial();
        Wait("fullscreen_ad_show_game_start_time");
        RequestInterstitial();
        Assert.Equal((0, 0), Volumes);
        _game.Tap("AdPlacard/Continue");
        RequestInterstitial();
        AssertEnded("failed", "closed", "failed");

        _game.Relaunch();
        // With the launch wait set to zero the interval alone still bars an ad. Once that has
        // passed, a rate of zero bars it again, so each condition is seen working by itself.
        DBModel.I.Game.Parameter.Find("fullscreen_ad_show_game_start_time")!.Number = 0;
        Assert.False(AdService.I.CanShowFullScreenAd());
        Wait("fullscreen_ad_interval");
        Assert.True(AdService.I.CanShowFullScreenAd());
        DBModel.I.Game.Parameter.Find("fullscreen_ad_rate")!.Number = 0;
        Assert.False(AdService.I.CanShowFullScreenAd());
    }

    [Fact]
    public void AnInterstitialOpenedByAVideosAnswerStaysMuted()
    {
        Wait("fullscreen_ad_show_game_start_time");
        // The interstitial is opened from within the video's answer, so the video's own ending
        // must not turn the sound on over it. The extra second would reveal a late unmute.
        AdService.I.ShowRewardVideoAd(RequestInterstitial);
        _game.Tap("AdPlacard/Collect");
        _game.Run(1);
        Assert.Equal((0, 0), Volumes);
        _game.Tap("AdPlacard/Close");
        AssertEnded("closed");
    }

    [Fact]
    public void BannersShowOnlyOnRequestAndLeaveEveryControlInReach()
    {
        // The probe puts one button low on the screen and one in the middle, where the two banners
        // could cover them.
        Ui.Canvas("Probe", CanvasOrder.Debug)
            .With(Ui.TextButton("Low", Tone.Go, 100, 30).At(Anchor.Bottom), Ui.TextButton("Middle", Tone.Go))
            .SetParent(Scenes.Root);
        Assert.False(_game.Sees("stands in for an ad"));
        AdService.I.ShowBannerBottom();
        AdService.I.ShowRectangleBanner();
        _game.Step();
        Assert.True(_game.CanTap("Low") && _game.CanTap("Middle"));

        AdService.I.HideRectangleBanner();
        AdService.I.ShowMediationDebugger();
        _game.Step();
        Assert.Single(GameDriver.Texts, "On screen");
        _game.Tap("AdDebuggerPage/Close");
        Assert.True(_game.Sees("stands in for an ad"));
        // Buying the ad-free product removes the banner at once, with no step in between.
        PlayerPurchaseProductService.I.SetNoAds();
        Assert.False(_game.Sees("stands in for an ad"));
    }

    private void RequestVideo() => RequestVideo("");

    private void RequestVideo(string name) =>
        AdService.I.ShowRewardVideoAd(() => _answers.Add(name + "paid"), () => _answers.Add(name + "failed"));

    private void RequestInterstitial() =>
        AdService.I.ShowFullScreenAd(() => _answers.Add("closed"), () => _answers.Add("failed"));

    /// <summary>
    /// Moves the clock without stepping a frame, by a length read from the game's own parameters.
    /// </summary>
    private void Wait(string parameter) =>
        _game.Clock.Advance(TimeSpan.FromSeconds(ParameterService.I.GetInt(parameter)));

    // It waits long enough for the result timer and the first retries to show a second answer.
    private void AssertEnded(params string[] answers)
    {
        // Two steps are all an answer may take. The hundred that follow make ten seconds.
        _game.Step(2);
        Assert.Equal(answers, _answers);
        Assert.Equal((0.4f, 1), Volumes);
        Assert.False(GameTime.IsHalted);
        _game.Step(100, 0.1f);
        Assert.Equal(answers, _answers);
    }

    /// <summary>A service that is always ready, and reports about its video only what the test tells it to.</summary>
    private sealed class ScriptedMediation : IAdMediation
    {
        public event Action? Initialized;

        public event Action<AdsType, AdEvent>? Reported;

        /// <summary>
        /// Raises the events one after another in the order given. It needs a listener, so it can
        /// be called only once the game has subscribed.
        /// </summary>
        public void Report(params AdEvent[] events) => Array.ForEach(events, what => Reported!(AdsType.Reward, what));

        /// <summary>
        /// Answers at once, so start-up does not have to wait for this service.
        /// </summary>
        public void Initialize(string sdkKey) => Initialized!();

        public bool IsReady(AdsType format, string? unitId) => true;

        public void SetPrivacy(bool hasUserConsent, bool isAgeRestricted) { }

        public void Create(AdsType format, string unitId, AdPosition position) { }

        public void Load(AdsType format, string? unitId) { }

        public void Show(AdsType format, string? unitId) { }

        public void Hide(AdsType format, string? unitId) { }

        public void ShowDebugger() { }
    }
}
