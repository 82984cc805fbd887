namespace Shared.Database;

/// <summary>A table, whatever its record type.</summary>
public interface ITable
{
    string TableName { get; }
    IReadOnlyList<Column> Columns { get; }
    IReadOnlyList<BaseDTO> Records { get; }

    void Record2Cache();
    void SaveAll();

    /// <summary>
    /// Remembers the records as they stand, and gives the step that puts them back so: a record added since leaves
    /// the cache, one taken out returns, and every field takes back its value.
    /// </summary>
    Action Keep();
}

/// <summary>A table and all of its records, kept in memory. Services change the records and then save them.</summary>
public abstract class BaseDAO<T>(string tableName) : ITable where T : BaseDTO, new()
{
    private protected List<T> _cache = [];
    private List<Column>? _columns;

    public string TableName => tableName;

    public IReadOnlyList<Column> Columns
    {
        get
        {
            if (_columns is null)
            {
                _columns = [];
                SetAllColumn();
            }

            return _columns;
        }
    }

    /// <summary>The cached records: the live list, not a copy.</summary>
    public IReadOnlyList<T> Values => _cache;

    /// <summary>The first record. Null in an empty table, which a prepared single-row table never is.</summary>
    public T Value => _cache.Count > 0 ? _cache[0] : null!;

    IReadOnlyList<BaseDTO> ITable.Records => _cache;

    /// <summary>Makes a record of a row; a column that the row lacks takes its default.</summary>
    public virtual T Row2DTO(DataRow row)
    {
        var record = new T();
        foreach (var column in Columns)
            column.SetValue(record, row.Get(column.Name, column.Default));
        return record;
    }

    /// <summary>Replaces the cache with the stored rows; it is left empty when they cannot all be read.</summary>
    public void Record2Cache()
    {
        _cache = [];
        SQLiteHelper.I.ExecuteWithTransaction(() => _cache = ReadStored());
    }

    public Action Keep()
    {
        T[] records = [.. _cache];
        var values = Array.ConvertAll(records, record => record.Copy<T>());
        return () =>
        {
            // The same list and the same records, since services hold on to both.
            _cache.Clear();
            _cache.AddRange(records);
            for (var i = 0; i < records.Length; i++)
                Column.CopyAll(values[i], records[i]);
        };
    }

    public void Save(T record) => Save([record]);

    public void Save(Func<T, bool> condition) => Save(_cache.Where(condition));

    /// <summary>
    /// Writes the records. On a failure the cache keeps the change, for a later save to store; a batch that fails
    /// puts the records back as they were when it began.
    /// </summary>
    public void Save(IEnumerable<T> records)
    {
        // Copied, since the caller may reuse its list before an open batch ends.
        T[] chosen = [.. records];
        SaveBatch.I.Write(this, () =>
        {
            SQLiteHelper.I.CreateTable(TableName, Columns);
            SQLiteHelper.I.InsertData(TableName, Columns, chosen);
        });
    }

    public virtual void SaveAll() => Save(_cache);

    /// <summary>Declares the columns, once. Unless overridden, they are the record's fields as they stand.</summary>
    protected virtual void SetAllColumn()
    {
        foreach (var column in Column.Of<T>())
            SetColumn(column.Name, column.Attribute, column.Default);
    }

    /// <summary>For <see cref="SetAllColumn"/>: appends the column of the field with that name in snake case.</summary>
    protected void SetColumn(string name, string attr, string defaultVal) => _columns!.Add(
        Column.Of<T>().Single(column => column.Name == name) with { Attribute = attr, Default = defaultVal });

    private List<T> ReadStored()
    {
        try
        {
            return SQLiteHelper.I.GetAllData(TableName).Rows.ConvertAll(Row2DTO);
        }
        catch (FormatException e)
        {
            throw new DatabaseException($"table {TableName}: {e.Message}");
        }
    }
}
