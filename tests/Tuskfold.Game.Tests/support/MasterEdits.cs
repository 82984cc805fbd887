using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Shared.API;
using Shared.Database;
using Shared.Database.Game;

namespace Tuskfold.Game.Tests;

/// <summary>The ways in which a test brings its own master data.</summary>
internal static class MasterEdits
{
    /// <summary>A parameter's row, whose number may be changed for this launch.</summary>
    public static ParameterDTO Parameter(string key) =>
        DBModel.I.Game.Parameter.Values.Single(row => row.Keyword == key);

    /// <summary>Replaces a table for this launch. Columns and rows are comma-separated.</summary>
    public static void ReplaceTable(string table, string columns, params string[] rows) =>
        DBModel.I.Game.CacheFromJson(JsonSerializer.SerializeToElement(new Dictionary<string, string[][]>
        {
            [table] = [columns.Split(','), [], .. rows.Select(row => row.Split(','))],
        }));

    /// <summary>Packs any text as a content server's archive. Only the first entry counts.</summary>
    public static byte[] Archive(string json, int mask = 90, string entry = "master.json")
    {
        var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            using (var content = zip.CreateEntry(entry).Open())
                content.Write(Encoding.UTF8.GetBytes(Masked(json, mask)));
            zip.CreateEntry("never-read.txt");
        }

        return buffer.ToArray();
    }

    /// <summary>The root of an archive that ships with the game, "version" or "game", to edit.</summary>
    public static JsonObject Shipped(GameHost host, string archive)
    {
        var folder = Path.Join(host.ContentFolder, "cdn", URL.PROJECT_NAME, "master", GlobalMasterEnv.Prd);
        using var shipped = ZipFile.OpenRead(Directory.GetFiles(folder, $"*{archive}.json*")[0]);
        using var reader = new StreamReader(shipped.Entries[0].Open());
        return JsonNode.Parse(Masked(reader.ReadToEnd(), host.Settings.ArchiveMask))!.AsObject();
    }

    /// <summary>Puts an archive's mask on a text, or takes it off.</summary>
    public static string Masked(string text, int mask) => new([.. text.Select(letter => (char)(letter ^ mask))]);
}
