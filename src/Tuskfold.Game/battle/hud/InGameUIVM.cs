/*
 * Joins the battle's controls to the code that runs the battle. Init makes a button for each slot
 * and decides which optional buttons show; the Update methods then pass meat, coins and waves on
 * to the parts. Taps on home and finished videos leave as observables, and the popups report back
 * through the goHome callbacks.
 */
using Tuskfold.Common;

namespace Tuskfold.InGame;

/// <summary>The controls in front of the lane, and the popups that end a battle.</summary>
public sealed class InGameUIVM(
    Button _homeBtn, Button _rewardMeatBtn, Label _rewardMeatText, Node _inputBlock, MeatGaugeView _meatGauge,
    Node _characterBtnRoot, CollectCoinView _collectCoinView, WaveView _waveView) : VM<InGameUIModel>
{
    private static readonly TimeSpan Throttle = TimeSpan.FromSeconds(0.5);

    private readonly List<CharacterButtonVM> _characterBtns = [];
    private readonly Subject<Unit> _onClickHome = new(), _onClickRewardMeat = new();
    /// <summary>
    /// Kept because this popup, unlike the other two, can be closed from outside.
    /// </summary>
    private GiveUpPopup? _giveUpPopup;

    public Observable<Unit> OnClickHome => _onClickHome;

    /// <summary>A video for meat was watched to its end.</summary>
    public Observable<Unit> OnClickRewardMeat => _onClickRewardMeat;

    private static PlayerInGameService Player => PlayerInGameService.I;

    /// <summary>
    /// From timeline 2 on the home button is there at any level; in timeline 1 the evolution level
    /// must reach the parameter. Init reads this once, so later progress does not reveal the
    /// button.
    /// </summary>
    private static bool MayGiveUp =>
        Player.CurrentTimelineId >= 2 ||
        Player.CurrentEvolutionLevel >= ParameterService.I.GetParam("show_ingame_give_up_button_total_evolution_level");

    /// <summary>
    /// Call it once for each instance: the buttons are added to the list without clearing it, so a
    /// second call would double them.
    /// </summary>
    public override void Init(InGameUIModel prop)
    {
        var template = VZResource.LoadTemplate<CharacterButtonVM>(CharacterButtonVM.TemplatePath)!;
        foreach (var slot in prop.CharacterBtns)
        {
            _characterBtns.Add(template.Create(_characterBtnRoot));
            _characterBtns[^1].Init(slot);
        }

        _collectCoinView.Init();
        _rewardMeatText.Text = VZUtil.FormatNumber(prop.RewardMeatCount);
        _rewardMeatBtn.SetActive(Player.CanReciveRewardMeat());
        _homeBtn.SetActive(MayGiveUp);
        _waveView.Init();
        base.Init(prop);
    }

    public void SetInputBlock(bool isBlocked) => _inputBlock.IsActive = isBlocked;

    public void UpdateMeatCount(int meatCount) => _meatGauge.UpdateMeatCount(meatCount);

    public void UpdateMeatGauge(float fill) => _meatGauge.UpdateMeatGauge(fill);

    /// <summary>
    /// Does nothing before Init, as the list is still empty.
    /// </summary>
    public void UpdateCharacterBtns(int meatCount)
    {
        foreach (var button in _characterBtns)
            button.UpdateEnable(meatCount);
    }

    public void UpdateCoinCount(CollectCoinDTO coin) => _collectCoinView.Play(coin);

    public void UpdateWaveLevel(int waveLevel, bool isLastWave) => _waveView.UpdateWaveLevel(waveLevel, isLastWave);

    /// <param name="goHome">Told whether a video has doubled the coins.</param>
    public void ShowClearPopup(InGameClearData data, Action<bool> goHome)
    {
        var popup = Create<ClearPopup>();
        popup.Init(data);
        popup.Offer(AnalyticsService.I.SendRewardClearCoinCount, goHome);
    }

    /// <inheritdoc cref="ShowClearPopup"/>
    public void ShowLosePopup(InGameLoseData data, Action<bool> goHome)
    {
        var popup = Create<LosePopup>();
        popup.Init(data);
        popup.Offer(AnalyticsService.I.SendRewardLoseCoinCount, goHome);
    }

    public void ShowGiveUpPopup(Action goHome)
    {
        _giveUpPopup = Create<GiveUpPopup>();
        _giveUpPopup.Ask(goHome);
    }

    public void CloseGiveUpPopup()
    {
        // The popup may never have been asked for, or may be gone already.
        if (_giveUpPopup.Exists())
            _giveUpPopup.Hide();
    }

    protected override void SetEvent()
    {
        _homeBtn.OnClick.ThrottleFirst(Throttle).Subscribe(_onClickHome.OnNext).AddTo(this);
        // The tap only starts the video; the meat is announced by the callback.
        _rewardMeatBtn.OnClick.ThrottleFirst(Throttle)
            .Subscribe(_ => AdService.I.ShowRewardVideoAd(GrantRewardMeat))
            .AddTo(this);
    }

    // Popups hang from the global interface, which would keep them through the scene change.
    private T Create<T>() where T : BasePopup
    {
        var popup = GlobalUI.I.Popup.Create<T>()!;
        // Ties the popup's life to this node, so that it goes when the battle's controls do.
        Node.OnDestroyed(popup.Node.Destroy);
        return popup;
    }

    /// <summary>
    /// The meat itself is added by whoever listens to OnClickRewardMeat. Nothing here shows the
    /// button again, so the offer ends with the first grant.
    /// </summary>
    private void GrantRewardMeat()
    {
        AnalyticsService.I.SendRewardInGameMeatCount(Player.CurrentTimelineId, Player.CurrentEvolutionLevel);
        _onClickRewardMeat.OnNext(Unit.Default);
        _rewardMeatBtn.SetActive(false);
    }
}
