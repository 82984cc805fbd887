namespace Shared.Database.Player;

/// <summary>The day's mission group and how far along it the player is.</summary>
public sealed class PlayerDailyMissionInfoDTO : PlayerBaseDTO
{
    public int GroupIndex;
    public int AchievementLevel;
    public long LastUpdateTime;
}

public sealed class PlayerDailyMissionInfoDAO()
    : PlayerBaseDAO<PlayerDailyMissionInfoDTO>("player_daily_mission_info", _isSingleCol: true);

/// <summary>The state of one daily mission.</summary>
public sealed class PlayerDailyMissionDTO : PlayerBaseDTO
{
    public string MissionType = "";
    public int MissionId;
    public int Level;
    public int ProgressCount;
    public bool IsClear;
    public bool IsReciveReward;
    public long LastUpdateTime;
}

public sealed class PlayerDailyMissionDAO() : PlayerBaseDAO<PlayerDailyMissionDTO>("player_daily_mission");

/// <summary>The counts kept under one mission key.</summary>
public sealed class PlayerMissionKeyDTO : PlayerBaseDTO
{
    public string MissionKey = "";
    public long DailyCountUpdateTime;
    public int DailyCount;
    public int TotalCount;
    public int ContinueCount;
    public int MaxCount;
}

public sealed class PlayerMissionKeyDAO() : PlayerBaseDAO<PlayerMissionKeyDTO>("player_mission_key");
