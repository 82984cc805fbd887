using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

/// <summary>
/// The missions' progress rows. A battle recomputes them after every counted action, so the book remembers
/// which rows differ from the file and writes only those.
/// </summary>
internal sealed class MissionProgressBook
{
    private readonly List<PlayerDailyMissionDTO> _unsaved = [];

    private static PlayerDailyMissionDAO Table => DBModel.I.Player.PlayerDailyMission;

    public PlayerDailyMissionDTO? Find(int missionId)
    {
        var rows = Table.Values;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].MissionId == missionId)
                return rows[i];
        }

        return null;
    }

    /// <summary>Brings one row up to date with its counter. A mission cleared today stays cleared.</summary>
    public (bool Changed, PlayerDailyMissionDTO Row) Recompute(DailyMissionDTO mission)
    {
        var row = Find(mission.MissionId);
        var isNew = row is null;
        if (row is null)
            row = Create(mission);
        else if (VZTimeUtil.IsOverDateLine(row.LastUpdateTime))
            Restart(row);
        else if (row.IsClear)
            return (false, row);

        var type = EnumExt.TryConversionStringToEnum<MissionCountType>(mission.CountType);
        var count = MissionKeyService.I.GetCount(mission.MissionKey, type);
        if (type is not (MissionCountType.Daily or MissionCountType.Continue) && count <= 0)
            return (isNew, row);

        var progress = (Math.Min(count, mission.ClearCount), count >= mission.ClearCount);
        if (progress != (row.ProgressCount, row.IsClear))
            MarkUnsaved(row);
        (row.ProgressCount, row.IsClear) = progress;

        // Only the stamp's day is ever read, so a later second of the same day is not worth a write.
        row.LastUpdateTime = VZTimeUtil.GetNow();
        return (true, row);
    }

    public void RestartAll()
    {
        foreach (var row in Table.Values)
            Restart(row);
    }

    public void MarkRewarded(int missionId)
    {
        if (Find(missionId) is not { } row)
            return;
        row.IsReciveReward = true;
        MarkUnsaved(row);
    }

    public void Save()
    {
        if (_unsaved.Count == 0)
            return;
        Table.Save(_unsaved);
        _unsaved.Clear();
    }

    private PlayerDailyMissionDTO Create(DailyMissionDTO mission)
    {
        var row = new PlayerDailyMissionDTO
        {
            Id = Table.CreateIndex(),
            MissionType = nameof(MissionType.Daily),
            MissionId = mission.MissionId,
            Level = mission.MissionLevel,
        };
        Table.Add(row);
        Restart(row);
        return row;
    }

    private void Restart(PlayerDailyMissionDTO row)
    {
        row.ProgressCount = 0;
        row.IsClear = row.IsReciveReward = false;
        row.LastUpdateTime = VZTimeUtil.GetNow();
        MarkUnsaved(row);
    }

    private void MarkUnsaved(PlayerDailyMissionDTO row)
    {
        if (!_unsaved.Contains(row))
            _unsaved.Add(row);
    }
}
