namespace Shared.Database;

/// <summary>A group of tables: one property each, handled in the order they are declared.</summary>
public abstract class BaseModel
{
    private ITable[]? _tables;

    /// <summary>Names and columns can be read from a new model, without a running game.</summary>
    // A method, because every public property of a model is taken to be a table.
    public IReadOnlyList<ITable> GetTables() => _tables ??=
    [
        .. GetType().GetProperties()
            .Where(property => property.PropertyType.IsAssignableTo(typeof(ITable)))
            .OrderBy(property => property.MetadataToken)
            .Select(property => (ITable)property.GetValue(this)!),
    ];
}
