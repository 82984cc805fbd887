using System.Text.Json;
using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Version;

namespace Tuskfold.Content.Master;

/// <summary>The master tables as written, read into the game's own records, and where each record came from.</summary>
public sealed class MasterSource
{
    private readonly Dictionary<ITable, TableFile> _files = [];

    /// <summary>Reads all that can be read under master/, reporting what cannot.</summary>
    public MasterSource(string contentFolder, Problems problems)
    {
        foreach (var model in new MasterModel[] { Version, Game })
        {
            var folder = Path.Combine(contentFolder, "master", MasterArchive.NameOf(model));
            var tables = model.GetTables();
            foreach (var table in tables)
                _files[table] = new TableFile(Path.Combine(folder, table.TableName + ".csv"), table.Columns, problems);
            foreach (var file in SourceFile.Find(folder, ".csv").ExceptBy(tables.Select(t => t.TableName), f => f.Name))
                problems.Add(file.FullPath, "the game has no such table");

            var layout = MasterArchive.Layout(model, table => _files[table].Rows.Select(row => row.Values));
            model.CacheFromJson(JsonSerializer.SerializeToElement(layout));
        }
    }

    public VersionMasterModel Version { get; } = new();

    public GameMasterModel Game { get; } = new();

    /// <summary>The file of a table; its rows are the table's records, in the same order.</summary>
    public TableFile FileOf(ITable table) => _files[table];

    /// <summary>Reads the tables and holds them to every rule. They are fit to pack if no problem was added.</summary>
    public static MasterSource Check(string contentFolder, Problems problems)
    {
        var source = new MasterSource(contentFolder, problems);
        var pictures = SourceFile.Find(Path.Combine(contentFolder, "art"), ".svg").Select(f => "Sprites/" + f.Name);
        new MasterRules(source, problems, pictures.ToHashSet()).Apply();
        return source;
    }
}
