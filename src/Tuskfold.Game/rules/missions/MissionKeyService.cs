using Shared.Database;
using Shared.Database.Player;

/// <summary>
/// Counts play actions by <see cref="MissionKey"/>. Counting happens in memory and allocates nothing, since a
/// battle does it many times a second; the rows are written when the battle is left.
/// </summary>
public sealed class MissionKeyService : Singleton<MissionKeyService>
{
    private readonly Subject<Unit> _onAddKey = new();

    private static PlayerMissionKeyDAO Table => DBModel.I.Player.PlayerMissionKey;

    /// <summary>Signals after each single counted action.</summary>
    public Observable<Unit> OnAddKey => _onAddKey;

    public PlayerMissionKeyDTO? GetKey(string key)
    {
        var rows = Table.Values;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].MissionKey == key)
                return rows[i];
        }

        return null;
    }

    public int GetCount(string key, MissionCountType type) => GetKey(key) is not { } row ? 0 : type switch
    {
        MissionCountType.Daily => CountToday(row),
        MissionCountType.Total => row.TotalCount,
        MissionCountType.Continue => row.ContinueCount,
        MissionCountType.Max => row.MaxCount,
        _ => 0,
    };

    /// <summary>Counts in memory only. A failure breaks the streak and changes nothing else.</summary>
    public PlayerMissionKeyDTO UpdateKey(string key, bool isSuccess, bool isContinue, int val)
    {
        var row = GetKey(key) ?? CreateKey(key);
        if (!isSuccess)
        {
            row.ContinueCount = 0;
            return row;
        }

        row.DailyCount = Saturating.Add(CountToday(row), val);
        row.DailyCountUpdateTime = VZTimeUtil.GetNow();
        row.TotalCount = Saturating.Add(row.TotalCount, val);
        row.ContinueCount = isContinue ? Saturating.Add(row.ContinueCount, val) : val;
        row.MaxCount = Math.Max(row.MaxCount, val);
        return row;
    }

    public void AddKey(string key, bool isSuccess = true, bool isContinue = false, int val = 1, bool isSave = false)
    {
        var row = UpdateKey(key, isSuccess, isContinue, val);
        _onAddKey.OnNext(Unit.Default);
        if (isSave)
            Table.Save(row);
    }

    public void AddKey(MissionKeyData data) => AddKey(data.Key, data.IsSuccess, data.IsContinue, data.Value);

    /// <summary>Counts a batch and saves every row, without a signal.</summary>
    public void AddKey(IEnumerable<MissionKeyData> datas)
    {
        foreach (var data in datas)
            UpdateKey(data.Key, data.IsSuccess, data.IsContinue, data.Value);
        SaveKey();
    }

    public void SaveKey() => Table.SaveAll();

    public void ResetAllKey() => Reset(Table.Values);

    /// <summary>Zeroes the per-slot keys, for when the slots come to hold other units.</summary>
    public void ResetUnitKey() => Reset(Table.Values.Where(row => row.MissionKey.Contains(MissionKey.UnitSlotPrefix)));

    /// <summary>The debug menu's hook for one key; it leaves the counters alone.</summary>
    public void Debug_ResetKey(string key) { }

    private static int CountToday(PlayerMissionKeyDTO row) =>
        VZTimeUtil.IsOverDateLine(row.DailyCountUpdateTime) ? 0 : row.DailyCount;

    private static PlayerMissionKeyDTO CreateKey(string key)
    {
        var row = new PlayerMissionKeyDTO
        {
            Id = Table.CreateIndex(),
            MissionKey = key,
            DailyCountUpdateTime = VZTimeUtil.GetNow(),
        };
        Table.Add(row);
        return row;
    }

    private void Reset(IEnumerable<PlayerMissionKeyDTO> rows)
    {
        foreach (var row in rows)
        {
            row.DailyCountUpdateTime = 0;
            row.DailyCount = row.TotalCount = row.ContinueCount = row.MaxCount = 0;
        }

        SaveKey();
    }
}
