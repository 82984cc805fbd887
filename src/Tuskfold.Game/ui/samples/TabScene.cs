/*
 * Shows three tabs with a panel for each. A toggle that turns on reports its type to
 * TabSceneModel, whose stream reaches ChangePanel, and that shows the matching panel and hides the
 * others. Apart from this path, KeepOneOn links the toggles directly, so that turning one on turns
 * the others off.
 */
namespace UISample.Tab;

/// <summary>
/// The names double as the tabs' captions. Tab_01 is the zero value, so the model's initial
/// CurrentPanelType agrees with the toggle that KeepOneOn turns on first.
/// </summary>
public enum PanelType
{
    Tab_01,
    Tab_02,
    Tab_03,
}

public sealed class TabSceneModel : SceneModel
{
    private readonly Subject<PanelType> _onChangePanelType = new();

    public override string Name => SceneName.UISample_04_Tab;

    public PanelType CurrentPanelType { get; private set; }

    public Observable<PanelType> OnChangeShopGroup => _onChangePanelType;

    /// <summary>
    /// The assignment runs before OnNext, so a listener that reads CurrentPanelType finds the new
    /// value. A Subject does not replay, so a late subscriber misses earlier changes.
    /// </summary>
    public void ChangePanelType(PanelType type) => _onChangePanelType.OnNext(CurrentPanelType = type);
}

/// <summary>The tab buttons' demo: a panel for each tab.</summary>
public sealed class TabSceneVM(
    BaseButton back,
    BaseTabBtn _tab01Btn,
    BaseTabBtn _tab02Btn,
    BaseTabBtn _tab03Btn,
    Node _panel01,
    Node _panel02,
    Node _panel03) : SceneVM<TabSceneVM, TabSceneModel>(back)
{
    private const float TabHeight = 84;

    /// <summary>
    /// Ties each type to its button and panel. The rows must follow the order in which Build passes
    /// the tabs and panels, since the compiler cannot tell one button or panel from another.
    /// </summary>
    private readonly (PanelType Type, BaseTabBtn Button, Node Panel)[] _tabs =
    [
        (PanelType.Tab_01, _tab01Btn, _panel01),
        (PanelType.Tab_02, _tab02Btn, _panel02),
        (PanelType.Tab_03, _tab03Btn, _panel03),
    ];

    public override Task InitAsync(TabSceneModel prop)
    {
        // The buttons are initialised and labelled before the base set-up begins.
        foreach (var (type, button, _) in _tabs)
        {
            button.Init();
            button.SetText(type.ToString());
        }

        return base.InitAsync(prop);
    }

    protected override void Bind()
    {
        base.Bind();
        _prop.OnChangeShopGroup.Subscribe(ChangePanel).AddTo(this);
    }

    protected override void SetEvent()
    {
        base.SetEvent();
        // The tab being left reports false. Without the filter it would ask for its own panel
        // again when another tab is chosen.
        foreach (var (type, button, _) in _tabs)
            button.IsOn.Where(isOn => isOn).Subscribe(_ => _prop.ChangePanelType(type)).AddTo(this);
    }

    [Scene(SceneName.UISample_04_Tab)]
    private static TabSceneVM Build()
    {
        BaseTabBtn[] tabs = [BuildTab(), BuildTab(), BuildTab()];
        // Links the raw toggles while the page is being built, before any view-model exists.
        KeepOneOn([.. tabs.Select(tab => tab.Node.Get<Toggle>()!)]);
        return SamplePage.Build("Tabs", "Each tab has a panel of its own.", out var back,
                Ui.Row(11).Across(Anchor.Top, TabHeight).With(tabs.AsEnumerable()),
                Ui.Group("Panels").Fill(0, TabHeight + 14, 0, 0).With(
                    BuildPanel("Melee", "Cheap, and first into the fight.", "CatBat").Ref(out var melee),
                    BuildPanel("Ranged", "Strikes from behind the line.", "ChickenStone").Ref(out var ranged),
                    BuildPanel("Heavy", "Costly, and hard to stop.", "LionTank").Ref(out var heavy)))
            .Add(new TabSceneVM(back, tabs[0], tabs[1], tabs[2], melee, ranged, heavy));
    }

    private static BaseTabBtn BuildTab() =>
        Ui.Box(Tone.Ours.Face, 22, Theme.Line).Named("Tab").Sized(190, TabHeight)
            .Also(new Toggle { StaysOn = true })
            .With(
                Ui.Box(Tone.Plain.Face, 17).Fill(Theme.Line).Ref(out var off),
                Ui.Outlined("", 32).Fill(12).Ref(out var text))
            .Add(new BaseTabBtn(text, off));

    private static Node BuildPanel(string title, string about, string unit) =>
        Ui.Paper().Named(title).Fill().Inactive().With(
            SamplePage.Stage(20).Fill(24, 24, 24, 170).With(Ui.Picture("Sprites/Tuskfold/Thumb/" + unit).Sized(400)),
            Ui.Text(title, Theme.TitleText).Across(Anchor.Bottom, 60, 88),
            Ui.Caption(about, Theme.BodyText).Across(Anchor.Bottom, 44, 40, margin: 24));

    private static void KeepOneOn(Toggle[] toggles)
    {
        toggles[0].IsOn.Value = true;
        foreach (var toggle in toggles)
        {
            // Only a change to on is handled. Choosing Tab_02 sets the other two to false, and the
            // filter drops those changes, so the handlers do not set each other off in turn.
            toggle.IsOn.Where(isOn => isOn).Subscribe(_ =>
            {
                foreach (var other in toggles.Where(other => other != toggle))
                    other.IsOn.Value = false;
            });
        }
    }

    /// <summary>
    /// Sets every panel and not just the new one: for Tab_02 the three become hidden, shown,
    /// hidden. BuildPanel makes them inactive, so none is seen until a first type arrives here.
    /// </summary>
    private void ChangePanel(PanelType type)
    {
        foreach (var tab in _tabs)
            tab.Panel.IsActive = tab.Type == type;
    }
}
