using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Shared.Database;

namespace Tuskfold.Content.Master;

/// <summary>The archive format from the writer's side: a ZIP of one entry, which is masked JSON.</summary>
public static class MasterArchive
{
    // Fixed, so that the same tables always give the same bytes.
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string NameOf(MasterModel model) => model.MasterType.ToString().ToLowerInvariant();

    /// <summary>Each table as its column names, a row that the game skips (the types), and then its rows.</summary>
    public static Dictionary<string, object[]> Layout(MasterModel model, Func<ITable, IEnumerable<object>> rows) =>
        model.GetTables().ToDictionary(table => table.TableName, object[] (table) =>
        [
            table.Columns.Select(column => column.Name),
            table.Columns.Select(column => column.Attribute),
            .. rows(table),
        ]);

    /// <summary>The layout of the records that a model holds.</summary>
    public static Dictionary<string, object[]> Layout(MasterModel model) =>
        Layout(model, table => table.Records.Select(record => table.Columns.Select(column => column.GetValue(record))));

    public static byte[] Write(string name, Dictionary<string, object> root, byte mask)
    {
        var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            var entry = zip.CreateEntry($"{name}.json.encrypted");
            entry.LastWriteTime = EntryTime;
            using var content = entry.Open();
            content.Write(Encoding.UTF8.GetBytes(Mask(JsonSerializer.Serialize(root), mask)));
        }

        return buffer.ToArray();
    }

    /// <summary>The root of an archive, or null when there is none that this mask opens.</summary>
    public static JsonElement? TryRead(string path, byte mask)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var zip = ZipFile.OpenRead(path);
            if (zip.Entries is not [var entry, ..])
                return null;
            using var reader = new StreamReader(entry.Open());
            return JsonElement.Parse(Mask(reader.ReadToEnd(), mask));
        }
        catch (Exception e) when (e is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    private static string Mask(string text, byte mask) => new([.. text.Select(letter => (char)(letter ^ mask))]);
}
