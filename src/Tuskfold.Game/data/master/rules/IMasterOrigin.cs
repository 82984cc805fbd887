namespace Shared.Database;

/// <summary>
/// Where the rows of the master tables came from, as the rules see them: the content's files when the game is built,
/// or an archive when it is downloaded. It names a row and takes each fault that the rules find.
/// </summary>
public interface IMasterOrigin
{
    /// <summary>False when the table could not be read at all; then no rule judges it or leans on it.</summary>
    bool IsReadable(ITable table);

    /// <summary>False when a value of the row only stands in for one that could not be read.</summary>
    /// <param name="row">The row's place among the table's records, from 0.</param>
    bool IsReadable(ITable table, int row);

    /// <summary>How a fault names a row, as "line 4".</summary>
    string Place(ITable table, int row);

    /// <summary>Takes a fault of the row at a place, or of the whole table when there is none.</summary>
    void Report(ITable table, int? row, string message);
}
