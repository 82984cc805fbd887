namespace Shared.Database;

/// <summary>One row by column name: a 64-bit integer, a double, a text, bytes, or null.</summary>
public sealed class DataRow
{
    private readonly Dictionary<string, object?> _values = [];

    public object? this[string column]
    {
        get => _values.GetValueOrDefault(column);
        set => _values[column] = value;
    }

    public object Get(string key, object defaultValue) => this[key] ?? defaultValue;
}

/// <summary>The result of a read.</summary>
public sealed class DataTable
{
    public List<string> Columns { get; } = [];

    public List<DataRow> Rows { get; } = [];

    public DataRow this[int position] => Rows[position];

    public void AddRow(object?[] values)
    {
        if (values.Length != Columns.Count)
            throw new IndexOutOfRangeException("The number of values in the row must match the number of column");

        var row = new DataRow();
        for (var i = 0; i < values.Length; i++)
            row[Columns[i]] = values[i];
        Rows.Add(row);
    }
}
