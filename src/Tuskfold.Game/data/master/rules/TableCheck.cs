using System.Globalization;
using System.Linq.Expressions;

namespace Shared.Database;

/// <summary>
/// The kinds of rule that a table can be held to. Each is applied as it is called. Columns are picked by their
/// fields, as <c>r => r.Level</c> or <c>r => new { r.TimelineId, r.Level }</c>.
/// </summary>
public sealed class TableCheck<T> where T : MasterVO, new()
{
    private readonly IMasterOrigin _origin;
    private readonly ITable _table;
    private readonly IReadOnlyList<T> _rows;

    // Each record's place in its table, shared by the checks of some of the rows.
    private readonly Dictionary<T, int> _places;

    public TableCheck(IMasterOrigin origin, MasterDAO<T> table)
        : this(origin, table, table.Values, PlacesOf(table.Values))
    {
    }

    private TableCheck(IMasterOrigin origin, ITable table, IReadOnlyList<T> rows, Dictionary<T, int> places) =>
        (_origin, _table, _rows, _places) = (origin, table, rows, places);

    /// <summary>The same table, with the rules that follow applied to some of its rows only.</summary>
    public TableCheck<T> Where(Func<T, bool> applies) => new(_origin, _table, [.. _rows.Where(applies)], _places);

    /// <summary>The table as a whole has a row of the kind described.</summary>
    public TableCheck<T> Has(string description, Func<T, bool> matches)
    {
        if (_origin.IsReadable(_table) && !_rows.Any(matches))
            _origin.Report(_table, null, $"needs {description}");
        return this;
    }

    public TableCheck<T> NotEmpty() => Has("at least one row", _ => true);

    /// <summary>Every row passes a test; the message follows the picked columns and their values.</summary>
    public TableCheck<T> Must(Expression<Func<T, object>> pick, Func<T, bool> holds, string otherwise)
    {
        var columns = Columns(pick);
        foreach (var row in _rows.Where(row => !holds(row)))
            Report(row, columns, otherwise);
        return this;
    }

    /// <summary>Each picked column, on its own, passes a test.</summary>
    public TableCheck<T> Each<TValue>(Expression<Func<T, object>> pick, Func<TValue, bool> holds, string otherwise)
    {
        foreach (var column in Columns(pick))
        {
            foreach (var row in _rows.Where(row => !holds(Value<TValue>(column, row))))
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

    /// <summary>The text, after the prefix, is a resource path that the content has.</summary>
    public TableCheck<T> Resource(Expression<Func<T, object>> pick, Func<string, bool> isContent, string prefix = "") =>
        Each<string>(
            pick,
            name => isContent(prefix + name),
            prefix == "" ? "is not in the content" : $"is not in the content under {prefix}");

    /// <summary>No two rows agree in all of the picked columns.</summary>
    public TableCheck<T> Key(Expression<Func<T, object>> pick)
    {
        var columns = Columns(pick);
        foreach (var twins in _rows.Where(IsReadable).GroupBy(row => KeyOf(columns, row)))
        {
            foreach (var row in twins.Skip(1))
                Report(row, columns, $"is already on {_origin.Place(_table, _places[twins.First()])}");
        }

        return this;
    }

    /// <summary>The picked columns match a row of another table.</summary>
    public TableCheck<T> In<TOther>(
        Expression<Func<T, object>> pick, MasterDAO<TOther> other, Expression<Func<TOther, object>> otherPick)
        where TOther : MasterVO, new()
    {
        if (!_origin.IsReadable(other))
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
        var groups = _rows.GroupBy(within ?? (_ => 0));
        foreach (var group in groups.Where(group => group.All(IsReadable)))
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
        if (!IsReadable(row))
            return;
        var cells = columns.Select(column => column.Attribute == AttrType.Text
            ? $"{column.Name} \"{column.GetValue(row)}\""
            : $"{column.Name} {Value<string>(column, row)}");
        _origin.Report(_table, _places[row], $"{string.Join(", ", cells)} {message}");
    }

    private bool IsReadable(T row) => _origin.IsReadable(_table, _places[row]);

    private static Dictionary<T, int> PlacesOf(IReadOnlyList<T> rows)
    {
        var places = new Dictionary<T, int>(rows.Count, ReferenceEqualityComparer.Instance);
        foreach (var (place, row) in rows.Index())
            places[row] = place;
        return places;
    }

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
