using System.Collections;
using System.Diagnostics;
using Shared.Database;
using Shared.Database.Player;

namespace Tuskfold.Game.Tests;

/// <summary>A game that runs no frames, so that the data store is all that touches its files.</summary>
public abstract class DataTest() : GameTest(new())
{
    protected static DBModel Db => DBModel.I;

    protected static SQLiteHelper Sql => SQLiteHelper.I;

    protected static PlayerModel Player => DBModel.I.Player;

    /// <summary>Ends a running launch without its saves, and starts one with the player's tables ready.</summary>
    protected void Restart()
    {
        Game.Kill();
        Game.Launch();
        Assert.True(Routine.Start(Db.Init()).IsDone, Game.ErrorOutput.ToString());
    }

    /// <summary>Resumes a routine until it ends (true) or is no longer wanted (false).</summary>
    protected static bool Finish(IEnumerator routine, Func<bool>? abandon = null)
    {
        var watch = Stopwatch.StartNew();
        while (routine.MoveNext())
        {
            if (routine.Current is IEnumerator inner ? !Finish(inner, abandon) : abandon?.Invoke() == true)
                return false;
            Assert.True(watch.Elapsed.TotalSeconds < 60, "The routine does not end.");
            if (routine.Current is null)
                Thread.Sleep(1);
        }

        return true;
    }

    protected static void Execute(string sql) => Assert.Equal(0, Sql.ExecuteWithTransaction(sql));

    /// <summary>A stored table as "1,a;2,b".</summary>
    protected static string Stored(string table)
    {
        var data = Sql.GetAllData(table);
        var rows = data.Rows.Select(row => data.Columns.Select(name => FormattableString.Invariant($"{row[name]}")));
        return string.Join(';', rows.Select(row => string.Join(',', row)));
    }
}
