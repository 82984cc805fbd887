/*
 * Joins the dial to two buttons and words their labels. While the arrow swings, each multiplier it
 * enters updates the reward text; StopRoulette is called by the owner, not by the reward button,
 * and fixes the result. The close button and the timer report through one close event, so the
 * owner handles them alike.
 */
namespace VZ.Roulette;

/// <summary>The dial with two buttons: stop the arrow for multiplied coins, or settle for the plain amount.</summary>
public sealed class RoulettePanel(
    RouletteView _roulette, Button _rewardBtn, Label _rewardBtnText, Button _closeBtn, Label _closeBtnText) : Component
{
    private readonly Subject<Unit> _onClickCloseBtn = new();
    private int _coinCount;

    public Observable<Unit> OnClickCloseBtn => _onClickCloseBtn;

    public Observable<Unit> OnClickRouletteRewardBtn => _rewardBtn.OnClick;

    public static RoulettePanel Build(params ArrowRateValue[] segments) =>
        Ui.Window("Bonus", 612, 720, Tone.Magic)
            .With(
                Ui.Caption("Stop the arrow to multiply your coins", 24).Across(Anchor.Top, 36, y: -58, margin: 24),
                RouletteView.Build(segments).At(Anchor.Top, 0, -140).Ref(out var roulette),
                Ui.Button("Reward", Tone.Go, 360, 120,
                        Ui.Row(14).Fill().With(Ui.Icon("Coin", 64), Ui.Outlined("", 54).Snug().Ref(out var rewardText)))
                    .At(Anchor.Bottom, 0, 136).Ref(out var reward),
                Ui.TextButton("", Tone.Plain, 360, 76, out var closeText).Named("Close")
                    .At(Anchor.Bottom, 0, 38).Ref(out var close))
            .Add(new RoulettePanel(roulette, reward, rewardText, close, closeText));

    /// <summary>
    /// Call it once: each further call would lay out the dial again and add another set of
    /// subscriptions.
    /// </summary>
    public void Init(int coinCount)
    {
        _coinCount = coinCount;
        _closeBtnText.Text = $"${coinCount} is enough";
        _roulette.Init();
        SetEvent();
    }

    public void SetEvent()
    {
        _closeBtn.OnClick.Subscribe(_ =>
        {
            // Once the player has settled for the plain amount, the reward can no longer be
            // clicked.
            _rewardBtn.IsInteractable = false;
            _onClickCloseBtn.OnNext(Unit.Default);
        }).AddTo(this);
        _roulette.OnUpdateBonusRate.Subscribe(rate => _rewardBtnText.Text = $"+{rate * _coinCount}").AddTo(this);
    }

    /// <summary>Stops the arrow, shows the multiplied coins and gives the multiplier.</summary>
    public int StopRoulette()
    {
        // Comes before the texts are set, since stopping can still publish a multiplier, whose
        // handler writes the text with a plus. Ten coins at 5 read +50 in motion and 50 when
        // stopped.
        var rate = _roulette.StopArrow();
        _rewardBtn.IsInteractable = false;
        _rewardBtnText.Text = $"{rate * _coinCount}";
        _closeBtnText.Text = "Tap to Next Stage";
        return rate;
    }

    public void StartAutoClose(float time) =>
        Observable.Timer(TimeSpan.FromSeconds(time)).Subscribe(_onClickCloseBtn.OnNext).AddTo(this);
}
