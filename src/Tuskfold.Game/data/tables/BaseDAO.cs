namespace Shared.Database;

/// <summary>A table, whatever its record type.</summary>
public interface ITable
{
    string TableName { get; }
    IReadOnlyList<Column> Columns { get; }
    IReadOnlyList<BaseDTO> Records { get; }
}

/// <summary>A table and all of its records, kept in memory. Services change the records and then save them.</summary>
public abstract class BaseDAO<T>(string tableName) : ITable where T : BaseDTO, new()
{
    private protected List<T> _cache = [];

    public string TableName => tableName;

    public IReadOnlyList<Column> Columns { get; } = Column.Of<T>();

    /// <summary>The cached records: the live list, not a copy.</summary>
    public IReadOnlyList<T> Values => _cache;

    /// <summary>The first record. Null in an empty table, which a prepared single-row table never is.</summary>
    public T Value => _cache.Count > 0 ? _cache[0] : null!;

    IReadOnlyList<BaseDTO> ITable.Records => _cache;

    /// <summary>Makes a record of a row; a column that the row lacks takes its default.</summary>
    public T Row2DTO(DataRow row)
    {
        var record = new T();
        foreach (var column in Columns)
            column.SetValue(record, row.Get(column.Name, column.Default));
        return record;
    }
}
