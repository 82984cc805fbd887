using System.Text.Json;

namespace Shared.Database;

/// <summary>A master table, whatever its record type.</summary>
public interface IMasterTable : ITable
{
    /// <summary>Takes the table's rows from an archive; false when the archive lacks it.</summary>
    bool CacheFromJson(JsonElement json);
}

/// <summary>A table that is filled from a master archive.</summary>
public abstract class MasterDAO<T>(string tableName) : BaseDAO<T>(tableName), IMasterTable where T : MasterVO, new()
{
    // The column names come first, then a row that is free for the authors' notes.
    private const int FirstDataRow = 2;

    /// <summary>
    /// Takes this table's rows from an archive. An archive that lacks the table, or has it as an empty list, changes
    /// nothing, and then the answer is false.
    /// </summary>
    /// <exception cref="InvalidDataException">The table is malformed; the cache stays as it was.</exception>
    public bool CacheFromJson(JsonElement json)
    {
        if (!json.TryGetProperty(TableName, out var table) || table.ValueKind == JsonValueKind.Null)
            return false;

        var place = "header";
        try
        {
            if (table.GetArrayLength() == 0)
                return false;

            var header = table[0].EnumerateArray().Select(name => name.GetString()).ToList();
            int[] positions = [.. Columns.Select(column => header.IndexOf(column.Name))];
            List<T> records = [];
            foreach (var values in table.EnumerateArray().Skip(FirstDataRow))
            {
                place = $"row {records.Count + 1}";
                if (values.GetArrayLength() < header.Count)
                    throw new FormatException("The row is shorter than the header.");
                records.Add(Row2DTO(CreateDataRow(values, positions)));
            }

            _cache = records;
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"Table {TableName}, {place}: {e.Message}", e);
        }
    }

    /// <summary>Makes the stored table hold exactly the cached rows.</summary>
    public override void SaveAll() => SQLiteHelper.I.ExecuteWithTransaction(() =>
    {
        SQLiteHelper.I.DropTable(TableName);
        base.SaveAll();
    });

    private DataRow CreateDataRow(JsonElement values, int[] positions)
    {
        var row = new DataRow();
        for (var i = 0; i < positions.Length; i++)
            row[Columns[i].Name] = positions[i] < 0 ? Columns[i].Default : Read(values[positions[i]], Columns[i]);
        return row;
    }

    private static object Read(JsonElement value, Column column) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.TryGetInt64(out var whole) ? whole : (object)value.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => value.GetBoolean(),
        JsonValueKind.Null => column.Attribute == AttrType.Text ? "" : 0,
        _ => throw new FormatException($"Column {column.Name} holds a list or an object."),
    };
}
