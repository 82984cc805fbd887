using Tuskfold;
using static Shared.Database.SQLiteHelper.Define;

namespace Shared.Database;

/// <summary>
/// The one gateway to the encrypted database. An operation opens the file, works in one transaction and closes it,
/// so the process may die at any moment. A failure goes to the error channel and is answered with a neutral result.
/// </summary>
public sealed class SQLiteHelper : Singleton<SQLiteHelper>
{
    /// <summary>Whether a table exists, or the step at which asking failed.</summary>
    public enum TableState
    {
        NOT_EXIST_TABLE,
        EXIST_TABLE,
        ERROR_PREPARE_SQL,
        ERROR_EXECUTE_SQL,
        ERROR_UNKNOWN,
    }

    /// <summary>The file, the result codes and the codes of a value's type.</summary>
    public static class Define
    {
        public const string DB_NAME = "tmp.png";
        public const int SQLITE_OK = 0, SQLITE_ERROR = 1, SQLITE_ROW = 100, SQLITE_DONE = 101;
        public const int SQLITE_INTEGER = 1, SQLITE_FLOAT = 2, SQLITE_TEXT = 3, SQLITE_BLOB = 4, SQLITE_NULL = 5;

        public static string DatabasePath => Path.Join(GameHost.Current.DataFolder, DB_NAME);

        /// <summary>Where a file that has been replaced by <see cref="Rebuild"/> is kept.</summary>
        public static string DamagedPath => DatabasePath + ".damaged";
    }

    // Set only while an operation runs; the operations that it calls share it.
    private Connection? _connection;
    private bool _isSealed;

    /// <summary>Leaves the file as it is for the rest of this launch: every later operation fails, silently.</summary>
    public void Seal() => _isSealed = true;

    /// <summary>Gives up the operation under way, which then fails. Between operations nothing is open.</summary>
    public void Close() => _connection?.Dispose();

    public TableState IsExistTable(string table) => Run(
        database => database.Count("SELECT count(*) FROM sqlite_master WHERE type='table' AND name=?;", table) > 0
            ? TableState.EXIST_TABLE
            : TableState.NOT_EXIST_TABLE,
        failed: state => state);

    /// <summary>Creates a missing table, or gives a stored one the columns that it lacks at its end.</summary>
    public int CreateTable(string table, IReadOnlyList<Column> columns) => Change(database =>
    {
        if (IsExistTable(table) == TableState.EXIST_TABLE)
            AlterTable(database, table, columns);
        else if (QueryBuilder.CreateTableQuery(table, columns) is { Length: > 0 } query)
            database.Execute(query);
        else
            throw new DatabaseException($"{table} has no columns");
    });

    /// <summary>Stores all of the records or none, each replacing the row with its id.</summary>
    public int InsertData(string table, IReadOnlyList<Column> columns, IEnumerable<BaseDTO> records) =>
        Change(database =>
        {
            if (columns.FirstOrDefault(column => !AttrType.IsKnown(column.Attribute)) is { } odd)
                throw new DatabaseException($"{table}.{odd.Name} cannot be bound as {odd.Attribute}");
            database.ExecuteForEach(
                QueryBuilder.InsertDataQuery(table, columns), QueryBuilder.CreateDataList(columns, records));
        });

    /// <summary>Gives an empty table the row with id 1 and every other column's default.</summary>
    public void InsertInitData(string table) => Change(database =>
    {
        if (CountAllData(table) == 0)
            database.Execute($"INSERT INTO {table} ( id ) VALUES ( 1 );");
    });

    public int ExecDeleteAll(string table) => Change(database => database.Execute($"DELETE FROM {table}"));

    /// <summary>Whether the table existed and is now gone.</summary>
    public bool DropTable(string table) => Run(database =>
    {
        if (IsExistTable(table) != TableState.EXIST_TABLE)
            return false;
        database.Execute($"DROP TABLE {table};");
        return true;
    }, failed: _ => false);

    public DataTable GetAllData(string table) => ExecuteQuery($"SELECT * FROM {table};");

    public DataTable GetDataById(string table, string id) => ExecuteQuery($"SELECT * FROM {table} WHERE id = ?;", id);

    public int CountAllData(string table) =>
        Run(database => database.Count($"SELECT COUNT(id) from {table};"), failed: _ => 0);

    public int ExecuteWithTransaction(string query) => Change(database => database.Execute(query));

    /// <summary>Runs several operations as one: the first that fails ends them, and nothing is stored.</summary>
    public int ExecuteWithTransaction(Action operations) => Change(_ => operations());

    /// <summary>
    /// Replaces the file by a fresh one that holds every table of the old one but those named, copied whole, and keeps
    /// the old file beside it. The fresh file is complete before it takes the old one's place, so a crash leaves one or
    /// the other. False when it could not be done, and then the file is as it was.
    /// </summary>
    public bool Rebuild(IEnumerable<string> leftBehind)
    {
        if (_connection is not null)
            throw new InvalidOperationException("The file cannot be replaced while an operation has it open.");
        if (_isSealed)
            return false;

        // Names are told apart as the database tells them apart, without regard to case.
        var left = leftBehind.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var fresh = DatabasePath + ".new";
        try
        {
            // What a crash left of an earlier attempt, journal and all, since its journal would be read as this one's.
            File.Delete(fresh + "-journal");
            File.Delete(fresh);
            var key = KeyFile.ReadKey();
            using (var database = Connection.Open(key, fresh))
            {
                database.ExecuteForEach("ATTACH DATABASE ? AS old KEY ?;", [[DatabasePath, key]]);
                database.TransactionStart();

                // As each was created and extended, so that a table or a column that a later version added is kept.
                // The database's own tables it makes itself.
                var schemas = database.ExecuteQuery(
                    "SELECT name, sql FROM old.sqlite_master WHERE type='table' "
                    + @"AND name NOT LIKE 'sqlite\_%' ESCAPE '\';");
                foreach (var row in schemas.Rows.Where(row => !left.Contains((string)row["name"]!)))
                {
                    var table = '"' + ((string)row["name"]!).Replace("\"", "\"\"") + '"';
                    database.Execute((string)row["sql"]!);
                    database.Execute($"INSERT INTO main.{table} SELECT * FROM old.{table};");
                }

                database.TransactionCommit();
            }

            DropJournal(DatabasePath);
            File.Copy(DatabasePath, DamagedPath, overwrite: true);
            File.Move(fresh, DatabasePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is DatabaseException or IOException or UnauthorizedAccessException)
        {
            Errors.Report($"No fresh file took the place of the save. {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Deletes a file's journal, which would otherwise be read as that of a file that takes its place. One whose first
    /// byte is not 0 still holds a transaction to undo, and then the file is not whole without it.
    /// </summary>
    /// <exception cref="IOException">The journal still holds a transaction.</exception>
    private static void DropJournal(string database)
    {
        var journal = database + "-journal";
        if (!File.Exists(journal))
            return;
        using (var content = File.OpenRead(journal))
        {
            if (content.ReadByte() > 0)
                throw new IOException($"{journal} still holds a transaction to undo.");
        }

        File.Delete(journal);
    }

    private static void AlterTable(Connection database, string table, IReadOnlyList<Column> columns)
    {
        if (!IsLackingForColumns(database, table, columns, out var stored))
            return;
        foreach (var query in QueryBuilder.AddColumnQueries(table, columns, stored))
            database.Execute(query);
    }

    // Only the counts are compared, so a table that a later version has extended is left alone.
    private static bool IsLackingForColumns(
        Connection database, string table, IReadOnlyList<Column> columns, out int stored)
    {
        stored = database.CountColumns($"SELECT * FROM {table}");
        return stored < columns.Count;
    }

    private DataTable ExecuteQuery(string query, params object?[] values) =>
        Run(database => database.ExecuteQuery(query, values), failed: _ => new DataTable());

    private int Change(Action<Connection> work) => Run(database =>
    {
        work(database);
        return SQLITE_OK;
    }, failed: _ => SQLITE_ERROR);

    // Inside another operation a failure is not answered but thrown on, so that it ends the outermost one.
    private T Run<T>(Func<Connection, T> work, Func<TableState, T> failed)
    {
        if (_connection is not null)
            return work(_connection);
        if (_isSealed)
            return failed(TableState.ERROR_UNKNOWN);

        try
        {
            var database = _connection = Connection.Open(KeyFile.ReadKey());
            database.TransactionStart();
            var result = work(database);
            database.TransactionCommit();
            return result;
        }
        catch (DatabaseException failure)
        {
            Errors.Report(failure.Message);
            return failed(failure.State);
        }
        finally
        {
            Close();
            _connection = null;
        }
    }
}
