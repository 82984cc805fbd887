using System.Text.Json;
using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Version;
using Tuskfold.Engine;

namespace Tuskfold.Content.Master;

/// <summary>The master tables as written, read into the game's own records, and where each record came from.</summary>
public sealed class MasterSource : IMasterOrigin
{
    private readonly Dictionary<ITable, TableFile> _files = [];
    private readonly Problems _problems;

    /// <summary>Reads all that can be read under master/, reporting what cannot.</summary>
    public MasterSource(string contentFolder, Problems problems)
    {
        _problems = problems;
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

    public bool IsReadable(ITable table) => _files[table].IsReadable;

    public bool IsReadable(ITable table, int row) => _files[table].Rows[row].IsReadable;

    public string Place(ITable table, int row) => $"line {_files[table].Rows[row].Line}";

    public void Report(ITable table, int? row, string message) =>
        _problems.Add(_files[table].Path, message, row is { } place ? _files[table].Rows[place].Line : 0);

    /// <summary>Reads the tables and holds them to every rule. They are fit to pack if no problem was added.</summary>
    public static MasterSource Check(string contentFolder, Problems problems)
    {
        var source = new MasterSource(contentFolder, problems);
        var pictures = SourceFile.Find(Path.Combine(contentFolder, "art"), ".svg").Select(f => "Sprites/" + f.Name);
        var content = pictures.Concat(TemplateCatalog.Of(typeof(GameHost).Assembly).Templates.Keys).ToHashSet();
        new VersionRules(source.Version, source).Apply();
        new MasterRules(source.Game, source, content.Contains).Apply();
        return source;
    }
}
