using System.Globalization;
using System.Text;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Shared.Database;

/// <summary>The database could not be opened, read or written.</summary>
internal sealed class DatabaseException(string path, string reason) : Exception($"{path}: {reason}");

/// <summary>An open, keyed database. Failures throw, and closing it discards a transaction left open.</summary>
internal sealed class Connection : IDisposable
{
    private readonly string _path;
    private readonly sqlite3 _database;

    static Connection() => Batteries_V2.Init();

    public Connection(string path, string key)
    {
        _path = path;
        var keyBytes = Encoding.UTF8.GetBytes(key);
        if (sqlite3_open(path, out _database) == SQLITE_OK && sqlite3_key(_database, keyBytes) == SQLITE_OK)
            return;

        using (_database)
            throw Failure("opening");
    }

    public void TransactionStart() => Execute("BEGIN;");

    public void TransactionCommit() => Execute("COMMIT;");

    public void Execute(string sql) => Check(sqlite3_exec(_database, sql), sql);

    /// <summary>Runs one statement once for each list of values.</summary>
    public void ExecuteForEach(string sql, IEnumerable<object?[]> rows)
    {
        using var statement = Prepare(sql);
        foreach (var values in rows)
        {
            ParameterBinding(statement, values, sql);
            ExecuteSQL(statement, sql);
            Check(sqlite3_reset(statement), sql);
        }
    }

    public DataTable ExecuteQuery(string sql, params object?[] values)
    {
        using var statement = Prepare(sql);
        ParameterBinding(statement, values, sql);
        var table = new DataTable();
        for (var i = 0; i < sqlite3_column_count(statement); i++)
            table.Columns.Add(sqlite3_column_name(statement, i).utf8_to_string());

        var row = new object?[table.Columns.Count];
        while (ExecuteSQL(statement, sql))
        {
            for (var i = 0; i < row.Length; i++)
                row[i] = Read(statement, i);
            table.AddRow(row);
        }
        return table;
    }

    /// <summary>The number that a counting query answers.</summary>
    public int Count(string sql, params object?[] values)
    {
        using var statement = Prepare(sql);
        ParameterBinding(statement, values, sql);
        return ExecuteSQL(statement, sql) ? sqlite3_column_int(statement, 0) : 0;
    }

    /// <summary>How many columns a query would answer.</summary>
    public int CountColumns(string sql)
    {
        using var statement = Prepare(sql);
        return sqlite3_column_count(statement);
    }

    public void Dispose() => _database.Dispose();

    private sqlite3_stmt Prepare(string sql)
    {
        if (sqlite3_prepare_v2(_database, sql, out var statement) == SQLITE_OK)
            return statement;

        using (statement)
            throw Failure(sql);
    }

    /// <summary>Steps once; true when that gave a row.</summary>
    private bool ExecuteSQL(sqlite3_stmt statement, string sql) => sqlite3_step(statement) switch
    {
        SQLITE_ROW => true,
        SQLITE_DONE => false,
        _ => throw Failure(sql),
    };

    private void ParameterBinding(sqlite3_stmt statement, object?[] values, string sql)
    {
        for (var i = 0; i < values.Length; i++)
            Check(Bind(statement, i + 1, values[i]), sql);
    }

    private static int Bind(sqlite3_stmt statement, int index, object? value) => value switch
    {
        int number => sqlite3_bind_int64(statement, index, number),
        long number => sqlite3_bind_int64(statement, index, number),
        bool flag => sqlite3_bind_int64(statement, index, flag ? 1 : 0),
        float number when float.IsFinite(number) => sqlite3_bind_double(statement, index, Widen(number)),
        string text => sqlite3_bind_text(statement, index, text),
        _ => throw new ArgumentException($"Column {index} cannot be stored: it holds {value ?? "no value"}."),
    };

    // Through its shortest text, so that 0.4 is stored as 0.4 and not as 0.4000000059604645.
    private static double Widen(float number) =>
        double.Parse(number.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static object? Read(sqlite3_stmt statement, int index) => sqlite3_column_type(statement, index) switch
    {
        SQLITE_INTEGER => sqlite3_column_int64(statement, index),
        SQLITE_FLOAT => sqlite3_column_double(statement, index),
        SQLITE_TEXT => sqlite3_column_text(statement, index).utf8_to_string(),
        SQLITE_BLOB => sqlite3_column_blob(statement, index).ToArray(),
        _ => null,
    };

    private void Check(int code, string sql)
    {
        if (code != SQLITE_OK)
            throw Failure(sql);
    }

    private DatabaseException Failure(string doing) =>
        new(_path, $"{sqlite3_errmsg(_database).utf8_to_string()} ({doing})");
}
