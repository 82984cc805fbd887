using Shared.Database;

/// <summary>The write-through step that the services over single-row player tables share.</summary>
internal static class PlayerRows
{
    /// <summary>Changes the table's one cached row and saves it.</summary>
    public static void Change<T>(this PlayerBaseDAO<T> table, Action<T> change)
        where T : PlayerBaseDTO, new()
    {
        change(table.Value);
        table.SaveAll();
    }
}
