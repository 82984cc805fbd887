/*
 * Compares the time of saving one row through the game's data layer with the time of the bare
 * SQLite calls for the same work, and fails when the save takes more than twice as long.
 */
using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;
using static SQLitePCL.raw;

namespace Tuskfold.Tests.Data;

public sealed class SaveCostTests(ITestOutputHelper output) : DataTest
{
    [Fact]
    public void SavingARowCostsAtMostTwiceTheBareCalls()
    {
        Game.LaunchWithData();
        // Fetched before the timing starts, so the bare calls are not charged for it.
        var key = Encoding.UTF8.GetBytes(SaveFileUtility.GetDBKey());

        // Taken in turns and compared by their medians, so that a busy machine slows both alike.
        List<double> saves = [], bare = [];
        for (var coins = 1; coins <= 200; coins++)
        {
            Player.PlayerWallet.Value.Coin = coins;
            saves.Add(Milliseconds(Player.PlayerWallet.SaveAll));
            bare.Add(Milliseconds(() =>
            {
                sqlite3_open(SavePath, out var database);
                sqlite3_key(database, key);
                // Writes zeros, so the next save again has a changed coin value to store.
                var result = sqlite3_exec(database, "BEGIN; REPLACE INTO player_wallet VALUES (1,0,0,0,0); COMMIT;");
                database.Dispose();
                Assert.Equal(SQLITE_OK, result);
            }));
        }

        // Index 100 of 200 sorted times is the upper of the two middle values.
        var (save, floor) = (saves.Order().ElementAt(100), bare.Order().ElementAt(100));
        output.WriteLine($"A save takes {save:F2} ms, the bare calls {floor:F2} ms.");
        Assert.InRange(save, 0, 2 * floor);
    }

    private static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
