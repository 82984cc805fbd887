/// <summary>Checks on master rows whose failures name the table, so that a bad download can be diagnosed.</summary>
internal static class MasterRows
{
    /// <summary>The rows of a table that the game cannot run without.</summary>
    public static IReadOnlyList<T> Required<T>(this IReadOnlyList<T> rows, string table) =>
        rows.Count > 0 ? rows : throw new InvalidDataException($"The master table \"{table}\" is empty.");

    /// <summary>A map in row order that refuses two rows with one key.</summary>
    public static OrderedDictionary<TKey, T> ToUniqueMap<T, TKey>(
        this IEnumerable<T> rows, string table, Func<T, TKey> keyOf)
        where TKey : notnull
    {
        OrderedDictionary<TKey, T> map = [];
        foreach (var row in rows)
        {
            var key = keyOf(row);
            if (!map.TryAdd(key, row))
                throw new InvalidDataException($"The master table \"{table}\" has the duplicate key {key}.");
        }

        return map;
    }

    public static InvalidDataException Missing(string table, string wanted) =>
        new($"The master table \"{table}\" has no row for {wanted}.");
}
