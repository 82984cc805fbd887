using System.Collections;
using Tuskfold.Common;

namespace Tuskfold;

/// <summary>The wallet, as the header shows it.</summary>
public sealed class HeaderModel : Model
{
    public ReadOnlyReactiveProperty<int> CoinCount => WalletService.I.Coin;

    public ReadOnlyReactiveProperty<int> GemCount => WalletService.I.Gem;

    public void AddCoin(int count) => WalletService.I.AddCoin(count);

    public void RemoveCoin(int count) => WalletService.I.RemoveCoin(count);
}

/// <summary>The balances, the title, and the mission and speed-up buttons, at home and in battle alike.</summary>
public sealed class HeaderVM(
    Node _root,
    Node _effectRoot,
    Label _titleText,
    Label _coinCountText,
    Label _gemCountText,
    ItemAddEffect _coinAddEffect,
    ItemAddEffect _gemAddEffect,
    SpeedUpRewardButton _speedUpRewardButton,
    DailyMissionButton _dailyMissionButton) : VM<HeaderModel>
{
    private const string CoinTag = "<sprite name=Coin> ", GemTag = "<sprite name=Gem> ";

    private readonly SlidingBar _slide = new(_root, _hidePos: new(0, Theme.HeaderHeight));
    private readonly List<RewardData> _addEffectRewards = [];
    private bool _isInit;

    // A mission's gems are saved with its claim, but the label counts them only when they land.
    private int _gemsInFlight;

    /// <summary>The corner under the gems is left free for a button of the scene's own.</summary>
    public static HeaderVM Build(Node effectRoot) =>
        Ui.Canvas("Header", CanvasOrder.Header).Inactive()
            .With(
                Ui.Group("Bar").Across(Anchor.Top, Theme.HeaderHeight).Ref(out var root).With(
                    Balance("Coin", out var coins, out var coinIcon).At(Anchor.TopLeft, 20, -22),
                    Ui.Outlined("", 36).Named("Title").At(Anchor.Top, 0, -22).Sized(230, 52).Ref(out var title),
                    Balance("Gem", out var gems, out var gemIcon).At(Anchor.TopRight, -20, -22),
                    DailyMissionButton.Build().Around(Anchor.TopLeft, 185, -135).Ref(out var mission),
                    SpeedUpRewardButton.Build().Around(Anchor.TopRight, -196, -135).Ref(out var speedUp)),
                ItemAddEffect.Build("Coin", coinIcon).Ref(out var coinEffect),
                ItemAddEffect.Build("Gem", gemIcon).Ref(out var gemEffect))
            .Add(new HeaderVM(root, effectRoot, title, coins, gems, coinEffect, gemEffect, speedUp, mission));

    /// <summary>Sets the header up, hidden. Later calls do nothing.</summary>
    public void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        SetVisible(false, isTween: false);
        _speedUpRewardButton.Init();
        _dailyMissionButton.Init();
        _dailyMissionButton.AchievementEvent = gem => Routine.Start(PlayGemAddEffect(gem));
        Init(new HeaderModel());
    }

    /// <param name="onComplete">Runs at the end of the slide; not at all without one.</param>
    public void SetVisible(bool isVisible, bool isTween, Action? onComplete = null) =>
        _slide.SetVisible(Node, isVisible, isTween, onComplete);

    /// <summary>Shows the balances as they were before these rewards, until <see cref="PlayItemAddEffect"/>.</summary>
    public void RegisterItemAddEffects(RewardData[] rewards)
    {
        if (rewards.Length == 0)
            return;
        _addEffectRewards.Clear();
        _addEffectRewards.AddRange(rewards.Where(reward => reward.Type is RewardType.Coin or RewardType.Gem));
        foreach (var reward in _addEffectRewards)
            ShowBalance(reward.Type, less: reward.Count);
    }

    public IEnumerator PlayItemAddEffect()
    {
        if (_addEffectRewards.Count == 0)
            yield break;
        RewardData[] rewards = [.. _addEffectRewards];
        _addEffectRewards.Clear();
        SetEffectParent(_effectRoot);
        // The header's own routine, so that the labels come right even if the scene that waits for it ends first.
        yield return Routine.Start(FlyIn(rewards));
    }

    /// <summary>Flies in gems that the wallet holds already.</summary>
    public IEnumerator PlayGemAddEffect(int gem)
    {
        _gemsInFlight += gem;
        ShowBalance(RewardType.Gem);
        yield return _gemAddEffect.Play(SoundPath.SE_COIN_GET, SoundPath.SE_COIN_GET_HEADER);
        _gemsInFlight -= gem;
        ShowBalance(RewardType.Gem);
    }

    public void SetCoinText(int coin) => _coinCountText.Text = CoinTag + VZUtil.FormatNumber(coin);

    public void SetTitleText(string text) => _titleText.Text = text;

    public void UpdateDailyMission() => _dailyMissionButton.Refresh();

    public void SetEffectParent(Node parent)
    {
        _coinAddEffect.Node.SetParent(parent);
        _gemAddEffect.Node.SetParent(parent);
    }

    /// <summary>Shows or hides the two buttons that belong to the Home tab and the battle.</summary>
    public void SetInGameHeader(bool isVisible)
    {
        var battlesNeeded = ParameterService.I.GetParam("mission_unlock_battle_count");
        _speedUpRewardButton.SetVisible(isVisible);
        _dailyMissionButton.SetVisible(isVisible && PlayerInGameService.I.TotalBattleCount >= battlesNeeded);
    }

    public void UpdateView() { }

    protected override void Bind()
    {
        _prop.CoinCount.Subscribe(SetCoinText).AddTo(this);
        _prop.GemCount.Subscribe(_ => ShowBalance(RewardType.Gem)).AddTo(this);
    }

    // The icon covers the label's inline one: it is what the items fly into, and it swells when they land.
    private static Node Balance(string currency, out Label label, out Image icon) =>
        Ui.Box(Theme.Well.WithAlpha(0.78f), 26).Named(currency + "s").Sized(176, 52).With(
            Ui.Text("", 30, Color.White).Aligned(Anchor.Left).Fill(10, 0, 10, 0).Ref(out label),
            Ui.Icon(currency, 46).Around(Anchor.Left, 27, 0).Ref(out icon));

    private IEnumerator FlyIn(RewardData[] rewards)
    {
        foreach (var reward in rewards)
        {
            var effect = reward.Type == RewardType.Coin ? _coinAddEffect : _gemAddEffect;
            yield return effect.Play(SoundPath.SE_COIN_GET, SoundPath.SE_COIN_GET_HEADER);
            ShowBalance(reward.Type);
        }

        SetEffectParent(Node);
    }

    private void ShowBalance(RewardType currency, int less = 0)
    {
        if (currency == RewardType.Coin)
            SetCoinText(Math.Max(_prop.CoinCount.CurrentValue - less, 0));
        else
            SetGemText(Math.Max(_prop.GemCount.CurrentValue - less - _gemsInFlight, 0));
    }

    private void SetGemText(int gem) => _gemCountText.Text = GemTag + VZUtil.FormatNumber(gem);
}
