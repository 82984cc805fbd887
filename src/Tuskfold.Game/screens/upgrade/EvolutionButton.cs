namespace Tuskfold.Home;

/// <summary>The offer of the next evolution.</summary>
public sealed class EvolutionButtonModel(int level, int cost) : PurchaseButtonModel(cost)
{
    /// <summary>The evolution that the player has now.</summary>
    public ReactiveProperty<int> Level { get; } = new(level);

    public override void Click() => OnClick.OnNext((Level.Value, Cost));

    public bool IsFreeEvolution() => WalletService.I.HasFreeEvolutionTicket(1);

    /// <summary>Whether the player may move on: by coins, by a ticket, or by having cleared the timeline.</summary>
    public bool IsEvolution() => IsEnoughCoin || IsFreeEvolution() || UpgradePanelModel.IsNextTimelineOpen;
}

/// <summary>The evolve button.</summary>
public sealed class EvolutionButtonVM(PriceButton button)
    : PurchaseButtonVM<EvolutionButtonModel>(button, tapInterval: 0.1f)
{
    protected override bool IsAffordable => _prop.IsEvolution();

    protected override string Price => _prop.IsFreeEvolution() ? "Free" : base.Price;

    public static EvolutionButtonVM Build()
    {
        var button = PriceButton.Build("Evolve", 440, 104, verb: "Evolve");
        return button.Button.Add(new EvolutionButtonVM(button));
    }

    protected override void Bind()
    {
        base.Bind();
        _prop.Level.Subscribe(level =>
        {
            ShowPrice();
            _unlockBtn.SetActive(level != 0);
        }).AddTo(this);
    }
}
