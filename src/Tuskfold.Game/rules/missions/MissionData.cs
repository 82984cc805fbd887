using Shared.Database.Game;
using Shared.Database.Player;

/// <summary>The kinds of mission. Progress rows store theirs by name.</summary>
public enum MissionType
{
    None,
    All,
    Daily,
    Main,
}

/// <summary>A daily mission with its progress at the moment it was asked for.</summary>
public sealed class MissionData(DailyMissionDTO mission, PlayerDailyMissionDTO? progress)
{
    public MissionType Type => MissionType.Daily;
    public int MissionId => mission.MissionId;
    public string MissionKey => mission.MissionKey;
    public int Level => mission.MissionLevel;
    public string Title => mission.Title;
    public int Gem => mission.Gem;
    public int GroupId => mission.GroupId;
    public int ClearCount => mission.ClearCount;
    public int ProgressCount { get; } = progress?.ProgressCount ?? 0;
    public bool IsClear { get; } = progress?.IsClear ?? false;
    public bool IsReciveReward { get; } = progress?.IsReciveReward ?? false;
}
