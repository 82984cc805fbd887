/*
 * Wraps a native SQLite handle for SQLiteHelper, which opens a connection, works between
 * TransactionStart and TransactionCommit, and disposes of it. Statements with values go through
 * Prepare, ParameterBinding and ExecuteSQL, and a result code that signals failure becomes a
 * DatabaseException with SQLite's message and the statement. Work not committed by the time of
 * Dispose is rolled back.
 */
using System.Globalization;
using System.Text;
using SQLitePCL;
using static Shared.Database.SQLiteHelper;
using static Shared.Database.SQLiteHelper.Define;

namespace Shared.Database;

/// <summary>The database could not be opened, read or written.</summary>
internal sealed class DatabaseException(string reason, TableState state = TableState.ERROR_UNKNOWN)
    : Exception($"{DatabasePath}: {reason}")
{
    /// <summary>The step that failed.</summary>
    public TableState State => state;
}

/// <summary>An open, keyed database. Failures throw, and closing it rolls back a transaction left open.</summary>
internal sealed class Connection : IDisposable
{
    private readonly sqlite3 _handle;

    /// <summary>
    /// Runs once, before the first Open, because the raw calls need the native library to be set
    /// up.
    /// </summary>
    static Connection() => Batteries_V2.Init();

    private Connection(sqlite3 handle) => _handle = handle;

    /// <summary>
    /// SQLiteHelper.Close can dispose of the connection in mid-operation; the next statement or the
    /// commit then throws here, so the operation fails instead of reporting success.
    /// </summary>
    private sqlite3 DatabasePtr => _handle.IsClosed ? throw new DatabaseException("closed before its commit") : _handle;

    public static Connection Open(string key, string? path = null)
    {
        // The key has to be given before anything reads the file, so both steps must succeed
        // before a Connection exists to own the handle.
        var isOpen = raw.sqlite3_open(path ?? DatabasePath, out var handle) == SQLITE_OK
            && raw.sqlite3_key(handle, Encoding.UTF8.GetBytes(key)) == SQLITE_OK;
        if (isOpen)
            return new(handle);

        // A failed open can still give a handle to release, and the message is built before the
        // using releases it.
        using (handle)
            throw new DatabaseException($"{raw.sqlite3_errmsg(handle).utf8_to_string()} (opening)");
    }

    public void TransactionStart() => Execute("BEGIN;");

    public void TransactionCommit() => Execute("COMMIT;");

    public void Execute(string sql) => Check(raw.sqlite3_exec(DatabasePtr, sql), sql);

    /// <summary>Runs one statement once for each list of values.</summary>
    public void ExecuteForEach(string sql, IEnumerable<object?[]> rows)
    {
        // Prepared once and reused for each list. The rows may be produced lazily while the loop
        // runs, and a failure halfway leaves the earlier ones to the caller's transaction to undo.
        using var statement = Prepare(sql);
        foreach (var values in rows)
        {
            ParameterBinding(statement, values, sql);
            ExecuteSQL(statement, sql);
            // SQLite refuses new values for a statement that has been stepped and not reset.
            ExecuteReset(statement, sql);
        }
    }

    public DataTable ExecuteQuery(string sql, params object?[] values)
    {
        using var statement = Prepare(sql);
        ParameterBinding(statement, values, sql);
        return CreateDataTable(statement, sql);
    }

    /// <summary>The number that a counting query answers.</summary>
    public int Count(string sql, params object?[] values)
    {
        using var statement = Prepare(sql);
        ParameterBinding(statement, values, sql);
        // No row counts as 0, and the first column is read as a 32-bit number.
        return ExecuteSQL(statement, sql) ? raw.sqlite3_column_int(statement, 0) : 0;
    }

    /// <summary>How many columns a query would answer.</summary>
    public int CountColumns(string sql)
    {
        // Preparing is enough to know the columns, so no row is read.
        using var statement = Prepare(sql);
        return raw.sqlite3_column_count(statement);
    }

    public void Dispose()
    {
        // Autocommit is 0 only inside a transaction, so nothing is rolled back after a commit. The
        // closed check lets Dispose be called twice.
        if (!_handle.IsClosed && raw.sqlite3_get_autocommit(_handle) == 0)
            TransactionRollBack();
        _handle.Dispose();
    }

    // Should this fail as well, the journal undoes the transaction when the file is next opened.
    private void TransactionRollBack() => raw.sqlite3_exec(_handle, "ROLLBACK;");

    private sqlite3_stmt Prepare(string sql)
    {
        if (raw.sqlite3_prepare_v2(DatabasePtr, sql, out var statement) == SQLITE_OK)
            return statement;

        // Failure reads the message before the statement is released.
        using (statement)
            throw Failure(sql, TableState.ERROR_PREPARE_SQL);
    }

    /// <summary>Steps once; true when that gave a row.</summary>
    private bool ExecuteSQL(sqlite3_stmt statement, string sql) => raw.sqlite3_step(statement) switch
    {
        SQLITE_ROW => true,
        SQLITE_DONE => false,
        _ => throw Failure(sql, TableState.ERROR_EXECUTE_SQL),
    };

    private void ExecuteReset(sqlite3_stmt statement, string sql) => Check(raw.sqlite3_reset(statement), sql);

    private void ParameterBinding(sqlite3_stmt statement, object?[] values, string sql)
    {
        // SQL parameters count from 1 and the array from 0, so values[0] goes to parameter 1.
        for (var i = 0; i < values.Length; i++)
            Check(Bind(statement, i + 1, values[i]), sql);
    }

    private DataTable CreateDataTable(sqlite3_stmt statement, string sql)
    {
        var table = new DataTable();
        // One buffer serves all rows, since AddRow copies its values into a new DataRow. The
        // column names are added first because AddRow checks their number, and so an empty result
        // still has its columns.
        var row = new object?[raw.sqlite3_column_count(statement)];
        for (var i = 0; i < row.Length; i++)
            table.Columns.Add(GetColumnName(statement, i));

        while (ExecuteSQL(statement, sql))
        {
            for (var i = 0; i < row.Length; i++)
                row[i] = Read(statement, i);
            table.AddRow(row);
        }

        return table;
    }

    private static string GetColumnName(sqlite3_stmt statement, int index) =>
        raw.sqlite3_column_name(statement, index).utf8_to_string();

    /// <summary>
    /// Flags are stored as 1 or 0. A float that is not finite ends the operation as a
    /// DatabaseException, whereas null or another type throws an ArgumentException, which
    /// SQLiteHelper.Run does not turn into a neutral result.
    /// </summary>
    private static int Bind(sqlite3_stmt statement, int index, object? value) => value switch
    {
        int number => raw.sqlite3_bind_int64(statement, index, number),
        long number => raw.sqlite3_bind_int64(statement, index, number),
        bool flag => raw.sqlite3_bind_int64(statement, index, flag ? 1 : 0),
        float number when float.IsFinite(number) => raw.sqlite3_bind_double(statement, index, Widen(number)),
        float number => throw new DatabaseException(
            FormattableString.Invariant($"Column {index} cannot be stored: it holds {number}.")),
        string text => raw.sqlite3_bind_text(statement, index, text),
        _ => throw new ArgumentException($"Column {index} cannot be stored: it holds {value ?? "no value"}."),
    };

    // Through its shortest text, so that 0.4 is stored as 0.4 and not as 0.4000000059604645.
    private static double Widen(float number) =>
        double.Parse(number.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored type decides the result, not the declared one: an int or a flag comes back as a
    /// long, and a float as a double. NULL gives null, which DataRow.Get replaces by its default.
    /// </summary>
    private static object? Read(sqlite3_stmt statement, int index) => raw.sqlite3_column_type(statement, index) switch
    {
        SQLITE_INTEGER => raw.sqlite3_column_int64(statement, index),
        SQLITE_FLOAT => raw.sqlite3_column_double(statement, index),
        SQLITE_TEXT => raw.sqlite3_column_text(statement, index).utf8_to_string(),
        SQLITE_BLOB => raw.sqlite3_column_blob(statement, index).ToArray(),
        _ => null,
    };

    private void Check(int code, string sql)
    {
        if (code != SQLITE_OK)
            throw Failure(sql, TableState.ERROR_EXECUTE_SQL);
    }

    /// <summary>
    /// SQLite keeps only the message of the latest call on the handle, so this must come straight
    /// after the one that failed.
    /// </summary>
    private DatabaseException Failure(string sql, TableState state) =>
        new($"{raw.sqlite3_errmsg(_handle).utf8_to_string()} ({sql})", state);
}
