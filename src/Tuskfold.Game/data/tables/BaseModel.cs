namespace Shared.Database;

/// <summary>A group of tables: one property each, handled in the order they are declared.</summary>
public abstract class BaseModel
{
    private ITable[]? _tables;

    /// <summary>The properties that are tables. Their names and columns can be read without a running game.</summary>
    public IReadOnlyList<ITable> GetTables() => _tables ??=
    [
        .. GetType().GetProperties()
            .Where(property => property.PropertyType.IsAssignableTo(typeof(ITable)))
            .OrderBy(property => property.MetadataToken)
            .Select(property => (ITable)property.GetValue(this)!),
    ];

    /// <summary>Prepares the stored tables; false when that failed, and then none has changed.</summary>
    public virtual bool Init() => true;

    /// <summary>Reads every table into memory; false when one could not be read.</summary>
    public bool CacheFromDB() => ForEachTable(table => table.Record2Cache());

    private protected bool ForEachTable(Action<ITable> operation) => SQLiteHelper.I.ExecuteWithTransaction(() =>
    {
        foreach (var table in GetTables())
            operation(table);
    }) == SQLiteHelper.Define.SQLITE_OK;
}
