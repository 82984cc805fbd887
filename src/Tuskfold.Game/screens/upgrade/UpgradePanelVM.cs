/*
 * Lays out the Upgrade tab and connects its views to the models of an UpgradePanelModel. Build
 * makes the node tree once, then Init hands each view its model, sets the footer mark, the dot and
 * the lock, and picks the sub-tab to open. Bind turns clicks on the models into the purchase
 * methods of this class, and listens to the wallet and to reverted saves. A change of line-up or
 * timeline goes out through OnEvolution, for the owner of the scene to act on.
 */
using Shared.Database;
using Tuskfold.Common;

namespace Tuskfold.Home;

/// <summary>The Upgrade tab: units and levels on one sub-tab, the next evolution on the other.</summary>
public sealed partial class UpgradePanelVM(
    CharacterUnlockButtonVM[] _characterUnlockButtonVMs,
    UpgradeButtonVM _upgradeMeatSpeedButtonVM,
    UpgradeButtonVM _fortressUpgradeButtonVM,
    Node _upgradeView,
    EvolutionView evolutionView,
    SubTab _upgradeTabButton,
    SubTab _evolutionTabButton,
    Node _evolutionNotiImage,
    Node _evolutionLockImage) : VM<UpgradePanelModel>
{
    private const int Slots = 3;

    private readonly Subject<Unit> _onEvolution = new();

    /// <summary>The line-up or the timeline has changed, so the scene is out of date.</summary>
    public Observable<Unit> OnEvolution => _onEvolution;

    /// <summary>Builds the tab, and hangs the tutorial's two arrows on what they point at.</summary>
    public static UpgradePanelVM Build(Node upgradeArrow, Node evolutionArrow)
    {
        // Range(1, 3) gives 1, 2 and 3, the same numbering from 1 that the slot models use.
        CharacterUnlockButtonVM[] units = [.. Enumerable.Range(1, Slots).Select(CharacterUnlockButtonVM.Build)];
        var page = Ui.Group("Upgrade").Fill(0, 92, 0, Theme.FooterHeight).With(
            Ui.Group("Sheet").Sized(600, 870).With(
                Ui.Column(12, Anchor.Top).Named("Offers").Fill(0, 108, 0, 0).Ref(out var offers).With(
                    Heading("Your line-up"),
                    Ui.Row(12).Sized(600, 296).With(units),
                    Heading("Your camp"),
                    UpgradeButtonVM.Build("Meat", "Meat production").Ref(out var meat),
                    UpgradeButtonVM.Build("Fortress", "Fortress health").Ref(out var fortress),
                    Ui.Text("Hold a button to keep buying", Theme.SmallText, Theme.Paper.WithAlpha(0.7f))
                        .Aligned(Anchor.Left).Sized(584, 26)),
                EvolutionView.Build().Fill(0, 112, 0, 8).Ref(out var evolution),
                SubTab.Build("Power up", "Upgrade").Around(Anchor.Top, -152, -50).Ref(out var upgradeTab),
                SubTab.Build("Evolution", "Evolve").Around(Anchor.Top, 152, -50).Ref(out var evolutionTab).With(
                    Ui.Dot().Around(Anchor.TopRight, -10, -8).Ref(out var dot),
                    Ui.Icon("Lock", 46).Around(Anchor.TopRight, -16, -12).Ref(out var padlock),
                    evolutionArrow.Around(Anchor.Bottom, 0, 8).Rotated(180))));
        // The arrow becomes a child of the buy button, so it is hidden with the button when meat
        // production has no further level.
        meat.Button.With(upgradeArrow.Around(Anchor.Top, 0, -8));
        return page.Add(
            new UpgradePanelVM(units, meat, fortress, offers, evolution, upgradeTab, evolutionTab, dot, padlock));

        static Label Heading(string text) => Ui.Outlined(text, 28).Aligned(Anchor.Left).Sized(584, 36);
    }

    public void Init(UpgradePanelModel prop, FooterView footer)
    {
        Init(prop);
        // Zip stops at the shorter list. With three views and two slot models, the third view is
        // never initialised. The views get the same model objects that Bind listens to, which is
        // how a tap on a view reaches the purchase methods.
        foreach (var (view, slot) in _characterUnlockButtonVMs.Zip(prop.CharacterUnlockButtonModels))
            view.Init(slot);
        _upgradeMeatSpeedButtonVM.Init(prop.UpgradeMeatSpeedButtonModel);
        _fortressUpgradeButtonVM.Init(prop.FortressUpgradeButtonModel);
        evolutionView.Init(prop);
        footer.SetNotiActive(ContentType.Upgrade, prop.IsEnoughCoin());

        var canEvolve = prop.EvolutionButtonModel.IsEvolution();
        var isIntroduced = Player.TotalBattleCount >= ParameterService.I.GetInt("evolution_tutorial_battle_count");
        // Until the player has clicked through the evolution tutorial, the dot shows that the
        // sub-tab has been introduced, even without the means to evolve. After that it shows only
        // that evolving is possible.
        _evolutionNotiImage.IsActive = Player.IsClickEvolutionTutorial ? canEvolve : isIntroduced;

        // The lock gives way to a player who can evolve already, for whom the sub-tab is about to open anyway.
        var isLocked = !isIntroduced && !canEvolve;
        (_evolutionLockImage.IsActive, _evolutionTabButton.Button.IsInteractable) = (isLocked, !isLocked);
        // This has to follow the setting of the dot, since opening the Evolution sub-tab switches
        // the dot off and the lines above would light it again.
        ChangeTab(canEvolve ? UpgradeTabType.Evolution : UpgradeTabType.Upgrade);
    }

    protected override void Bind()
    {
        _upgradeTabButton.Button.OnClick.Subscribe(_ => ChangeTab(UpgradeTabType.Upgrade)).AddTo(this);
        _evolutionTabButton.Button.OnClick.Subscribe(_ => ChangeTab(UpgradeTabType.Evolution)).AddTo(this);
        // Each subscription captures its own slot, and UnlockUnit reads level and price from that
        // model rather than from the click's data.
        foreach (var slot in _prop.CharacterUnlockButtonModels)
            slot.OnClick.Subscribe(_ => UnlockUnit(slot)).AddTo(this);
        BindUpgrade(_prop.UpgradeMeatSpeedButtonModel, UpgradeTrack.Meat);
        BindUpgrade(_prop.FortressUpgradeButtonModel, UpgradeTrack.Fortress);
        // The button sends the evolution it was built with, so a player at evolution 1 asks for 2.
        _prop.EvolutionButtonModel.OnClick.Subscribe(offer => Evolve(offer.Level + 1)).AddTo(this);
        evolutionView.OnClickNextStage.Subscribe(_ => EnterNextTimeline()).AddTo(this);

        // Coins also arrive from the Shop tab.
        WalletService.I.Coin.Skip(1).Subscribe(_ => _prop.UpdateUpgradePanelModel()).AddTo(this);
        SaveBatch.I.OnReverted.Subscribe(_ =>
        {
            // Ownership comes first, because ShowMeans then colours the buttons by the prices that
            // ShowOwned has put back.
            _prop.ShowOwned();
            ShowMeans();
        }).AddTo(this);

        // Level and price are passed on as they were at the click. Upgrade then changes the model,
        // so the next click of a held button carries the next level.
        void BindUpgrade(UpgradeButtonModel button, UpgradeTrack track) =>
            button.OnClick.Subscribe(offer => Upgrade(button, track, offer.Level, offer.Cost)).AddTo(this);
    }

    private void ChangeTab(UpgradeTabType tab)
    {
        var isEvolution = tab == UpgradeTabType.Evolution;
        (_upgradeView.IsActive, evolutionView.Node.IsActive) = (!isEvolution, isEvolution);
        _upgradeTabButton.SetSelected(!isEvolution);
        _evolutionTabButton.SetSelected(isEvolution);
        // Only the Evolution sub-tab has a dot to clear and an event to publish. Init comes
        // through here too, so both also happen when the tab opens on Evolution without a tap.
        if (!isEvolution)
            return;
        _evolutionNotiImage.IsActive = false;
        MessageBroker.Publish(GlobalEventName.EvolutionTabBtn);
    }
}
