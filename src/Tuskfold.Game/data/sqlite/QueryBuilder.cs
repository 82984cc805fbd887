namespace Shared.Database;

/// <summary>The statement texts. Table and column names come from the code; values are always bound.</summary>
public static class QueryBuilder
{
    /// <summary>The create statement, or "" for a table without columns.</summary>
    public static string CreateTableQuery(string table, IReadOnlyList<Column> columns) =>
        columns.Count == 0 ? "" : $"CREATE TABLE {table} ( {string.Join(", ", columns.Select(Definition))} );";

    public static string AddColumnQuery(string table, Column column) =>
        $"ALTER TABLE {table} ADD COLUMN {Definition(column)}";

    public static string InsertDataQuery(string table, IReadOnlyList<Column> columns) =>
        $"REPLACE INTO {table} ({string.Join(',', columns.Select(column => column.Name))}) " +
        $"VALUES ({string.Join(',', Enumerable.Repeat('?', columns.Count))});";

    /// <summary>The values to bind: for each record, its fields in column order.</summary>
    public static IEnumerable<object?[]> CreateDataList(IReadOnlyList<Column> columns, IEnumerable<BaseDTO> records) =>
        records.Select(record => columns.Select(column => column.GetValue(record)).ToArray());

    private static string Definition(Column column) => column.Attribute == AttrType.PrimaryKey
        ? $"{column.Name} {column.Attribute}"
        : $"{column.Name} {column.Attribute} DEFAULT {column.Default}";
}
