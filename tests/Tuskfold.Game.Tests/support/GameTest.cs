using System.Text;
using Shared.Database;
using Shared.Database.Game;
using SQLitePCL;

namespace Tuskfold.Game.Tests;

/// <summary>A test with a game of its own, and what tests of every kind look at.</summary>
public abstract class GameTest(GameDriver game) : IDisposable
{
    protected GameDriver Game { get; } = game;

    protected static GameMasterModel Master => DBModel.I.Game;
    protected static PlayerInGameService Progress => PlayerInGameService.I;
    protected static WalletService Wallet => WalletService.I;
    protected static int Coins => Wallet.Coin.CurrentValue;
    protected static int Gems => Wallet.Gem.CurrentValue;

    protected string SavePath => DataFile("tmp.png");

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool IsOpen<T>() where T : Component => Scenes.Find<T>() is not null;

    /// <summary>How often the missions have counted an action since the first launch.</summary>
    protected static int TotalCount(string key) => MissionKeyService.I.GetCount(key, MissionCountType.Total);

    /// <summary>Makes every write to the table fail with "no room", as a full disk would; null lifts that again.</summary>
    protected static void Refuse(string? table) => Assert.Equal(0, SQLiteHelper.I.ExecuteWithTransaction(
        table is null
            ? "DROP TRIGGER refuse"
            : $"CREATE TRIGGER refuse BEFORE INSERT ON {table} BEGIN SELECT RAISE(FAIL, 'no room'); END"));

    /// <summary>Refuses writes to the table until disposed.</summary>
    protected static IDisposable Refusing(string table)
    {
        Refuse(table);
        return Disposable.Create(() => Refuse(null));
    }

    /// <summary>
    /// Holds the save as another program can, in a transaction of its own that keeps every other from reading or
    /// writing it, until disposed.
    /// </summary>
    protected IDisposable HoldSave()
    {
        Assert.Equal(raw.SQLITE_OK, raw.sqlite3_open(SavePath, out var handle));
        Assert.Equal(raw.SQLITE_OK, raw.sqlite3_key(handle, Encoding.UTF8.GetBytes(SaveFileUtility.GetDBKey())));
        Assert.Equal(raw.SQLITE_OK, raw.sqlite3_exec(handle, "BEGIN EXCLUSIVE;"));
        return Disposable.Create(() =>
        {
            raw.sqlite3_exec(handle, "ROLLBACK;");
            handle.Dispose();
        });
    }

    /// <summary>
    /// Call this before starting awaited work ahead of the test's first frame. The test runner has put its own context
    /// back since the constructor, and the work would go on in another thread.
    /// </summary>
    protected void EnterFrameLoop() => Game.Step();

    protected string DataFile(string name) => Path.Join(Game.Host.DataFolder, name);
}
