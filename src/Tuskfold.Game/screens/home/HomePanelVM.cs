/*
 * Builds one hidden preview, a fortress with its background, for each level up to the player's
 * current one, and shows the one that matches the selected level. The arrow buttons only ask the
 * model for another level; the change comes back through StartBattleLevel and ShowBattle redraws
 * the tab from it. Build lays out the controls and hands them to the view model, and Init must
 * fill the previews before anything is shown. GoInGame, called by the scene's view model, does the
 * bookkeeping of a departure and publishes the battle's scene context.
 */
using System.Globalization;
using Shared.Database;
using TowerDefence;

namespace Tuskfold.Home;

/// <summary>The Home tab: the two sides facing each other in the chosen battle's land, and the way into it.</summary>
public sealed class HomePanelVM(
    Button _inGameBtn, Button _nextBtn, Button _prevBtn, Button _settingBtn,
    Label landName, Label enemyHp, LineUpView ours, LineUpView theirs) : VM<HomePanelModel>
{
    /// <summary>
    /// Ordered by level from 1, so level n sits at index n - 1.
    /// </summary>
    private readonly List<Node> _battleList = [];
    /// <summary>
    /// Set on departure and not cleared again, so one instance leaves for battle once.
    /// </summary>
    private bool _hasStartedBattle;

    public Observable<Unit> OnClickBattle => _inGameBtn.OnClick;

    public static HomePanelVM Build() =>
        Ui.Group("HomePage").Fill().With(
                LineUpView.Build(isPlayer: true).Ref(out var ours),
                LineUpView.Build(isPlayer: false).Ref(out var theirs),
                Ui.Outlined("VS", 46).At(0, 44).Tinted(Tone.Go.Face).Rotated(6),
                Ui.Paper(28).Named("Signpost").At(0, 286).Sized(340, 108).With(
                    Ui.Text("", 38).Across(Anchor.Top, 52, -10, 20).Ref(out var landName),
                    Ui.Caption("", 22).Across(Anchor.Bottom, 32, 14, 20).Ref(out var enemyHp),
                    Ui.ArrowButton("Previous", Tone.Ours, pointsLeft: true, new(84, 88), arrowSize: 52)
                        .Around(Anchor.Left, -60).Ref(out var prev),
                    Ui.ArrowButton("Next", Tone.Ours, pointsLeft: false, new(84, 88), arrowSize: 52)
                        .Around(Anchor.Right, 60).Ref(out var next)),
                Ui.Button("Battle", Tone.Go, 420, 136,
                        Ui.Icon("Battle", 88).At(-122, 0).Pulsing(), Ui.Outlined("Battle", 66).At(48, 0))
                    .Around(new(0.5f, 0.275f)).Ref(out var battle),
                Ui.CornerButton("Settings", "Gear").Ref(out var settings))
            .Add(new HomePanelVM(battle, next, prev, settings, landName, enemyHp, ours, theirs));

    public override void Init(HomePanelModel prop)
    {
        CreateFortress(isPlayer: true, prop.FortressName, Scenes.Root);
        // Levels count from 1 and the current one is included: at level 3 three holders are made.
        // They are ready before base.Init because ShowBattle walks this list.
        for (var level = 1; level <= prop.CurrentBattleLevel; level++)
        {
            var battle = prop.GetBattle(level);
            var holder = new Node("Battle").Inactive();
            holder.SetParent(Scenes.Root);
            CreateFortress(isPlayer: false, battle.FortressName, holder);
            // The background may be missing, in which case the preview holds the fortress alone.
            // The fortress template has no such fallback.
            VZResource.LoadTemplate($"{ResourcesData.BgPath}/{battle.BgName}")?.Create(holder);
            _battleList.Add(holder);
        }

        base.Init(prop);
    }

    /// <summary>Shows again what another tab may have changed: the header's title, and the units owned.</summary>
    public void Refresh()
    {
        // HomeSceneVM writes the tab's name as the title before it calls this, so the battle
        // number has to be set again here.
        GlobalUI.I.Header.SetTitleText($"Battle {_prop.StartBattleLevel.Value}");
        ours.Show(_prop.LineUp);
    }

    /// <summary>Counts the battle and leaves for it, once: the scene takes input until the frame ends.</summary>
    public void GoInGame()
    {
        if (_hasStartedBattle)
            return;
        _hasStartedBattle = true;

        // Stays open until the method returns, so it spans the wallet, count and mission changes
        // as well as the publish at the end.
        using var batch = SaveBatch.Open();
        var player = PlayerInGameService.I;
        // Tested before the count goes up, since a total of 0 is what marks the first battle.
        if (player.TotalBattleCount == 0 && ParameterService.I.GetBool("is_first_free_speed_up_ticket_granted"))
            WalletService.I.AddFreeSpeedUpTicket(1);
        player.AddTotalBattleCount();
        // Compares the raised count, and by equality: with a parameter of 3, the reset runs when
        // the count reads 3 and not at later counts.
        if (player.TotalBattleCount == ParameterService.I.GetInt("mission_unlock_battle_count"))
        {
            MissionKeyService.I.ResetAllKey();
            DailyMissionService.I.ResetAllMission();
            DailyMissionService.I.UpdateProgressAll();
            GlobalUI.I.Header.UpdateDailyMission();
        }

        GlobalUI.I.Header.SetInGameHeader(true);
        MessageBroker.Publish<ISceneContext>(_prop.GetInGameSceneContext());
    }

    protected override void Bind()
    {
        // Subscribing delivers the current level at once, which makes the first drawing of the
        // tab; later calls follow the arrow buttons.
        _prop.StartBattleLevel.Subscribe(ShowBattle).AddTo(this);
        _nextBtn.OnClick.Subscribe(_ => _prop.NextBattleLevel()).AddTo(this);
        _prevBtn.OnClick.Subscribe(_ => _prop.PrevBattleLevel()).AddTo(this);
        _settingBtn.OnClick.Subscribe(_ => OpenSettings()).AddTo(this);
    }

    /// <summary>
    /// Serves both sides. Only the side and the name matter for these displays, so hit points,
    /// coins and the upgrade are passed as zero.
    /// </summary>
    private static void CreateFortress(bool isPlayer, string name, Node parent) =>
        VZResource.LoadTemplate<FortressVM>(FortressVM.TemplatePath)!.Create(parent)
            .Init(new FortressModel(maxHp: 0, coin: 0, isPlayer, name, hpUp: 0));

    private static void OpenSettings()
    {
        var popups = GlobalUI.I.Popup;
        var settings = popups.Create<SettingPopup>()!;
        settings.Init();
        // This subscription needs no AddTo: it hangs on the popup's own subject, which the popup
        // disposes when it is destroyed.
        settings.OnClickDataSetting.Subscribe(_ =>
        {
            var consent = popups.Create<GDPRConfigPopup>(GDPRConfigPopup.Path)!;
            consent.OfferClose();
            consent.Show();
        });
    }

    private void ShowBattle(int level)
    {
        // Level 2 activates index 1 and turns the other previews off, so one land at most is
        // visible.
        foreach (var (index, preview) in _battleList.Index())
            preview.IsActive = index == level - 1;
        // The arrows vanish at the ends of the range 1 to CurrentBattleLevel. At level 1 of 1 both
        // are hidden.
        _nextBtn.SetActive(level < _prop.CurrentBattleLevel);
        _prevBtn.SetActive(level > 1);

        var battle = _prop.GetBattle(level);
        // The background's name doubles as the land's title; the invariant culture keeps its
        // casing the same under any device language.
        landName.Text = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(battle.BgName);
        enemyHp.Text = $"Enemy fortress <sprite name=Heart> {VZUtil.FormatNumber((int)battle.EnemyFortressHp)}";
        theirs.Show(_prop.Enemies);
        Refresh();
    }
}
