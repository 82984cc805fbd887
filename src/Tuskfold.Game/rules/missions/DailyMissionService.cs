using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

/// <summary>Each day's chain of missions, worked through one at a time. The days' groups cycle.</summary>
public sealed class DailyMissionService : Singleton<DailyMissionService>
{
    private readonly MissionProgressBook _progress = new();
    private readonly ReactiveProperty<int> _currentAchievementLevel = new();
    private Dictionary<int, DailyMissionDTO[]> _groups = [];
    private int[] _groupIds = [];
    private int _maxGroupId;

    public DailyMissionService() => SaveBatch.I.OnReverted.Subscribe(_ => LoadShown());

    private static PlayerDailyMissionInfoDAO InfoTable => DBModel.I.Player.PlayerDailyMissionInfo;
    private static PlayerDailyMissionInfoDTO Info => InfoTable.Value;

    public bool IsMaintenance { get; private set; }
    public bool Enable => !IsMaintenance && Info.GroupIndex > 0;

    /// <summary>How many missions were claimed today, as of the launch or the last claim.</summary>
    public ReadOnlyReactiveProperty<int> CurrentAchievementLevel => _currentAchievementLevel;

    /// <summary>The counter of the mission being worked on, as of the launch or the last claim.</summary>
    public string? CurrentMissionKey { get; private set; }

    /// <summary>The day's chain is finished. The next day's chain opens with the next launch.</summary>
    public bool IsMissionClear { get; private set; }

    public void Init()
    {
        IsMaintenance = ParameterService.I.GetBool("mission_daily_maintenance");
        var groups = DBModel.I.Game.DailyMission.Values.Required("daily_mission").GroupBy(row => row.GroupId).ToList();
        _groups = groups.ToDictionary(group => group.Key, group => group.ToArray());
        _groupIds = [.. groups.Select(group => group.Key)];
        _maxGroupId = _groupIds.Max();

        UpdateProgressAll();
        LoadShown();
    }

    /// <summary>Today's group. The first lookup after a date line moves on one day and restarts the chain.</summary>
    public int GetGroupId()
    {
        var info = Info;
        if (VZTimeUtil.IsOverDateLine(info.LastUpdateTime))
        {
            info.LastUpdateTime = VZTimeUtil.GetNow();
            info.GroupIndex++;
            info.AchievementLevel = 0;
            InfoTable.SaveAll();
        }

        var day = info.GroupIndex;
        return day <= _maxGroupId || _groupIds.Length == 0 ? day : _groupIds[Math.Max(0, day - 1) % _groupIds.Length];
    }

    public MissionData[] GetMissions() => Enable ? [.. Today().Select(Describe)] : [];

    public MissionData? GetMissionsByLevel(int level)
    {
        foreach (var mission in Today())
        {
            if (mission.MissionLevel == level)
                return Describe(mission);
        }

        return null;
    }

    public MissionData? GetCurrentMission() => GetMissionsByLevel(Info.AchievementLevel + 1);

    /// <summary>Recomputes one mission in memory.</summary>
    public (bool Changed, PlayerDailyMissionDTO? Progress) UpdateProgress(DailyMissionDTO? dto) =>
        dto is null ? (false, null) : _progress.Recompute(dto);

    /// <summary>Recomputes today's missions and gives how many are cleared but not marked as rewarded.</summary>
    public int UpdateProgressAll()
    {
        if (IsMaintenance)
            return 0;
        var missions = Today();
        Recompute(missions);
        return missions.Count(mission => Describe(mission) is { IsClear: true, IsReciveReward: false });
    }

    /// <summary>Recomputes and gives today's missions that read one of these counters; null in maintenance.</summary>
    public List<MissionData>? UpdateProgressByKeys(IReadOnlyCollection<string> keys)
    {
        if (IsMaintenance)
            return null;
        var missions = Array.FindAll(Today(), mission => keys.Contains(mission.MissionKey));
        Recompute(missions);
        return [.. missions.Select(Describe)];
    }

    public void UpdateProgressByKey(string key) => UpdateProgressByKeys([key]);

    /// <summary>Runs after every counted action, so it neither allocates nor writes unless progress was made.</summary>
    public void UpdateCurrentMissionProgress()
    {
        if (IsMaintenance)
            return;
        var changed = false;
        foreach (var mission in Today())
        {
            // Past midnight the key is still yesterday's; matching the level too keeps the shown mission moving.
            if (mission.MissionKey == CurrentMissionKey || mission.MissionLevel == Info.AchievementLevel + 1)
                changed |= _progress.Recompute(mission).Changed;
        }

        if (changed)
            _progress.Save();
    }

    /// <summary>
    /// Claims the current mission in one step, so that quitting during an animation cannot lose the reward: pays
    /// its gems, zeroes the counters and moves the chain on. Gives the gems paid, or null when the mission is not
    /// cleared, as when midnight has replaced it, or when the claim could not be stored and was undone.
    /// </summary>
    public int? ClaimCurrentMission()
    {
        if (!Enable)
            return null;
        UpdateCurrentMissionProgress();
        if (GetCurrentMission() is not { IsClear: true } mission)
            return null;

        var isStored = SaveBatch.Store(() =>
        {
            WalletService.I.AddGem(mission.Gem);
            MissionKeyService.I.ResetAllKey();
            NextMissionLevel();
        });
        return isStored ? mission.Gem : null;
    }

    public void NextMissionLevel()
    {
        UpdateProgressAll();
        InfoTable.Change(info => info.AchievementLevel++);
        if (GetCurrentMission() is { } next)
            CurrentMissionKey = next.MissionKey;
        else
            IsMissionClear = true;

        // After midnight the new level can equal yesterday's, and subscribers must still hear of the claim.
        _currentAchievementLevel.OnNext(Info.AchievementLevel);
    }

    public void ResetAllMission()
    {
        _progress.RestartAll();
        _progress.Save();
    }

    public void SetRewardRecived(IEnumerable<int> missionIds)
    {
        if (IsMaintenance)
            return;
        foreach (var missionId in missionIds)
            _progress.MarkRewarded(missionId);
        _progress.Save();
    }

    public void SetEnable(bool enable)
    {
        if (IsMaintenance || enable == Enable)
            return;
        InfoTable.Change(info => (info.GroupIndex, info.LastUpdateTime) = (enable ? 1 : 0, VZTimeUtil.GetNow()));
    }

    /// <summary>The day's standing that screens observe, as the rows hold it.</summary>
    private void LoadShown()
    {
        _currentAchievementLevel.Value = Info.AchievementLevel;
        CurrentMissionKey = GetCurrentMission()?.MissionKey;
        IsMissionClear = _currentAchievementLevel.Value >= GetMissions().Length;
    }

    private DailyMissionDTO[] Today() => _groups.GetValueOrDefault(GetGroupId(), []);

    private MissionData Describe(DailyMissionDTO mission) => new(mission, _progress.Find(mission.MissionId));

    private void Recompute(DailyMissionDTO[] missions)
    {
        var changed = false;
        foreach (var mission in missions)
            changed |= _progress.Recompute(mission).Changed;
        if (changed)
            _progress.Save();
    }
}
