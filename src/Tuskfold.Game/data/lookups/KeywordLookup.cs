namespace Shared.Database;

/// <summary>Finds the rows of tables that are read by keyword.</summary>
public static class KeywordLookup
{
    /// <summary>The first row with the keyword. Having none is no error, but is noted as missing content.</summary>
    public static T? Find<T>(this MasterDAO<T> table, string keyword) where T : KeywordVO, new()
    {
        var rows = table.Values;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Keyword == keyword)
                return rows[i];
        }

        Errors.ReportMissing(table.TableName, keyword);
        return null;
    }
}
