/*
 * Builds the Boost tab and lets radio buttons switch between its four sub-panels. Build lays out
 * the nodes and hands their view models to the constructor; OnInit then pairs each with its model
 * under a BoostPanelType. A click only changes the type in the shared button group, and the
 * group's CurrentType drives the panel changer, so buttons and panels do not know each other.
 * Binding has to come before locking and before the first selection.
 */
using Tuskfold.Card;
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Boost;

/// <summary>The Boost tab's four sub-panels and the buttons that choose between them.</summary>
public sealed class BoostPanelModel(HomeSceneModel homeSceneModel) : BasePanelModel
{
    public CardPanelModel CardPanelModel { get; } = new(homeSceneModel);
    public EmptyPanelModel SkillPanelModel { get; } = new();
    public EmptyPanelModel RunePanelModel { get; } = new();
    public EmptyPanelModel HeroPanelModel { get; } = new();

    public RadioButtonGroupModel<BoostPanelType> RadioButtonGroupModel { get; } = new();
    public TextRadioButtonModel CardRadioButtonModel { get; } = new("Card", "");
    public TextRadioButtonModel SkillRadioButtonModel { get; } = new("Skill", "");
    public TextRadioButtonModel RuneRadioButtonModel { get; } = new("Rune", "");
    public TextRadioButtonModel HeroRadioButtonModel { get; } = new("Hero", "");

    /// <summary>
    /// Nothing is passed down from here; CardPanelModel brings its own parts up to date in its
    /// OnUpdate.
    /// </summary>
    protected override void OnUpdate() { }
}

/// <summary>The Boost tab. Only its Card sub-panel has content; the others are locked.</summary>
public sealed class BoostPanelVM(
    CardPanelVM _cardPanel, EmptyPanelVM _skillPanel, EmptyPanelVM _runePanel, EmptyPanelVM _heroPanel,
    TextRadioButtonVM _cardRadioButton, TextRadioButtonVM _skillRadioButton,
    TextRadioButtonVM _runeRadioButton, TextRadioButtonVM _heroRadioButton) : BasePanelVM<BoostPanelModel>
{
    // On this tab the header shows only its first row.
    private const float Top = 96;

    private readonly PanelChanger<BoostPanelType> _panelChanger = new();

    /// <param name="freeGachaArrow">The tutorial's pointer, to be put at the free draw.</param>
    public static BoostPanelVM Build(Node freeGachaArrow)
    {
        // However wide the window is, the page is a column as wide as the reference screen.
        var page = Ui.Group("Page").Fill(0, Top, 0, Theme.FooterHeight);
        (page.AnchorMin, page.AnchorMax) = (Anchor.Bottom, Anchor.Top);
        page.Width = Screen.ReferenceSize.X;
        return Ui.Group("Boost").Fill()
            .With(page.With(
                Ui.Row(8).Across(Anchor.Top, 54).With(
                    Tab("Card").Ref(out var cardTab), Tab("Skill").Ref(out var skillTab),
                    Tab("Rune").Ref(out var runeTab), Tab("Hero").Ref(out var heroTab)),
                CardPanelVM.Build(freeGachaArrow).Fill(0, 66, 0, 0).Ref(out var card),
                Empty().Ref(out var skill), Empty().Ref(out var rune), Empty().Ref(out var hero)))
            .Add(new BoostPanelVM(card, skill, rune, hero, cardTab, skillTab, runeTab, heroTab));

        static TextRadioButtonVM Tab(string name) => TextRadioButtonVM.Build(name, 146, 54);

        static EmptyPanelVM Empty() => Ui.Group("Empty").Add(new EmptyPanelVM());
    }

    protected override void OnInit()
    {
        // Binding comes first because the locks and the selection below name types whose models
        // are added to the group there.
        BindPanel();
        BindRadioButton();
        var group = _prop.RadioButtonGroupModel;
        // These three types have only an EmptyPanelVM behind them, so a lock should go only once
        // its panel has content.
        group.SetLocked(BoostPanelType.Skill, true);
        group.SetLocked(BoostPanelType.Rune, true);
        group.SetLocked(BoostPanelType.Hero, true);
        group.CurrentType.Subscribe(_panelChanger.ChangePanel).AddTo(this);
        // With the subscription already in place, this first choice opens the Card panel by the
        // same path as a click.
        group.Change(BoostPanelType.Card);
    }

    /// <summary>
    /// Entering the tab refreshes the panel but does not choose one, so an earlier selection is not
    /// reset to Card here.
    /// </summary>
    protected override void OnEntry() => _panelChanger.RefreshPanel();

    protected override void OnExit() { }

    private void BindPanel()
    {
        AddPanel(BoostPanelType.Card, _cardPanel, _prop.CardPanelModel);
        AddPanel(BoostPanelType.Skill, _skillPanel, _prop.SkillPanelModel);
        AddPanel(BoostPanelType.Rune, _runePanel, _prop.RunePanelModel);
        AddPanel(BoostPanelType.Hero, _heroPanel, _prop.HeroPanelModel);
    }

    private void BindRadioButton()
    {
        AddRadioButton(BoostPanelType.Card, _cardRadioButton, _prop.CardRadioButtonModel);
        AddRadioButton(BoostPanelType.Skill, _skillRadioButton, _prop.SkillRadioButtonModel);
        AddRadioButton(BoostPanelType.Rune, _runeRadioButton, _prop.RuneRadioButtonModel);
        AddRadioButton(BoostPanelType.Hero, _heroRadioButton, _prop.HeroRadioButtonModel);
    }

    /// <summary>
    /// The shared type parameter makes the compiler reject a panel paired with another panel's
    /// model. Init runs before the changer receives the panel, so whatever it opens already has its
    /// model.
    /// </summary>
    private void AddPanel<T>(BoostPanelType type, BasePanelVM<T> panel, T model) where T : BasePanelModel
    {
        panel.Init(model);
        _panelChanger.AddPanel(type, panel);
    }

    private void AddRadioButton<T>(BoostPanelType type, BaseRadioButtonVM<T> button, T model)
        where T : BaseRadioButtonModel
    {
        button.Init(model);
        // The handler does not look at the lock itself; it passes its type to the group in every
        // case.
        button.OnClickButton.Subscribe(_ => _prop.RadioButtonGroupModel.Change(type)).AddTo(button);
        // The button and the group hold the same model instance, which is what links the group's
        // state to the button.
        _prop.RadioButtonGroupModel.AddModel(type, model);
    }
}
