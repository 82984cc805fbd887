/// <summary>Today's current mission with its progress. Once it is cleared it pulses, and a tap claims it.</summary>
public sealed class DailyMissionButton(Button _btn, Box plate, Label _levelText, Label _titleText, Label _getRewardText)
    : Component
{
    private static readonly Color ClearedColor = Color.Hex(0xC9F5A0);

    private string _title = "";
    /// <summary>
    /// What the title label was last built from. Its Title starts as null, which differs from any
    /// real title, so the first update writes the label.
    /// </summary>
    private (string? Title, int Count, int Goal) _shown;
    /// <summary>
    /// The mission that the labels and _title describe. A different id in UpdateMissionProgress
    /// makes it call SetTitle again.
    /// </summary>
    private int _missionId;
    /// <summary>
    /// Not null exactly while the button pulses, which is how SetPulsing knows the current state.
    /// </summary>
    private Tween? _loopAppealTweener;
    private bool _isVisible;
    /// <summary>
    /// True from the accepted tap until the button has grown back. It holds off further claims and
    /// keeps progress updates from restarting the pulse.
    /// </summary>
    private bool _isClaiming;

    /// <summary>Raised with a mission's gems when they have been claimed.</summary>
    public Action<int>? AchievementEvent { get; set; }

    private static DailyMissionService Missions => DailyMissionService.I;

    private static bool HasMissions => Missions.Enable && !Missions.IsMissionClear;

    public static DailyMissionButton Build() =>
        Ui.FlatButton(
                "Mission",
                Ui.Box(Theme.Paper, 18, 4).Fill().Ref(out var plate),
                Ui.Caption("").Aligned(Anchor.Left).Fill(18, 10, 110, 40).Ref(out var level),
                Ui.Text("", 22).Aligned(Anchor.Right).Fill(220, 10, 16, 40).Ref(out var reward),
                Ui.Text("", 22).Aligned(Anchor.Left).Fill(18, 38, 14, 10).Ref(out var title))
            .Sized(330, 78).Inactive().Ref(out var button)
            .Add(new DailyMissionButton(button, plate, level, title, reward));

    public void Init()
    {
        if (!Missions.IsMissionClear)
            Bind();
    }

    /// <summary>It shows only while it is wanted and there is a mission to show.</summary>
    public void SetVisible(bool isVisible)
    {
        _isVisible = isVisible;
        Refresh();
    }

    public void Refresh()
    {
        SetTitle();
        UpdateMissionProgress();
    }

    public void SetTitle()
    {
        if (!HasMissions || Missions.GetCurrentMission() is not { } mission)
            return;
        _levelText.Text = $"Daily {mission.Level}/{Missions.GetMissions().Length}";
        _getRewardText.Text = $"<sprite name=Gem>{mission.Gem}";
        _title = UnitName(mission.MissionKey) + mission.Title;
        _missionId = mission.MissionId;
    }

    /// <summary>Runs after every counted action of a battle.</summary>
    public void UpdateMissionProgress()
    {
        // Brought up to date before the mission is read below, so that the count and the cleared
        // state are current.
        if (HasMissions)
            Missions.UpdateCurrentMissionProgress();
        var mission = HasMissions ? Missions.GetCurrentMission() : null;
        Node.IsActive = _isVisible && mission is not null;
        if (mission is null)
            return;

        // Midnight brings another mission without a claim.
        if (mission.MissionId != _missionId)
            SetTitle();

        // Most counted actions belong to other missions, and should not cost a new string.
        var progress = (_title, mission.ProgressCount, mission.ClearCount);
        if (_shown != progress)
            _titleText.Text = $"{_title} {mission.ProgressCount}/{mission.ClearCount}";
        _shown = progress;
        plate.Color = mission.IsClear ? ClearedColor : Theme.Paper;
        _btn.IsInteractable = mission.IsClear;
        SetPulsing(mission.IsClear && !_isClaiming);
    }

    public void Bind()
    {
        // The throttle covers only half a second, while a claim's animation takes about three (0.5
        // + 2 + 0.5), so the flag has to drop the taps in between.
        _btn.OnClick
            .ThrottleFirst(TimeSpan.FromSeconds(0.5))
            .Where(_ => !_isClaiming)
            .Subscribe(_ => Claim())
            .AddTo(this);
        Missions.CurrentAchievementLevel.Subscribe(_ => Refresh()).AddTo(this);
        MissionKeyService.I.OnAddKey.Subscribe(_ => UpdateMissionProgress()).AddTo(this);
    }

    /// <summary>
    /// For a unit mission, the third part of the key between underscores is a slot counted from 1,
    /// so slot 3 reads index 2 of the current evolution's units. Other keys, and slots without a
    /// unit, give an empty prefix. A key with the unit prefix must have at least three parts.
    /// </summary>
    private static string UnitName(string key)
    {
        if (!key.Contains(MissionKey.UnitSlotPrefix) || !int.TryParse(key.Split('_')[2], out var slot))
            return "";
        var player = PlayerInGameService.I;
        var ids = EvolutionService.I.GetCharacterIds(player.CurrentEvolutionLevel, player.CurrentTimelineId);
        return CharacterService.I.GetCharacterDTO(ids?.ElementAtOrDefault(slot - 1) ?? 0)?.DisplayName ?? "";
    }

    private void Claim()
    {
        _isClaiming = true;
        // Stops the pulse first, since it drives the same scale as the shrinking below.
        SetPulsing(false);
        new Sequence()
            .Then(Node.TweenScale(0, 0.5f).Eased(Ease.InBack))
            .Then(() =>
            {
                // Claimed while the button is scaled to nothing, so the change to the next mission
                // happens out of sight. A null result raises no event.
                if (Missions.ClaimCurrentMission() is { } gem)
                    AchievementEvent?.Invoke(gem);
            })
            .Pause(2)
            .Then(Node.TweenScale(1, 0.5f).Eased(Ease.OutBack))
            .Then(() =>
            {
                // Cleared before the update, so that the pulse can start at once if the next
                // mission is already complete.
                _isClaiming = false;
                UpdateMissionProgress();
            })
            .LinkedTo(this)
            .Play();
    }

    private void SetPulsing(bool isPulsing)
    {
        var wasPulsing = _loopAppealTweener is not null;
        // Progress updates call this often. Returning when nothing changes keeps a running pulse
        // from restarting, and keeps the scale reset below from breaking into a claim's shrinking
        // or growing.
        if (isPulsing == wasPulsing)
            return;
        _loopAppealTweener?.Kill();
        // A punch killed in mid-swing leaves the scale wherever it was.
        Node.LocalScale = Vector3.One;
        _loopAppealTweener = isPulsing ? Node.TweenPunch(0.1f, 1.5f, swings: 1).Looped() : null;
    }
}
