/*
 * Keeps the player's campaign state in one database row: getters read that row directly, and
 * setters pass each change through Table.Change. The remaining speed-up time and the play speed
 * are also mirrored in reactive properties, which LoadShown fills from the row and the two
 * matching Update methods keep in step. Init has to run before the rest is used, because it turns
 * a blank row into a new game, restarts the meat count after a date line and loads the mirrors.
 * The meat quota, battle count and defeat streak are plain counters on the same row, queried by
 * the Can and Exist methods.
 */
using Shared.Database;
using Shared.Database.Player;

/// <summary>The player's progress: levels, battles fought, meat quota, speed-up and defeat streak.</summary>
public sealed class PlayerInGameService : Singleton<PlayerInGameService>
{
    /// <summary>
    /// Both mirrors hold 0 until Init has run.
    /// </summary>
    private readonly ReactiveProperty<int> _remainingSpeedUpTime = new();
    private readonly ReactiveProperty<float> _inGamePlaySpeed = new();

    /// <summary>
    /// An undone batch puts the row back without passing through the Update methods, so the mirrors
    /// are reloaded here; otherwise screens would keep showing the undone values.
    /// </summary>
    public PlayerInGameService() => SaveBatch.I.OnReverted.Subscribe(_ => LoadShown());

    private static PlayerInGameDAO Table => DBModel.I.Player.PlayerInGame;
    private static PlayerInGameDTO Row => Table.Value;
    /// <summary>
    /// Looked up at each use, for both the offer test and the closing of the quota, so the two
    /// compare against the same parameter.
    /// </summary>
    private static float DailyMeatQuota => ParameterService.I.GetParam("daily_reward_meat_count");

    public ReadOnlyReactiveProperty<int> RemainingSpeedUpTimeReactive => _remainingSpeedUpTime;
    public ReadOnlyReactiveProperty<float> InGamePlaySpeedReactive => _inGamePlaySpeed;
    /// <summary>
    /// Timeline 1 is the one StartNewGame begins with.
    /// </summary>
    public bool IsFirstTimeLine => CurrentTimelineId == 1;

    public int CurrentTimelineId
    {
        get => Row.CurrentTimelineId;
        set => Table.Change(row => row.CurrentTimelineId = value);
    }

    public int CurrentEvolutionLevel
    {
        get => Row.CurrentEvolutionLevel;
        set => Table.Change(row => row.CurrentEvolutionLevel = value);
    }

    /// <summary>The highest battle level unlocked.</summary>
    public int CurrentBattleLevel
    {
        get => Row.CurrentBattleLevel;
        set => Table.Change(row => row.CurrentBattleLevel = value);
    }

    public int CurrentFoodProductionLevel
    {
        get => Row.CurrentFoodProductionLevel;
        set => Table.Change(row => row.CurrentFoodProductionLevel = value);
    }

    public int CurrentFortressLevel
    {
        get => Row.CurrentFortressLevel;
        set => Table.Change(row => row.CurrentFortressLevel = value);
    }

    public int TotalBattleCount
    {
        get => Row.TotalBattleCount;
        set => Table.Change(row => row.TotalBattleCount = value);
    }

    /// <summary>When the daily meat quota was last used up; 0 for never.</summary>
    public long LastReciveTime
    {
        get => Row.MeatRewardLastReciveTime;
        set => Table.Change(row => row.MeatRewardLastReciveTime = value);
    }

    public int ReciveRewardMeatCount
    {
        get => Row.MeatRewardReciveCount;
        set => Table.Change(row => row.MeatRewardReciveCount = value);
    }

    /// <summary>The stored play speed. <see cref="UpdateInGamePlaySpeed"/> also tells the subscribers.</summary>
    public float InGamePlaySpeed
    {
        get => Row.InGamePlaySpeed;
        set => Table.Change(row => row.InGamePlaySpeed = value);
    }

    public bool IsClickEvolutionTutorial
    {
        get => Row.IsClickEvolutionTutorial;
        set => Table.Change(row => row.IsClickEvolutionTutorial = value);
    }

    public bool IsClearLastTimeline
    {
        get => Row.IsClearLastTimeline;
        set => Table.Change(row => row.IsClearLastTimeline = value);
    }

    /// <summary>Losses in a row since the last clear.</summary>
    public int DefeatStackCount
    {
        get => Row.DefeatStackCount;
        set => Table.Change(row => row.DefeatStackCount = value);
    }

    public void Init()
    {
        // A row counts as new only while all five are 0. StartTimeline sets each of them to 1, so
        // the test fails on later launches and progress is not overwritten.
        var isNew = CurrentTimelineId == 0 && CurrentEvolutionLevel == 0 && CurrentBattleLevel == 0
            && CurrentFoodProductionLevel == 0 && CurrentFortressLevel == 0;
        if (isNew)
            Table.Change(StartNewGame);
        // The stamp records when a quota was used up, not when a single reward was taken, so this
        // restart depends on the last full quota.
        if (VZTimeUtil.IsOverDateLine(LastReciveTime))
            ReciveRewardMeatCount = 0;
        // Comes last so that a new game's starting speed is what the mirrors publish.
        LoadShown();
    }

    public void UpdateTimeline(int timelineId) => CurrentTimelineId = timelineId;

    public void UpdateEvolutionLevel(int level) => CurrentEvolutionLevel = level;

    public void UpdateBattleLevel(int level) => CurrentBattleLevel = level;

    public void UpdateFoodProductionLevel(int level) => CurrentFoodProductionLevel = level;

    public void UpdateFortressLevel(int level) => CurrentFortressLevel = level;

    /// <summary>
    /// Reads the count and stores it one higher. CanReciveRewardMeat compares this count with the
    /// number of battles needed before the first offer.
    /// </summary>
    public void AddTotalBattleCount() => TotalBattleCount++;

    /// <summary>
    /// Whether a battle may offer meat for a video. Only <see cref="Init"/> restarts the count, so a game left
    /// running past midnight offers one more reward and no further.
    /// </summary>
    public bool CanReciveRewardMeat() =>
        ParameterService.I.GetParam("battle_count_for_first_meat_reward") <= TotalBattleCount
        && VZTimeUtil.IsOverDateLine(LastReciveTime)
        && ReciveRewardMeatCount <= DailyMeatQuota;

    /// <summary>Counts one meat reward; the last of the quota closes the offer until the date line.</summary>
    public void ReciveRewardMeat() => Table.Change(row =>
    {
        if (++row.MeatRewardReciveCount >= DailyMeatQuota)
            row.MeatRewardLastReciveTime = VZTimeUtil.GetNow();
    });

    /// <summary>
    /// Replaces the remaining time and does not add to it; a caller that extends the time passes
    /// the new total.
    /// </summary>
    public void UpdateSpeedUpTime(int time)
    {
        _remainingSpeedUpTime.Value = time;
        Table.Change(row => row.RemainingSpeedUpTime = time);
    }

    public void UpdateInGamePlaySpeed(float speed)
    {
        // The row is changed before the mirror, so a subscriber that reads InGamePlaySpeed while
        // being notified already gets the new speed.
        InGamePlaySpeed = speed;
        _inGamePlaySpeed.Value = speed;
    }

    public void ClickEvolutionTutorial() => IsClickEvolutionTutorial = true;

    public void ClearLastTimeline() => IsClearLastTimeline = true;

    /// <summary>
    /// Moves the timeline and its four levels together in a single change, so no state with a new
    /// timeline and old levels is stored between steps. Battle count, meat quota, speed values and
    /// defeat streak carry over.
    /// </summary>
    public void NextTimeline(int timelineId) => Table.Change(row =>
    {
        StartTimeline(row, timelineId);
        row.IsClearLastTimeline = false;
    });

    /// <summary>
    /// Feeds ExistDefeatStackCount: asked with 3, it answers true at streaks of 3, 6 and 9, but not
    /// at 0 or 4.
    /// </summary>
    public void AddDefeatStackCount() => DefeatStackCount++;

    public void ResetDefeatStackCount() => DefeatStackCount = 0;

    /// <summary>Whether the defeat streak is a non-zero multiple of <paramref name="count"/>.</summary>
    public bool ExistDefeatStackCount(int count) =>
        count != 0 && DefeatStackCount != 0 && DefeatStackCount % count == 0;

    /// <summary>The values that screens observe, as the row holds them.</summary>
    private void LoadShown()
    {
        _remainingSpeedUpTime.Value = Row.RemainingSpeedUpTime;
        _inGamePlaySpeed.Value = Row.InGamePlaySpeed;
    }

    private static void StartNewGame(PlayerInGameDTO row)
    {
        StartTimeline(row, 1);
        row.TotalBattleCount = row.MeatRewardReciveCount = row.RemainingSpeedUpTime = 0;
        row.MeatRewardLastReciveTime = 0;
        row.InGamePlaySpeed = 1f;
        row.IsClickEvolutionTutorial = false;
    }

    /// <summary>
    /// Shared by a new game and a move to the next timeline, so it touches only what both restart.
    /// Levels begin at 1, and Init relies on that to tell a started game from a blank row.
    /// </summary>
    private static void StartTimeline(PlayerInGameDTO row, int timelineId)
    {
        row.CurrentTimelineId = timelineId;
        row.CurrentEvolutionLevel = row.CurrentBattleLevel = 1;
        row.CurrentFoodProductionLevel = row.CurrentFortressLevel = 1;
    }
}
