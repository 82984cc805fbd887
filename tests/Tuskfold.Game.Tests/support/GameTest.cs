using Shared.Database;
using Shared.Database.Game;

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

    /// <summary>
    /// Call this before starting awaited work ahead of the test's first frame. The test runner has put its own context
    /// back since the constructor, and the work would go on in another thread.
    /// </summary>
    protected void EnterFrameLoop() => Game.Step();

    protected string DataFile(string name) => Path.Join(Game.Host.DataFolder, name);
}
