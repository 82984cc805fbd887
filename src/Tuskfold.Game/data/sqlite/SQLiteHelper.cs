using System.Globalization;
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

        /// <summary>
        /// Where the first file that has been replaced by <see cref="Rebuild"/> is kept. Each later one is kept beside
        /// it with a number of its own: <c>.damaged.2</c>, <c>.damaged.3</c> and so on.
        /// </summary>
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
    /// Replaces the file by a fresh one that holds every table of the old one but those named, and keeps the old file
    /// beside it. Each table is carried with its rows, its counter, its indexes and its triggers, and the views come as
    /// well; one that cannot be carried is reported, and only the kept file holds it. The fresh file is complete before
    /// it takes the old one's place, so a crash leaves one or the other. False when it could not be done, and then the
    /// file is as it was.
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
        var kept = FreeDamagedPath();
        try
        {
            // What a crash left of an earlier attempt, journal and all, since its journal would be read as this one's.
            File.Delete(fresh + "-journal");
            File.Delete(fresh);
            var key = KeyFile.ReadKey();
            using (var database = Connection.Open(key, fresh))
            {
                database.ExecuteForEach("ATTACH DATABASE ? AS old KEY ?;", [[DatabasePath, key]]);
                // A table may come before the one that it refers to, and the master tables come only afterwards.
                database.Execute("PRAGMA foreign_keys = OFF;");
                var carried = CarryTables(database, left, kept);
                CarryCounters(database, kept);
                CarryObjects(database, left, carried, kept);
            }

            DropJournal(DatabasePath);
            File.Copy(DatabasePath, kept);
            File.Move(fresh, DatabasePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is DatabaseException or IOException or UnauthorizedAccessException)
        {
            Errors.Report($"No fresh file took the place of the save. {e.Message}");
            return false;
        }
    }

    /// <summary>The first of the places for a replaced file that holds none yet.</summary>
    private static string FreeDamagedPath()
    {
        var path = DamagedPath;
        for (var number = 2; File.Exists(path); number++)
            path = DamagedPath + "." + number.ToString(CultureInfo.InvariantCulture);
        return path;
    }

    /// <summary>Copies each table but those left behind, whole or not at all, and names those copied.</summary>
    private static HashSet<string> CarryTables(Connection database, HashSet<string> left, string kept)
    {
        // As each was created and extended, so that a table or a column that a later version added is kept. The
        // database makes its own tables itself, and a virtual table makes its shadow tables, which fill as it does.
        var tables = database.ExecuteQuery(
            "SELECT stored.name, stored.sql, list.type FROM old.sqlite_master AS stored "
            + "JOIN pragma_table_list AS list ON list.schema = 'old' AND list.name = stored.name "
            + "WHERE stored.type = 'table' AND list.type IN ('table', 'virtual') "
            + @"AND stored.name NOT LIKE 'sqlite\_%' ESCAPE '\' ORDER BY stored.rowid;");
        var carried = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var row in tables.Rows.Where(row => !left.Contains((string)row["name"]!)))
        {
            var name = (string)row["name"]!;
            var table = Quote(name);
            var isCarried = Carry(database, $"the table {table} with its indexes and triggers", kept, () =>
            {
                database.Execute((string)row["sql"]!);
                if ((string)row["type"]! != "virtual")
                {
                    database.Execute($"INSERT INTO main.{table} SELECT * FROM old.{table};");
                    return;
                }

                // A virtual table answers its hidden columns as well, and its rows are told apart by their ids alone.
                var columns = database.ExecuteQuery(
                    "SELECT name FROM pragma_table_xinfo(?, 'old') WHERE hidden = 0 ORDER BY cid;", name);
                var list = string.Concat(columns.Rows.Select(column => ", " + Quote((string)column["name"]!)));
                database.Execute($"INSERT INTO main.{table} (rowid{list}) SELECT rowid{list} FROM old.{table};");
            });
            if (isCarried)
                carried.Add(name);
        }

        return carried;
    }

    /// <summary>
    /// Gives each table that counts its ids the counter that it had, which may be past the last id that it still holds:
    /// otherwise the next row would take the id of one deleted.
    /// </summary>
    private static void CarryCounters(Connection database, string kept)
    {
        // The database keeps them in a table of its own, which it made when it made the first such table.
        if (database.Count("SELECT count(*) FROM main.sqlite_master WHERE name = 'sqlite_sequence';") == 0)
            return;
        Carry(database, "the counters of ids", kept, () => database.Execute("""
            DELETE FROM main.sqlite_sequence;
            INSERT INTO main.sqlite_sequence (name, seq) SELECT name, seq FROM old.sqlite_sequence
                WHERE name IN (SELECT name FROM main.sqlite_master WHERE type = 'table');
            """));
    }

    /// <summary>
    /// Makes the indexes and triggers of the tables carried, and the views, as the old file has them. Those of the
    /// tables left behind stay with them, and so does anything that has one of their names, which would stand in their
    /// way. An index that comes with its table has no text of its own.
    /// </summary>
    private static void CarryObjects(Connection database, HashSet<string> left, HashSet<string> carried, string kept)
    {
        // A trigger may belong to a view, and a view may be made of another.
        var objects = database.ExecuteQuery(
            "SELECT type, name, tbl_name, sql FROM old.sqlite_master "
            + "WHERE type IN ('index', 'view', 'trigger') AND sql IS NOT NULL "
            + "ORDER BY CASE type WHEN 'index' THEN 0 WHEN 'view' THEN 1 ELSE 2 END, rowid;");
        foreach (var row in objects.Rows)
        {
            var (type, name) = ((string)row["type"]!, (string)row["name"]!);
            if (left.Contains(name) || (type != "view" && !carried.Contains((string)row["tbl_name"]!)))
                continue;
            var isCarried = Carry(
                database, $"the {type} {Quote(name)}", kept, () => database.Execute((string)row["sql"]!));
            if (isCarried && type == "view")
                carried.Add(name);
        }
    }

    /// <summary>
    /// Takes one step in a transaction of its own. When it fails it is undone and reported as left only in the kept
    /// file, and the rest goes on.
    /// </summary>
    private static bool Carry(Connection database, string what, string kept, Action step)
    {
        // Not a savepoint: after a page of the old file has failed its check, the statements that follow fail as well
        // until the transaction that read it has ended. The fresh file is nobody's save until it is complete.
        database.TransactionStart();
        try
        {
            step();
            database.TransactionCommit();
            return true;
        }
        catch (DatabaseException failure)
        {
            database.Execute("ROLLBACK;");
            Errors.Report($"Left only in {kept}: {what}. {failure.Message}");
            return false;
        }
    }

    private static string Quote(string name) => '"' + name.Replace("\"", "\"\"") + '"';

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
