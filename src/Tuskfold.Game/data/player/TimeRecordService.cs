/*
 * Keeps one row for each kind of event and answers questions about its last time. Lookups go
 * through GetDto, which adds a row with time 0 to the cache when none exists; only Record saves.
 */
using Shared.Database;
using Shared.Database.Player;

/// <summary>The events whose last time is remembered. They are stored by name.</summary>
public enum TimeRecordType { UnlockedBigSpeedUp }

/// <summary>Remembers when each kind of event last happened.</summary>
public sealed class TimeRecordService : Singleton<TimeRecordService>
{
    private static PlayerTimeRecordDAO Table => DBModel.I.Player.PlayerTimeRecord;

    public void Record(TimeRecordType type)
    {
        GetDto(type).LastTime = VZTimeUtil.GetNow();
        Table.SaveAll();
    }

    public bool ExistRecord(TimeRecordType type) => GetDto(type).LastTime != 0;

    /// <summary>
    /// False for an event never recorded, whatever the time given, which is in the unit of
    /// VZTimeUtil.GetNow.
    /// </summary>
    public bool HasTimeElapsed(TimeRecordType type, float time) =>
        ExistRecord(type) && VZTimeUtil.GetNow() - GetDto(type).LastTime >= time;

    private static PlayerTimeRecordDTO GetDto(TimeRecordType type)
    {
        // The name is the stored key, so renaming an enum member orphans its row.
        var name = type.ToString();
        var record = Table.Values.FirstOrDefault(row => row.TimeRecordType == name);
        if (record is null)
            Table.Add(record = CreateDto(type));
        return record;
    }

    private static PlayerTimeRecordDTO CreateDto(TimeRecordType type) =>
        new() { Id = Table.CreateIndex(), TimeRecordType = type.ToString() };
}
