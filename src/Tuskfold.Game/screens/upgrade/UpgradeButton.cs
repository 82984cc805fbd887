using System.Globalization;

namespace Tuskfold.Home;

/// <summary>The offer of the next level of something.</summary>
public class UpgradeButtonModel(int level, int cost, float value, string unit) : PurchaseButtonModel(cost)
{
    /// <summary>The level that the next purchase buys; 0 when there is none.</summary>
    public ReactiveProperty<int> Level { get; } = new(level);

    /// <summary>What the level already owned gives.</summary>
    public float Value { get; private set; } = value;

    public string Unit => unit;

    public override void Click() => OnClick.OnNext((Level.Value, Cost));

    /// <summary>A cost or a value of 0 keeps the old one.</summary>
    public void SetUpgradeData(int level, int cost, float value)
    {
        Cost = cost != 0 ? cost : Cost;
        Value = value != 0 ? value : Value;
        Level.Value = level;
    }
}

/// <summary>A row with a value and the price of raising it. Holding the button goes on buying.</summary>
public class UpgradeButtonVM(PriceButton button, Label _speedText, Node icon, Node maxed)
    : PurchaseButtonVM<UpgradeButtonModel>(button, tapInterval: 0.1f)
{
    /// <summary>The ticks that pass before a press counts as a hold.</summary>
    private const int IdleTicks = 2;

    private static readonly TimeSpan HoldTick = TimeSpan.FromSeconds(0.1);

    private Tween? _swell;

    public Button Button => _unlockBtn;

    /// <param name="subject">Names the icon and the button.</param>
    public static UpgradeButtonVM Build(string subject, string title)
    {
        var button = PriceButton.Build($"Buy {subject}", 190, 96);
        return Ui.Paper().Named(subject).Sized(600, 148).With(
                Ui.Box(Theme.PaperShade, 20).At(Anchor.Left, 16).Sized(116).With(
                    Ui.Icon(subject, 96).Ref(out var icon)),
                Ui.Caption(title, 25).Aligned(Anchor.Left).Fill(148, 24, 216, 84),
                Ui.Text("", 44).Aligned(Anchor.Left).Fill(148, 60, 216, 26).Ref(out var value),
                Ui.Outlined("MAX", 44).Tinted(Tone.Go.Face).At(Anchor.Right, -18).Sized(190, 96).Ref(out var maxed),
                button.Button.At(Anchor.Right, -18))
            .Add(new UpgradeButtonVM(button, value, icon, maxed));
    }

    protected override void Bind()
    {
        base.Bind();
        _prop.Level.Subscribe(ShowLevel).AddTo(this);
        _prop.Level.Skip(1).Subscribe(_ => Swell()).AddTo(this);
        _unlockBtn.OnPressChange
            .Select(isPressed => isPressed ? Observable.Interval(HoldTick).Skip(IdleTicks) : Observable.Empty<Unit>())
            .Switch()
            .Where(_ => _prop.IsEnoughCoin)
            .Subscribe(_ => Click())
            .AddTo(_unlockBtn);
    }

    protected override void Click()
    {
        MessageBroker.Publish(GlobalEventName.UpgradeBtn);
        base.Click();
    }

    private void ShowLevel(int level)
    {
        _speedText.Text = _prop.Value.ToString(CultureInfo.InvariantCulture) + _prop.Unit;
        ShowPrice();
        (_unlockBtn.Node.IsActive, maxed.IsActive) = (level != 0, level == 0);
    }

    private void Swell()
    {
        _swell?.Kill();
        _swell = icon.Scaled(1.25f).TweenScale(1, 0.25f);
    }
}

/// <summary>A fortress offer needs nothing beyond an <see cref="UpgradeButtonModel"/>.</summary>
public sealed class FortressUpgradeButtonModel : Model;

/// <summary>A fortress row needs nothing beyond an <see cref="UpgradeButtonVM"/>.</summary>
public sealed class FortressUpgradeButtonVM : VM<FortressUpgradeButtonModel>;
