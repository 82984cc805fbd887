/*
 * Runs one visit of the home scene from setup to departure. InitAsync initialises the tabs,
 * applies the locks, binds to the models, plays the arrival and only then lifts the input block.
 * Afterwards the panel model is the source of truth: footer taps and published requests go to it,
 * and its changes come back as entries and exits of the tabs. GoInGame blocks input again and lets
 * the home panel leave for battle.
 */
using Tuskfold.Boost;
using Tuskfold.Common;
using Tuskfold.InGame;
using Tuskfold.Shop;

namespace Tuskfold.Home;

/// <summary>Sets the tabs up, plays the arrival, and turns tab changes into the tabs' entries and exits.</summary>
public sealed class HomeSceneVM(
    PanelContainerVM _panel,
    FooterView _footer,
    Node _inputBlock,
    UpgradePanelVM _upgrade,
    HomePanelVM _home,
    BoostPanelVM _boost,
    ShopPanelVM _shop,
    HomeTutorialVM tutorial) : SceneVM<HomeSceneModel>
{
    private const float SoundInterval = 0.03f;

    public HomeTutorialVM Tutorial => tutorial;

    protected override string CannotBegin => "The home screen cannot be shown.";

    private static HeaderVM Header => GlobalUI.I.Header;

    public override async Task InitAsync(HomeSceneModel prop)
    {
        DialogManager.I.Initialize();
        Header.Init();
        Tutorial.Init(prop.Tutorial);
        _footer.Init(prop.Panel.CurrentContentType.CurrentValue);
        // Covers the whole arrival, including the rewards' flight; it is lifted on the last line
        // of this method.
        _inputBlock.IsActive = true;

        // The tabs need their models before Bind, because Bind enters the opening tab immediately.
        _panel.Init(prop.Panel);
        _upgrade.Init(prop.Upgrade, _footer);
        _home.Init(prop.Home);
        _boost.Init(prop.Boost);
        _shop.Init(prop.Shop);

        _footer.SetVisible(true, isTween: true);
        SetLocks(prop);
        // Prepare, Bind, SetEvent and PlayArrival come after this since they rely on the field.
        // SetLocks runs earlier and therefore takes the model as an argument.
        _prop = prop;
        await Prepare();
        Bind();
        SetEvent();

        await PlayArrival();
        if (prop.EnabledBoostAdvice)
            DialogManager.I.RentDialog(prop.CreateBoostAdviceDialogData());
        _inputBlock.IsActive = false;
    }

    public void GoInGame(StageType type)
    {
        // A slow frame can bring two taps, and both land before a page has turned or the scene has changed.
        if (type != StageType.Normal || _prop.Panel.CurrentContentType.CurrentValue != ContentType.Home)
            return;
        // Not lifted here again, so no further tap gets through while the scene changes.
        _inputBlock.IsActive = true;
        _home.GoInGame();
        VZAudioManager.Instance.PlaySE(SoundPath.SE_START, SoundInterval);
    }

    protected override void Bind()
    {
        // Delivers the current tab on subscribing, so the opening tab is entered without a tap.
        _prop.Panel.CurrentContentType.Subscribe(OnChangeCurrentContentType).AddTo(this);
        // The model writes the previous tab before the current one, so on a change the old tab
        // exits before the new one enters.
        _prop.Panel.PrevContentType.Subscribe(OnChangedPrevContentType).AddTo(this);
        _prop.Panel.IsTweenPlaying.Subscribe(_footer.SetInputBlock).AddTo(this);
        // An evolution reloads this scene on the Upgrade tab. As the previous scene is then Home
        // and not Loading, the new visit lifts the curtain itself.
        _upgrade.OnEvolution
            .Subscribe(_ => Exit(new HomeSceneContext(GlobalSceneName.Home, ContentType.Upgrade, false, null, 0)))
            .AddTo(this);
    }

    protected override void SetEvent()
    {
        base.SetEvent();
        _footer.OnTabChange.Subscribe(OnFooterTabChange).AddTo(this);
        _home.OnClickBattle.Subscribe(_ => GoInGame(StageType.Normal)).AddTo(this);
        // Lets code elsewhere ask for a tab by publishing its ContentType, without a reference to
        // this scene.
        MessageBroker.Receive<ContentType>().Subscribe(_prop.ChangeContent).AddTo(this);
    }

    /// <summary>
    /// Boost and Shop are locked in two places: the footer's button, and the panel model, which
    /// also refuses requests that do not come from the footer.
    /// </summary>
    private void SetLocks(HomeSceneModel prop)
    {
        _footer.SetUnlock(ContentType.Unknown, false);
        _footer.SetUnlock(ContentType.Upgrade, prop.Upgrade.IsUnlock);
        _footer.SetUnlock(ContentType.Boost, prop.IsBoostUnlock);
        _footer.SetNotiActive(ContentType.Boost, prop.IsActiveBoostFooterNoti);
        prop.Panel.SetUnlock(ContentType.Boost, prop.IsBoostUnlock);
        _footer.SetUnlock(ContentType.Shop, prop.IsShopUnlock);
        prop.Panel.SetUnlock(ContentType.Shop, prop.IsShopUnlock);
    }

    /// <summary>
    /// The rewards are registered before the header slides in. The method ends only when curtain,
    /// header and flight are all done, which keeps the input block up until then.
    /// </summary>
    private async Task PlayArrival()
    {
        var isHeaderShown = false;
        Header.RegisterItemAddEffects(_prop.EarnedRewards);
        Header.SetVisible(true, isTween: true, () => isHeaderShown = true);
        if (_prop.IsHideInterlude)
            await GlobalUI.I.Interlude.Hide();
        await Wait.Until(() => isHeaderShown, Lifetime);
        await Wait.NextFrame(Lifetime);
        var flyIn = StartRoutine(Header.PlayItemAddEffect());
        await Wait.Until(() => flyIn.IsDone, Lifetime);
    }

    private void OnChangeCurrentContentType(ContentType tab)
    {
        _footer.SetIsOn(tab, isSilent: true);
        // A default title from the enum's name; on the Home tab, Refresh below replaces it with
        // the battle number, so it must come first.
        Header.SetTitleText(tab.ToString());
        switch (tab)
        {
            case ContentType.Upgrade:
                MessageBroker.Publish(GlobalEventName.UpgradeTabBtn);
                _footer.SetNotiActive(tab, false);
                break;
            case ContentType.Home:
                _home.Refresh();
                break;
            case ContentType.Boost:
                MessageBroker.Publish(GlobalEventName.BoostTabBtn);
                _boost.Entry();
                _footer.SetNotiActive(tab, false);
                break;
            case ContentType.Shop:
                _shop.ShopVM.Entry();
                AnalyticsService.I.SendShopView(ShopTransitionSource.OutGameFooterTab);
                break;
        }

        // The Home tab uses the same header mode as a battle; the other tabs switch it off.
        Header.SetInGameHeader(tab == ContentType.Home);
    }

    /// <summary>
    /// Only Boost and Shop have something to undo on leaving; other values are ignored.
    /// </summary>
    private void OnChangedPrevContentType(ContentType tab)
    {
        if (tab == ContentType.Boost)
            _boost.Exit();
        else if (tab == ContentType.Shop)
            _shop.ShopVM.Exit();
    }

    /// <summary>
    /// While changes are barred, the footer's selection is put back to the tab still shown: a tap
    /// on Shop from Home ends with Home selected.
    /// </summary>
    private void OnFooterTabChange(ContentType tab)
    {
        if (_prop.Panel.CanChangeContent.CurrentValue)
            _prop.ChangeContent(tab);
        else
            _footer.SetIsOn(_prop.Panel.CurrentContentType.CurrentValue, isSilent: true);
    }
}
