using System.Globalization;
using System.Linq.Expressions;
using Shared.Database;

namespace Tuskfold.Content.Master;

/// <summary>
/// The kinds of rule that a table can be held to. Each is applied as it is called. Columns are picked by their
/// fields, as <c>r => r.Level</c> or <c>r => new { r.TimelineId, r.Level }</c>.
/// </summary>
public sealed class TableCheck<T>(MasterSource source, Problems problems, ITable table, IReadOnlyList<T> rows)
    where T : MasterVO
{
    private readonly TableFile _file = source.FileOf(table);

    /// <summary>The same table, with the rules that follow applied to some of its rows only.</summary>
    public TableCheck<T> Where(Func<T, bool> applies) => new(source, problems, table, [.. rows.Where(applies)]);

    /// <summary>The table as a whole has a row of the kind described.</summary>
    public TableCheck<T> Has(string description, Func<T, bool> matches)
    {
        if (_file.IsReadable && !rows.Any(matches))
            problems.Add(_file.Path, $"needs {description}");
        return this;
    }

    public TableCheck<T> NotEmpty() => Has("at least one row", _ => true);

    /// <summary>Every row passes a test; the message follows the picked columns and their values.</summary>
    public TableCheck<T> Must(Expression<Func<T, object>> pick, Func<T, bool> holds, string otherwise)
    {
        var columns = Columns(pick);
        foreach (var row in rows.Where(row => !holds(row)))
            Report(row, columns, otherwise);
        return this;
    }

    /// <summary>Each picked column, on its own, passes a test.</summary>
    public TableCheck<T> Each<TValue>(Expression<Func<T, object>> pick, Func<TValue, bool> holds, string otherwise)
    {
        foreach (var column in Columns(pick))
        {
            foreach (var row in rows.Where(row => !holds(Value<TValue>(column, row))))
                Report(row, [column], otherwise);
        }

        return this;
    }

    public TableCheck<T> Positive(Expression<Func<T, object>> pick) =>
        Each<double>(pick, value => value > 0, "must be above 0");

    public TableCheck<T> NotNegative(Expression<Func<T, object>> pick) =>
        Each<double>(pick, value => value >= 0, "must not be below 0");

    public TableCheck<T> OneOf(Expression<Func<T, object>> pick, params string[] names) =>
        Each<string>(pick, names.Contains, $"is not one of {string.Join(", ", names)}");

    /// <summary>The text is the name of an enumeration's value, other than those that make no sense here.</summary>
    public TableCheck<T> Named<TEnum>(Expression<Func<T, object>> pick, params TEnum[] except)
        where TEnum : struct, Enum =>
        OneOf(pick, [.. Enum.GetValues<TEnum>().Except(except).Select(value => value.ToString())]);

    /// <summary>The text, after the prefix, is one of the resource paths that the content has.</summary>
    public TableCheck<T> Resource(Expression<Func<T, object>> pick, IReadOnlySet<string> paths, string prefix = "") =>
        Each<string>(
            pick,
            name => paths.Contains(prefix + name),
            prefix == "" ? "is not in the content" : $"is not in the content under {prefix}");

    /// <summary>No two rows agree in all of the picked columns.</summary>
    public TableCheck<T> Key(Expression<Func<T, object>> pick)
    {
        var columns = Columns(pick);
        foreach (var twins in rows.Where(row => SourceOf(row).IsReadable).GroupBy(row => KeyOf(columns, row)))
        {
            foreach (var row in twins.Skip(1))
                Report(row, columns, $"is already on line {SourceOf(twins.First()).Line}");
        }

        return this;
    }

    /// <summary>The picked columns match a row of another table.</summary>
    public TableCheck<T> In<TOther>(
        Expression<Func<T, object>> pick, MasterDAO<TOther> other, Expression<Func<TOther, object>> otherPick)
        where TOther : MasterVO, new()
    {
        if (!source.FileOf(other).IsReadable)
            return this;
        var (columns, otherColumns) = (Columns(pick), Columns(otherPick));
        var keys = other.Values.Select(row => KeyOf(otherColumns, row)).ToHashSet();
        return Must(pick, row => keys.Contains(KeyOf(columns, row)), $"has no row in {other.TableName}");
    }

    /// <summary>From the top down, within each group of rows, a number never falls.</summary>
    public TableCheck<T> Ascending(Expression<Func<T, object>> pick, Func<T, object>? within = null) =>
        InOrder(pick, within, (before, value) => value < before ? "is below that of the row before it" : null);

    /// <summary>From the top down, within each group of rows, a number counts 1, 2, 3 and so on.</summary>
    public TableCheck<T> Counts(Expression<Func<T, object>> pick, Func<T, object>? within = null) =>
        InOrder(pick, within, (before, value) =>
            value == (before ?? 0) + 1 ? null : $"must be {(before ?? 0) + 1}: these count from 1 without gaps");

    private TableCheck<T> InOrder(
        Expression<Func<T, object>> pick, Func<T, object>? within, Func<double?, double, string?> fault)
    {
        var column = Columns(pick).Single();
        var groups = rows.GroupBy(within ?? (_ => 0));
        foreach (var group in groups.Where(group => group.All(row => SourceOf(row).IsReadable)))
        {
            double? before = null;
            foreach (var row in group)
            {
                var value = Value<double>(column, row);
                if (fault(before, value) is { } message)
                    Report(row, [column], message);
                before = value;
            }
        }

        return this;
    }

    // A row that could not be read has had its report; its stand-in values would only add false ones.
    private void Report(T row, Column[] columns, string message)
    {
        if (SourceOf(row) is { IsReadable: true, Line: var line })
        {
            var cells = columns.Select(column => column.Attribute == AttrType.Text
                ? $"{column.Name} \"{column.GetValue(row)}\""
                : $"{column.Name} {Value<string>(column, row)}");
            problems.Add(_file.Path, $"{string.Join(", ", cells)} {message}", line);
        }
    }

    private TableFile.Row SourceOf(T row) => _file.Rows[table.Records.Index().First(found => found.Item == row).Index];

    private static string KeyOf(Column[] columns, MasterVO row) =>
        string.Join('\n', columns.Select(column => Value<string>(column, row)));

    private static TValue Value<TValue>(Column column, MasterVO row) =>
        (TValue)Convert.ChangeType(column.GetValue(row), typeof(TValue), CultureInfo.InvariantCulture)!;

    private static Column[] Columns<TRow>(Expression<Func<TRow, object>> pick) where TRow : MasterVO
    {
        return [.. Fields(pick.Body).Select(field => Column.Of<TRow>().Single(column => column.FieldName == field))];

        static IEnumerable<string> Fields(Expression expression) => expression switch
        {
            MemberExpression field => [field.Member.Name],
            UnaryExpression boxed => Fields(boxed.Operand),
            NewExpression several => several.Arguments.SelectMany(Fields),
            _ => throw new ArgumentException($"{expression} picks no column."),
        };
    }
}
