using Tuskfold.Content.Master;

namespace Tuskfold.Content.Tests;

/// <summary>A copy of the game's own tables to edit, beside an empty file for each of its pictures.</summary>
public sealed class ShippedTables : IDisposable
{
    private readonly Workbench _bench = new();

    public ShippedTables()
    {
        foreach (var table in SourceFile.Find(Path.Combine(AppContext.BaseDirectory, "master"), ".csv"))
            _bench.Write($"master/{table.Name}.csv", File.ReadAllText(table.FullPath));
        foreach (var sprite in ContentManifest.Read(Path.Combine(AppContext.BaseDirectory, "content")).Sprites.Keys)
            _bench.Write($"art/{sprite["Sprites/".Length..]}.svg", "");
    }

    public string Folder => _bench.Source;

    public string Output => _bench.Output;

    public string PathOf(string table) =>
        Directory.GetFiles(Path.Combine(Folder, "master"), table + ".csv", SearchOption.AllDirectories).Single();

    /// <summary>Writes raw text into a cell; line 1 is the header. No cell before it may hold a comma.</summary>
    public void Set(string table, int line, string column, string text)
    {
        var lines = File.ReadAllLines(PathOf(table));
        var cells = lines[line - 1].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), column)] = text;
        lines[line - 1] = string.Join(',', cells);
        File.WriteAllLines(PathOf(table), lines);
    }

    /// <summary>The problems, each shortened to "table(line): message".</summary>
    public List<string> Check()
    {
        var problems = new Problems();
        MasterSource.Check(Folder, problems);
        return
        [
            .. problems.Lines.Select(line => line.Split(": error CONTENT"))
                .Select(parts => Path.GetFileName(parts[0]).Replace(".csv", "") + parts[1]),
        ];
    }

    public void Dispose() => _bench.Dispose();
}
