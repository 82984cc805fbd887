/*
 * Shows up to two header buttons, one that grants a timed speed-up and one that switches speed,
 * and writes both results to the player's record. Init subscribes to the remaining time and the
 * speed, so a change made here or by the battle comes back through the record and redraws the
 * buttons in UpdateButtonView. Init must run before SetVisible or UpdateButtonView, which use the
 * pulse animation that it creates. Both ways to a speed-up, ticket and video, end in Grant, which
 * saves the change or reports the failure.
 */
using System.Globalization;
using Shared.Database;

/// <summary>
/// The header's offer of faster battles, for a ticket or a video, and the toggle between the speeds. It only writes the
/// player's record: the battle applies the speed and counts the time down.
/// </summary>
public sealed class SpeedUpRewardButton(
    Button _rewardButton,
    Label _rewardMultBtnText,
    Image rewardIcon,
    Image _adIcon,
    Button _speedChangeBtn,
    Label _speedMultCountText,
    Image _speedIcon,
    Label _remainingTimeText) : Component
{
    private readonly Sprite? _fastSpeedSprite = VZResource.LoadSprite("Sprites/Icons/SpeedUp");
    private readonly Sprite? _normalSpeedSprite = VZResource.LoadSprite("Sprites/Icons/Arrow");
    private Sequence _rewardButtonSequence = null!;
    private bool _isVisible;

    private static PlayerInGameService Player => PlayerInGameService.I;
    private static bool HasSmall => PlayerPurchaseProductService.I.SmallSpeedUp;
    private static bool HasBig => PlayerPurchaseProductService.I.BigSpeedUp;
    private static int RemainingTime => Player.RemainingSpeedUpTimeReactive.CurrentValue;

    // The big product has no timed speed-up, whatever time is left over from before it was bought.
    private static bool IsTimed => RemainingTime > 0 && !HasBig;

    // With the small product both buttons can show at once, and share the room.
    public static SpeedUpRewardButton Build() =>
        Ui.Row(4).Named("SpeedUp").Sized(168, 78).Inactive()
            .With(
                SpeedButton("Faster", Tone.Buy, out var rewardIcon, out var rewardText).Ref(out var reward).With(
                    Ui.Icon("Ad", 38).Around(Anchor.TopRight, -8, -4).Ref(out var adIcon)),
                SpeedButton("Speed", Tone.Ours, out var icon, out var speedText).Ref(out var toggle).With(
                    Ui.Outlined("", Theme.SmallText).Around(Anchor.Bottom, 0, -2).Ref(out var time)))
            .Add(new SpeedUpRewardButton(reward, rewardText, rewardIcon, adIcon, toggle, speedText, icon, time));

    public static float GetSpeedUpTime() =>
        ParameterService.I.GetParam(HasSmall ? "small_speed_up_purchase_reward_time" : "speed_up_reward_time");

    public static float GetRewardSpeed() => ParameterService.I.GetParam(
        HasSmall ? "ingame_purchase_small_speed_up_reward_mult" : "ingame_reward_speed_up_mult");

    /// <summary>
    /// The big product is asked about first, so it wins when the player owns both. Without a
    /// product the default is normal speed.
    /// </summary>
    public static float GetDefaultSpeed() =>
        HasBig ? ParameterService.I.GetParam("ingame_purchase_big_speed_up_default_mult")
        : HasSmall ? ParameterService.I.GetParam("ingame_purchase_small_speed_up_default_mult")
        : 1;

    /// <summary>The toggle goes between 1 and the fastest speed that the player has a right to now.</summary>
    public static float GetChangeSpeed()
    {
        // During a timed speed-up, any speed other than 1 goes back to 1.
        if (IsTimed)
            return Player.InGamePlaySpeed == 1 ? GetRewardSpeed() : 1;
        // With a default of 1.5, the speed goes from 1.5 to 1 and from 1 to 1.5. With a default of
        // 1, it ends at 1 either way.
        return Player.InGamePlaySpeed == GetDefaultSpeed() ? 1 : GetDefaultSpeed();
    }

    public void Init()
    {
        // Comes before the subscriptions, since a current value delivered on subscribing already
        // reaches UpdateButtonView and the animation.
        SetupRewardButtonAnimation();
        _rewardButton.OnClick.Subscribe(_ => ShowRewardedAd()).AddTo(this);
        _speedChangeBtn.OnClick.Subscribe(_ => Player.UpdateInGamePlaySpeed(GetChangeSpeed())).AddTo(this);
        Player.RemainingSpeedUpTimeReactive.Subscribe(time =>
        {
            // Time that has run out takes the fast speed with it, down to what the player's
            // products allow. A positive time leaves the speed alone, so a countdown tick does not
            // undo the toggle.
            if (time <= 0)
                Player.UpdateInGamePlaySpeed(GetDefaultSpeed());
            UpdateButtonView();
        }).AddTo(this);
        Player.InGamePlaySpeedReactive.Subscribe(_ => UpdateButtonView()).AddTo(this);
    }

    /// <summary>
    /// The wish is stored because it is only half of the condition: UpdateButtonView combines it
    /// with the player's progress on each redraw.
    /// </summary>
    public void SetVisible(bool isVisible)
    {
        _isVisible = isVisible;
        UpdateButtonView();
    }

    public void ShowRewardedAd()
    {
        AnalyticsService.I.SendRewardInGameSpeedUpCount(Player.CurrentTimelineId, Player.CurrentEvolutionLevel);
        if (!WalletService.I.HasFreeSpeedUpTicket(1))
        {
            AdService.I.ShowRewardVideoAd(GiveSpeedUp);
            return;
        }

        // Spending the ticket and starting the speed-up share one grant, so a failed save undoes
        // both and the ticket is not lost.
        Grant(() =>
        {
            WalletService.I.RemoveFreeSpeedUpTicket(1);
            StartSpeedUp();
        });
    }

    public void GiveSpeedUp() => Grant(StartSpeedUp);

    private static void StartSpeedUp()
    {
        // The time is replaced, not added to, and a fraction is cut off: a parameter of 90.5
        // stores 90 seconds whatever was left before.
        Player.UpdateSpeedUpTime((int)GetSpeedUpTime());
        Player.UpdateInGamePlaySpeed(GetRewardSpeed());
    }

    /// <summary>A grant that could not be saved is undone, and the player told, so as to try again.</summary>
    private void Grant(Action grant)
    {
        if (!SaveBatch.Store(grant))
        {
            var notice = GlobalUI.I.Popup.Create<CommonPopup>()!;
            notice.Init("Not saved", "Your speed-up could not be saved. Please try again.", "OK");
            notice.YesButton.OnClick.Take(1).Subscribe(_ => notice.Hide()).AddTo(notice);
            notice.Show();
        }

        // Needed after success and failure alike: nothing here subscribes to the ticket count, so
        // this call brings the ad icon and the pulse up to date.
        UpdateButtonView();
    }

    public void UpdateButtonView()
    {
        var threshold = ParameterService.I.GetParam("show_speed_up_reward_evolution_level");
        // The threshold holds in the first timeline only. If it is 3, level 2 there hides the
        // buttons, while level 1 of a later timeline shows them.
        Node.IsActive = _isVisible && (Player.CurrentEvolutionLevel >= threshold || !Player.IsFirstTimeLine);

        var speed = Player.InGamePlaySpeed;
        // No product and no time gives the offer alone; a running time or the big product gives
        // the toggle alone; the small product with no time gives both.
        var offers = !IsTimed && !HasBig;
        var toggles = IsTimed || HasBig || HasSmall;
        // The offer is labelled with the speed it would grant, the toggle with the speed in force
        // now.
        Show(_rewardButton, offers, rewardIcon, _rewardMultBtnText, GetRewardSpeed());
        Show(_speedChangeBtn, toggles, _speedIcon, _speedMultCountText, speed);
        _speedChangeBtn.SetTone(speed > 1 ? Tone.Go : Tone.Ours);
        _speedIcon.Sprite = speed > 1 ? _fastSpeedSprite : _normalSpeedSprite;
        _remainingTimeText.SetActive(IsTimed);
        _remainingTimeText.Text = VZTimeUtil.FormatTime(RemainingTime);

        var hasTicket = WalletService.I.HasFreeSpeedUpTicket(1);
        _adIcon.SetActive(!hasTicket);
        SetRewardButtonPause(!hasTicket);

        void Show(Button button, bool isShown, Image icon, Label label, float multiplier)
        {
            // Side by side, the buttons shrink from 140 to 84 and drop their icons, which leaves
            // the multiplier readable.
            var isNarrow = offers && toggles;
            (button.Node.IsActive, button.Node.Width) = (isShown, isNarrow ? 84 : 140);
            icon.SetActive(!isNarrow);
            // The invariant culture keeps the decimal point, as in ×1.5, where some locales would
            // write a comma.
            label.Text = "×" + multiplier.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// One pulse lasts a second: half to grow to 1.1 and half to shrink back.
    /// </summary>
    public void SetupRewardButtonAnimation() =>
        _rewardButtonSequence = new Sequence()
            .Then(_rewardButton.TweenScale(1.1f, 0.5f).Eased(Ease.Linear))
            .Then(_rewardButton.TweenScale(1, 0.5f).Eased(Ease.Linear))
            .Looped()
            .LinkedTo(this);

    public void SetRewardButtonPause(bool isPause)
    {
        // Stopping in mid-pulse would otherwise leave the button at a size between 1 and 1.1.
        _rewardButton.Scaled(1);
        if (isPause)
            _rewardButtonSequence.Kill();
        else
            _rewardButtonSequence.Restart();
    }

    /// <summary>
    /// The multiplier starts empty and is filled in by UpdateButtonView.
    /// </summary>
    private static Button SpeedButton(string name, Tone tone, out Image icon, out Label multiplier) =>
        Ui.Button(name, tone, 140, 78, Ui.Row(6).Fill().With(
            Ui.Icon("SpeedUp", 42).Ref(out icon),
            Ui.Outlined("", 28).Snug().Ref(out multiplier)));
}
