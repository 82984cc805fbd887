/*
 * Connects the game's requests for ads to the mediation service. InitSdk starts that service and,
 * once it reports ready, loads the bottom banner, the interstitial and the reward video; until
 * then no reward video or bottom banner appears. A reward request is kept in _unanswered, and
 * hooks on the shared RewardAd lead back to Answer, which takes the first outcome and drops later
 * ones. An interstitial request installs its hooks on InterstitialAd and removes them in Finish.
 * Both mute the sound when an ad is about to show and restore it when neither is left on the
 * screen.
 */
using Shared.Database;
using Shared.Database.Player;

/// <summary>The one entry point for advertising. Every request gets exactly one answer: success or failure.</summary>
public sealed class AdService : Singleton<AdService>
{
    private RewardRequest? _unanswered;
    private IDisposable? _timeoutDisposable;

    public InterstitialAd InterstitialAdInstance { get; } = new();
    public BannerAd BannerAdInstance { get; } = new();
    public RectangleBannerAd RectangleBannerAdInstance { get; } = new();
    public RewardAd RewardAdInstance { get; } = new();

    public bool IsSdkInitialized { get; private set; }

    private static PlayerInfoDTO PlayerInfo => DBModel.I.Player.PlayerInfo.Value;

    public void InitSdk(Action? onSdkInit = null)
    {
        // Subscribed before Initialize, since the service may raise the event within that call, as
        // the local one does.
        Outside.Ads.Initialized += HandleInitialized;
        Outside.Ads.Initialize(GlobalSdkId.MediationSdkKey);

        void HandleInitialized()
        {
            Outside.Ads.Initialized -= HandleInitialized;
            Outside.Ads.SetPrivacy(PlayerService.I.IsShareMyData, isAgeRestricted: false);
            BannerAdInstance.LoadAd(GlobalSdkId.BannerAdUnitId, AdPosition.BottomCenter);
            InterstitialAdInstance.LoadAd(GlobalSdkId.InterstitialAdUnitId);
            RewardAdInstance.LoadAd(GlobalSdkId.RewardAdUnitId);
            onSdkInit?.Invoke();
            IsSdkInitialized = true;
        }
    }

    public bool IsRewardReady() => IsSdkInitialized && RewardAdInstance.IsRewardReady();

    public void ShowRewardVideoAd(Action? onSuccess = null, Action? onFailed = null, Action? onWillShow = null)
    {
        // The hooks still belong to a request whose video is running.
        if (_unanswered is not null)
        {
            onFailed?.Invoke();
            return;
        }

        // The request object is also its own key: Answer compares it, so a hook left from an
        // earlier request cannot answer this one.
        var request = _unanswered = new(onSuccess, onFailed, onWillShow);
        var timeout = ParameterService.I.GetParam("reward_video_ad_result_timeout");
        // Drops the previous request's timer. The new one counts real time, and a negative setting
        // counts as 0.
        _timeoutDisposable?.Dispose();
        _timeoutDisposable = Observable.Timer(TimeSpan.FromSeconds(Math.Max(timeout, 0)), GameTime.Real)
            .Where(_ => !request.IsStarted)
            .Subscribe(_ => RestoreSound());
        // False means that no video was handed over, so no hook will report and the failure has to
        // be answered here.
        if (!ShowSdkVideoAd(request))
            Answer(request, isRewarded: false);
    }

    /// <summary>Calls back when the interstitial has closed, or at once when there is none to show.</summary>
    public void ShowFullScreenAd(Action? callback = null) => ShowFullScreenAd(callback, callback);

    public void ShowFullScreenAd(Action? onSuccess, Action? onFailed, Action? onWillShow = null)
    {
        var ad = InterstitialAdInstance;
        if (ad.IsShow || !CanShowFullScreenAd())
        {
            onFailed?.Invoke();
            return;
        }

        ad.WillShow = () => Mute(onWillShow);
        ad.OnClosed = () =>
        {
            // Recorded at the closing, so the interval to the next interstitial starts when the
            // player is back in the game.
            PlayerInfo.LastFullScreenAdWatchedAt = VZTimeUtil.GetNow();
            Finish(onSuccess);
        };
        ad.OnFailed = () => Finish(onFailed);
        if (!ad.Show())
            Finish(onFailed);

        void Finish(Action? answer)
        {
            // The hooks go before the answer runs, because the answer may ask for another
            // interstitial and install its own.
            ad.OnClosed = ad.OnFailed = null;
            RestoreSound();
            answer?.Invoke();
        }
    }

    /// <summary>Whether the launch and the last interstitial are long enough ago, and chance agrees.</summary>
    public bool CanShowFullScreenAd()
    {
        // The draw runs from 0.01 to at most 1, so a rate of 0 never passes and a rate of 1 always
        // does.
        return !IsTooSoon(PlayerInfo.GameStartedAt, "fullscreen_ad_show_game_start_time")
            && !IsTooSoon(PlayerInfo.LastFullScreenAdWatchedAt, "fullscreen_ad_interval")
            && ParameterService.I.GetParam("fullscreen_ad_rate") >= Rng.Range(1, 100) / 100f;

        // A time of 0 or less holds nothing back. With a time of 1000 and a parameter of 60, 1059
        // is too soon and 1060 is not.
        static bool IsTooSoon(long since, string parameter) =>
            since > 0 && VZTimeUtil.GetNow() < since + ParameterService.I.GetInt(parameter);
    }

    public void ShowBannerBottom(Action? failedCB = null) => ShowSdkBannerBottom();

    public void HideBannerBottom() => HideSdkBannerBottom();

    public void ShowRectangleBanner() => ShowSdkRectangleBanner();

    public void HideRectangleBanner() => HideSdkRectangleBanner();

    public void ShowSdkBannerBottom()
    {
        if (IsSdkInitialized)
            BannerAdInstance.Show();
    }

    public void HideSdkBannerBottom() => BannerAdInstance.Hide();

    public void ShowSdkRectangleBanner() => RectangleBannerAdInstance.Show();

    public void HideSdkRectangleBanner() => RectangleBannerAdInstance.Hide();

    public void ShowMediationDebugger() => Outside.Ads.ShowDebugger();

    public void HandlePause(bool pauseStatus) { }

    private static void Mute(Action? onWillShow)
    {
        SetVolumes(0, 0);
        Errors.Guard(onWillShow);
    }

    private static void SetVolumes(float music, float effects)
    {
        VZAudioManager.Instance.SetBgmVolume(music);
        VZAudioManager.Instance.SetSEVolume(effects);
    }

    // One ad's answer may open the next, as when a doubled reward leaves the battle: the last to close restores.
    private void RestoreSound()
    {
        // A full-screen ad clears IsShow before its closing or failure hook runs, so an ad that
        // has just ended does not count here.
        if (!InterstitialAdInstance.IsShow && !RewardAdInstance.IsShow)
            SetVolumes(PlayerOptionService.I.BgmVolume, PlayerOptionService.I.SeVolume);
    }

    private bool ShowSdkVideoAd(RewardRequest request)
    {
        if (!IsSdkInitialized)
            return false;

        var ad = RewardAdInstance;
        ad.WillShow = () =>
        {
            request.IsStarted = true;
            Mute(request.OnWillShow);
        };
        ad.OnVideoAdSucceeded = () => Answer(request, isRewarded: true);
        ad.OnFailed = () => Answer(request, isRewarded: false);
        ad.OnFailedToLoad = () =>
        {
            // A load that fails while the video runs is about the next video.
            if (!request.IsStarted)
                Answer(request, isRewarded: false);
        };
        ad.OnVideoAdClosed = () =>
        {
            RestoreSound();

            // A service may report the reward just after the dismissal.
            Observable.NextFrame().Subscribe(_ => Answer(request, isRewarded: false));
        };
        return ad.Show();
    }

    private void Answer(RewardRequest request, bool isRewarded)
    {
        // A rewarded video brings two calls, the reward and then the closing a frame later; the
        // second finds _unanswered empty or holding a newer request and stops here.
        if (_unanswered != request)
            return;
        // Cleared before the callbacks, so that one of them can ask for the next video.
        _unanswered = null;
        if (isRewarded)
            MissionKeyService.I.AddKey(MissionKey.RewardAds);
        Errors.Guard(isRewarded ? request.OnSuccess : request.OnFailed);
        RestoreSound();
    }

    /// <summary>One caller's wish to see a video, from the asking to the answer.</summary>
    private sealed class RewardRequest(Action? onSuccess, Action? onFailed, Action? onWillShow)
    {
        public Action? OnSuccess => onSuccess;
        public Action? OnFailed => onFailed;
        public Action? OnWillShow => onWillShow;
        public bool IsStarted { get; set; }
    }
}
