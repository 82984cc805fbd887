using System.Globalization;
using System.Reflection;
using System.Text;

namespace Shared.Database;

/// <summary>The four ways a column is declared.</summary>
public static class AttrType
{
    public const string PrimaryKey = "INTEGER PRIMARY KEY NOT NULL";
    public const string Integer = "INTEGER NOT NULL";
    public const string Real = "REAL NOT NULL";
    public const string Text = "TEXT NOT NULL";

    public static bool IsKnown(string attribute) => attribute is PrimaryKey or Integer or Real or Text;
}

/// <summary>The SQL literal that a field's column holds by default, where that is not 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColumnDefaultAttribute(string literal) : Attribute
{
    public string Literal => literal;
}

/// <summary>A record's field seen as a column: the one place where the two are mapped.</summary>
public sealed record Column
{
    private readonly FieldInfo _field;

    private Column(FieldInfo field)
    {
        _field = field;
        Name = ToSnakeCase(field.Name);
        Default = field.GetCustomAttribute<ColumnDefaultAttribute>()?.Literal ?? "0";
        Attribute = Type.GetTypeCode(field.FieldType) switch
        {
            TypeCode.Int32 when field.Name == nameof(BaseDTO.Id) => AttrType.PrimaryKey,
            TypeCode.Int32 or TypeCode.Int64 or TypeCode.Boolean => AttrType.Integer,
            TypeCode.Single => AttrType.Real,
            TypeCode.String => AttrType.Text,
            _ => throw new NotSupportedException($"No column can hold {field.DeclaringType}.{field.Name}."),
        };
    }

    public string Name { get; }

    /// <summary>One of the <see cref="AttrType"/> texts.</summary>
    public string Attribute { get; internal init; }

    /// <summary>An SQL literal; also what a row without this column reads as.</summary>
    public string Default { get; internal init; }

    public string FieldName => _field.Name;

    public Type FieldType => _field.FieldType;

    /// <summary>The columns of a record type: the fields it inherits, then its own as they are declared.</summary>
    public static IReadOnlyList<Column> Of<T>() where T : BaseDTO => Cache<T>.Columns;

    public object? GetValue(BaseDTO record) => _field.GetValue(record);

    /// <summary>Sets every field of a record to that of another of the same type.</summary>
    public static void CopyAll<T>(T from, T to) where T : BaseDTO
    {
        foreach (var column in Of<T>())
            column._field.SetValue(to, column._field.GetValue(from));
    }

    /// <summary>Sets the field from a number, a flag or a text; a fraction rounds to the even neighbour.</summary>
    /// <exception cref="FormatException">The value does not convert to the field's type.</exception>
    public void SetValue(BaseDTO record, object value)
    {
        try
        {
            var converted = FieldType == typeof(bool)
                ? Convert.ToDouble(value, CultureInfo.InvariantCulture) != 0
                : Convert.ChangeType(value, FieldType, CultureInfo.InvariantCulture);
            if (converted is float number && !float.IsFinite(number))
                throw new OverflowException();
            _field.SetValue(record, converted);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            throw new FormatException($"Column {Name} cannot hold \"{value}\".", e);
        }
    }

    // A digit starts a word as a capital does: EffectType1 is effect_type_1.
    private static string ToSnakeCase(string fieldName)
    {
        var name = new StringBuilder();
        for (var i = 0; i < fieldName.Length; i++)
        {
            var letter = fieldName[i];
            if (i > 0 && (char.IsUpper(letter) || (char.IsDigit(letter) && !char.IsDigit(fieldName[i - 1]))))
                name.Append('_');
            name.Append(char.ToLowerInvariant(letter));
        }

        return name.ToString();
    }

    private static Column[] Describe(Type? record) => record is null ? [] :
    [
        .. Describe(record.BaseType),
        .. record.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new Column(field)),
    ];

    private static class Cache<T>
    {
        public static readonly Column[] Columns = Describe(typeof(T));
    }
}
