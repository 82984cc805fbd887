using System.Text;
using Shared.Database;
using static SQLitePCL.raw;

namespace Tuskfold.Playtest;

/// <summary>The time that a save of the wallet takes.</summary>
internal static class SaveCost
{
    public static Figure AgainstBareCalls()
    {
        using var game = GameDriver.Play();
        var (path, key) = (SQLiteHelper.Define.DatabasePath, Encoding.UTF8.GetBytes(SaveFileUtility.GetDBKey()));
        Timings save = new(), bare = new();
        for (var i = 0; i < 500; i++)
        {
            // Each changes the row that the other left, since storing the same row again would write nothing.
            save.Time(() => WalletService.I.AddCoin(1));
            bare.Time(() => ReplaceWallet(path, key));
        }

        return Timings.Ratio("save", save, "bare", bare);
    }

    private static void ReplaceWallet(string path, byte[] key)
    {
        sqlite3_open(path, out var database);
        using (database)
        {
            sqlite3_key(database, key);
            if (sqlite3_exec(database, "BEGIN; REPLACE INTO player_wallet VALUES (1,0,0,0,0); COMMIT;") != SQLITE_OK)
                throw new PlaytestException($"The bare save failed: {sqlite3_errmsg(database).utf8_to_string()}");
        }
    }
}
