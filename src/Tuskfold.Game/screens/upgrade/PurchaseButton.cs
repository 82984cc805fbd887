namespace Tuskfold.Home;

/// <summary>An offer of the Upgrade tab. It only asks for the purchase; the tab carries it out.</summary>
public abstract class PurchaseButtonModel(int cost) : Model
{
    public int Cost { get; protected set; } = cost;

    public bool IsEnoughCoin => WalletService.I.HasCoin(Cost);

    public Subject<(int Level, int Cost)> OnClick { get; } = new();

    /// <summary>What the player can afford may have changed.</summary>
    public Subject<Unit> OnUpdate { get; } = new();

    public abstract void Click();
}

/// <summary>A button with a price, which is red and switched off while the player cannot pay it.</summary>
/// <param name="tapInterval">Seconds after a tap in which further taps buy nothing.</param>
public abstract class PurchaseButtonVM<TModel>(PriceButton button, float tapInterval) : VM<TModel>
    where TModel : PurchaseButtonModel
{
    protected readonly Button _unlockBtn = button.Button;

    private readonly Label _costText = button.Cost;

    protected virtual bool IsAffordable => _prop.IsEnoughCoin;

    protected virtual string Price => VZUtil.FormatNumber(_prop.Cost);

    protected override void Bind()
    {
        _unlockBtn.OnClick
            .Do(_ => VZVibrateManager.Instance.PlayVibrate(VibrateType.Medium))
            .ThrottleFirst(TimeSpan.FromSeconds(tapInterval))
            .Subscribe(_ => Click())
            .AddTo(this);
        _prop.OnUpdate.Subscribe(_ => ShowPrice()).AddTo(this);
    }

    protected virtual void Click() => _prop.Click();

    protected void ShowPrice()
    {
        _unlockBtn.IsInteractable = IsAffordable;
        (_costText.Text, _costText.Color) = (Price, IsAffordable ? Color.White : Color.Red);

        // Red is lost against ink and grey, so it gets a pale edge.
        _costText.OutlineColor = IsAffordable ? Theme.Ink : Theme.Paper;
    }
}

/// <summary>A green button that shows a coin and a price.</summary>
public sealed record PriceButton(Button Button, Label Cost)
{
    /// <param name="verb">Goes before the coin.</param>
    public static PriceButton Build(string name, float width, float height, string? verb = null)
    {
        var size = MathF.Round(height * 0.38f);
        var row = Ui.Row(8).Fill();
        if (verb is not null)
            row.With(Word(verb + " "));
        row.With(Ui.Icon("Coin", size * 1.25f), Word("").Ref(out var cost));
        return new(Ui.Button(name, Tone.Buy, width, height, row), cost);

        Label Word(string text) => Ui.Outlined(text, size).Snug().Sized(0, height * 0.7f);
    }
}
