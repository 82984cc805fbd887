using Tuskfold;
using static Shared.Database.SQLiteHelper.Define;

namespace Shared.Database;

/// <summary>
/// The one gateway to the encrypted database. An operation opens the file, works in one transaction and closes it,
/// so the process may die at any moment. A failure goes to the error channel and is answered with a neutral result.
/// </summary>
public sealed class SQLiteHelper : Singleton<SQLiteHelper>
{
    public static class Define
    {
        public const string DB_NAME = "tmp.png";
        public const int SQLITE_OK = 0;
        public const int SQLITE_ERROR = 1;

        public static string DatabasePath => Path.Join(GameHost.Current.DataFolder, DB_NAME);
    }

    // Set only while an operation runs; the operations that it calls share it.
    private Connection? _connection;
    private bool _isSealed;

    /// <summary>Leaves the file as it is for the rest of this launch: every later operation fails, silently.</summary>
    public void Seal() => _isSealed = true;

    /// <summary>Creates a missing table, or gives a stored one the columns that it lacks at its end.</summary>
    public int CreateTable(string table, IReadOnlyList<Column> columns) => Change(database =>
    {
        if (IsExistTable(database, table))
            AlterTable(database, table, columns);
        else if (QueryBuilder.CreateTableQuery(table, columns) is { Length: > 0 } query)
            database.Execute(query);
        else
            throw Failure($"{table} has no columns");
    });

    /// <summary>Stores all of the records or none, each replacing the row with its id.</summary>
    public int InsertData(string table, IReadOnlyList<Column> columns, IEnumerable<BaseDTO> records) =>
        Change(database => database.ExecuteForEach(
            QueryBuilder.InsertDataQuery(table, columns), QueryBuilder.CreateDataList(columns, records)));

    /// <summary>Gives an empty table the row with id 1 and every other column's default.</summary>
    public void InsertInitData(string table) => Change(database =>
    {
        if (CountAllData(table) == 0)
            database.Execute($"INSERT INTO {table} ( id ) VALUES ( 1 );");
    });

    public int ExecDeleteAll(string table) => Change(database => database.Execute($"DELETE FROM {table}"));

    /// <summary>Whether the table existed and is now gone.</summary>
    public bool DropTable(string table) => Run(false, database =>
    {
        if (!IsExistTable(database, table))
            return false;
        database.Execute($"DROP TABLE {table};");
        return true;
    });

    public DataTable GetAllData(string table) =>
        Run(new DataTable(), database => database.ExecuteQuery($"SELECT * FROM {table};"));

    public DataTable GetDataById(string table, string id) =>
        Run(new DataTable(), database => database.ExecuteQuery($"SELECT * FROM {table} WHERE id = ?;", id));

    public int CountAllData(string table) => Run(0, database => database.Count($"SELECT COUNT(id) from {table};"));

    public int ExecuteWithTransaction(string query) => Change(database => database.Execute(query));

    /// <summary>Runs several operations as one: the first that fails ends them, and nothing is stored.</summary>
    public int ExecuteWithTransaction(Action operations) => Change(_ => operations());

    private static bool IsExistTable(Connection database, string table) =>
        database.Count("SELECT count(*) FROM sqlite_master WHERE type='table' AND name=?;", table) > 0;

    // Only the counts are compared, so a table that a later version has extended is left alone.
    private static void AlterTable(Connection database, string table, IReadOnlyList<Column> columns)
    {
        foreach (var column in columns.Skip(database.CountColumns($"SELECT * FROM {table}")))
            database.Execute(QueryBuilder.AddColumnQuery(table, column));
    }

    private int Change(Action<Connection> work) => Run(SQLITE_ERROR, database =>
    {
        work(database);
        return SQLITE_OK;
    });

    private T Run<T>(T failed, Func<Connection, T> work)
    {
        if (_connection is not null)
            return work(_connection);
        if (_isSealed)
            return failed;

        try
        {
            using var database = _connection = new Connection(DatabasePath, KeyFile.ReadKey());
            database.TransactionStart();
            var result = work(database);
            database.TransactionCommit();
            return result;
        }
        catch (DatabaseException failure)
        {
            Errors.Report(failure.Message);
            return failed;
        }
        finally
        {
            _connection = null;
        }
    }

    internal static DatabaseException Failure(string reason) => new(DatabasePath, reason);
}
