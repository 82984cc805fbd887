using System.Globalization;
using nietras.SeparatedValues;
using Shared.Database;

namespace Tuskfold.Content.Master;

/// <summary>One table's CSV file: the first line names the columns, in any order.</summary>
public sealed class TableFile
{
    private readonly Problems _problems;

    public TableFile(string path, IReadOnlyList<Column> columns, Problems problems)
    {
        (Path, _problems) = (path, problems);
        var rows = problems.Try(path, ReadLines) is { } lines ? ReadRows(lines, columns) : null;
        (IsReadable, Rows) = (rows is not null, rows ?? []);
    }

    /// <summary>A row's values in the order of the record's columns.</summary>
    /// <param name="IsReadable">False when a fault was reported and a value stands in for the one meant.</param>
    public sealed record Row(int Line, object[] Values, bool IsReadable);

    public string Path { get; }

    /// <summary>False when the file or a column is missing; it then has no rows, and no rule can judge it.</summary>
    public bool IsReadable { get; }

    public IReadOnlyList<Row> Rows { get; }

    private List<(int Number, string[] Cells)> ReadLines()
    {
        if (!File.Exists(Path))
            throw new ContentException("this table's file is missing");

        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromFile(Path);
        List<(int, string[])> lines = [];
        foreach (var row in reader)
        {
            // Left open in a last column, a quote would take in the rest of the file without any other sign.
            if (row.Span.Count('"') % 2 != 0)
                throw new ContentException("a quotation mark is never closed", row.LineNumberFrom);
            if (!row.Span.IsWhiteSpace())
                lines.Add((row.LineNumberFrom, row[..].ToStringsArray()));
        }

        return lines;
    }

    private List<Row>? ReadRows(List<(int Number, string[] Cells)> lines, IReadOnlyList<Column> columns)
    {
        var header = lines.Count > 0 ? lines[0].Cells : [];
        var names = columns.Select(column => column.Name).ToList();
        foreach (var name in header.Except(names))
            _problems.Add(Path, $"unknown column \"{name}\"", 1);
        foreach (var (name, _) in header.CountBy(name => name).Where(count => count.Value > 1))
            _problems.Add(Path, $"column {name} is there twice", 1);
        foreach (var name in names.Except(header))
            _problems.Add(Path, $"missing column {name}", 1);

        return names.Except(header).Any()
            ? null
            : [.. lines.Skip(1).Select(line => ReadRow(line.Number, line.Cells, header, columns))];
    }

    private Row ReadRow(int line, string[] cells, string[] header, IReadOnlyList<Column> columns)
    {
        var fits = cells.Length == header.Length;
        if (!fits)
            _problems.Add(Path, $"{cells.Length} values under {header.Length} columns", line);

        var values = new object[columns.Count];
        var isReadable = fits;
        foreach (var (i, column) in columns.Index())
        {
            var text = cells.ElementAtOrDefault(Array.IndexOf(header, column.Name)) ?? "";
            var value = Parse(text, column);
            if (value is null && fits)
            {
                var kind = column.Attribute == AttrType.Real ? "number" : "whole number";
                _problems.Add(Path, $"{column.Name} \"{text}\" is not a {kind}", line);
            }

            isReadable &= value is not null;
            values[i] = value ?? 0;
        }

        return new Row(line, values, isReadable);
    }

    // Stricter than the game, which would round 2.5 in a column of whole numbers.
    private static object? Parse(string text, Column column) => column.Attribute switch
    {
        AttrType.Text => text,
        AttrType.Real => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
            && float.IsFinite(real) ? real : null,
        _ => int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : null,
    };
}
