namespace Shared.Database;

/// <summary>A player table, whatever its record type.</summary>
public interface IPlayerTable : ITable
{
    void Init();
}

/// <summary>A table of the player's own records. A single-row table always holds the row with id 1.</summary>
public abstract class PlayerBaseDAO<T>(string tableName, bool _isSingleCol = false)
    : BaseDAO<T>(tableName), IPlayerTable where T : PlayerBaseDTO, new()
{
    /// <summary>Creates or extends the stored table and seeds a single-row one.</summary>
    public void Init()
    {
        SQLiteHelper.I.CreateTable(TableName, Columns);
        if (_isSingleCol)
            SQLiteHelper.I.InsertInitData(TableName);
    }

    /// <summary>Appends a record to the cache; the caller saves it.</summary>
    public void Add(T record) => _cache.Add(record);

    /// <summary>The id for a new record. Not the count, since a write that failed can have left a gap.</summary>
    public int CreateIndex() => _cache.Count == 0 ? 1 : _cache.Max(record => record.Id) + 1;
}
