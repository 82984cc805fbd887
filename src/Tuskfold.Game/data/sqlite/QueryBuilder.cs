namespace Shared.Database;

/// <summary>The statement texts. Table and column names come from the code; values are always bound.</summary>
public static class QueryBuilder
{
    /// <summary>What follows each column's name in its definition. Every column but the key has a default.</summary>
    public static IEnumerable<string> GetInsertAttriList(IReadOnlyList<Column> columns) => columns.Select(column =>
        column.Attribute == AttrType.PrimaryKey ? column.Attribute : $"{column.Attribute} DEFAULT {column.Default}");

    /// <summary>The create statement, or "" for a table without columns.</summary>
    public static string CreateTableQuery(string table, IReadOnlyList<Column> columns) =>
        columns.Count == 0 ? "" : $"CREATE TABLE {table} ( {string.Join(", ", Definitions(columns))} );";

    /// <summary>One statement for each column after those that are stored.</summary>
    public static IEnumerable<string> AddColumnQueries(string table, IReadOnlyList<Column> columns, int stored) =>
        Definitions(columns).Skip(stored).Select(definition => $"ALTER TABLE {table} ADD COLUMN {definition}");

    public static string InsertDataQuery(string table, IReadOnlyList<Column> columns) =>
        $"REPLACE INTO {table} ({string.Join(',', columns.Select(column => column.Name))}) " +
        $"VALUES ({string.Join(',', Enumerable.Repeat('?', columns.Count))});";

    /// <summary>The values to bind: for each record, its fields in column order.</summary>
    public static IEnumerable<object?[]> CreateDataList(IReadOnlyList<Column> columns, IEnumerable<BaseDTO> records) =>
        records.Select(record => columns.Select(column => column.GetValue(record)).ToArray());

    private static IEnumerable<string> Definitions(IReadOnlyList<Column> columns) =>
        columns.Zip(GetInsertAttriList(columns), (column, tail) => $"{column.Name} {tail}");
}
