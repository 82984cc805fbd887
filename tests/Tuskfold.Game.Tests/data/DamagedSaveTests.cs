/*
 * Spoils the save or the packaged key file in several ways and checks that good data survives and
 * that start-up stops where it can't go on. Each test begins with a ready store from the
 * constructor's Restart, does its damage on disk, and then launches again. Restart is used where
 * the launch should succeed and AssertStartUpStops where it should not. A changed package counts
 * only from the next launch, because UsePackagedKeyFile merely swaps the host's content folder.
 */
namespace Tuskfold.Game.Tests;

/// <summary>Saves and key files that a crash, a disk or a bad package has spoiled.</summary>
public sealed class DamagedSaveTests : DataTest
{
    public DamagedSaveTests() => Restart();

    [Fact]
    public void AProcessThatDiesInsideAWriteKeepsEveryFinishedSave()
    {
        Player.PlayerWallet.Value.Coin = 41;
        Player.PlayerWallet.SaveAll();
        var finished = File.ReadAllBytes(SavePath);

        // A tiny page cache makes the open transaction reach the file, as a commit that was cut short does.
        Dictionary<string, byte[]> leftBehind = [];
        Sql.ExecuteWithTransaction(() =>
        {
            Execute("PRAGMA cache_size = 1; UPDATE player_wallet SET coin = 99");
            SaveManyPages();
            // Copied inside the transaction, together with the files SQLite keeps beside the save,
            // since it needs its journal to undo the half-written pages.
            leftBehind = Directory.GetFiles(Game.Host.DataFolder, "tmp.png*").ToDictionary(path => path, ReadShared);
        });
        // Proves that unfinished changes really reached the disk; otherwise the test would pass
        // without any recovery.
        Assert.NotEqual(finished, leftBehind[SavePath]);
        // The transaction has been committed by now, so the copies are laid over the files to
        // bring back the state of the interrupted write.
        foreach (var (path, content) in leftBehind)
            File.WriteAllBytes(path, content);

        Restart();
        Assert.Equal(41, Player.PlayerWallet.Value.Coin);
        Assert.Empty(Player.PlayerAnalyticsSentEvent.Values);
    }

    [Theory]
    [InlineData("another key")]
    [InlineData("cut short")]
    [InlineData("damaged rows")]
    [InlineData("a text in a number column")]
    [InlineData("a table that cannot be extended")]
    public void AnUnreadableSaveStopsStartUpAndIsLeftAsItWas(string damage)
    {
        // Makes the file large enough that cutting off 8192 bytes, or changing one 2000 bytes from
        // the end, leaves the rest in place.
        SaveManyPages();

        // Start-up would create this one again before it meets the damage.
        Sql.DropTable("player_option");
        if (damage == "a text in a number column")
            Execute("UPDATE player_wallet SET coin = 'plenty'");
        if (damage == "a table that cannot be extended")
            Execute("DROP TABLE player_card; CREATE TABLE player_card (id, card_level)");
        // A well-formed key of 64 hex digits, so it gets installed and the failure comes from
        // opening the save with it.
        if (damage == "another key")
            UsePackagedKeyFile($$"""{ "DBKey": "x'{{new string('a', 64)}}'" }""");
        // Read after the SQL damage, so that the final comparison is with the spoiled file and
        // would reveal any write made by start-up.
        var file = File.ReadAllBytes(SavePath);
        if (damage == "damaged rows")
            file[^2000] ^= 1;
        if (damage == "cut short")
            file = file[..^8192];
        File.WriteAllBytes(SavePath, file);

        AssertStartUpStops();
        Assert.Equal(file, File.ReadAllBytes(SavePath));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{ "DBKey": "" }""")]
    public void APackagedKeyFileWithoutAKeyNeitherReplacesTheGoodOneNorOpensTheSave(string? packaged)
    {
        Player.PlayerWallet.Value.Coin = 8;
        Player.PlayerWallet.SaveAll();
        var keyFile = SaveFileUtility.KeyFilePath;
        UsePackagedKeyFile(packaged);

        // Restart itself asserts that the store became ready, so the bad package is reported once
        // but does not stop the game.
        Assert.Contains("Data.bytes was not installed", Assert.Single(Game.ExpectErrors(Restart)));
        Assert.Equal(8, Player.PlayerWallet.Value.Coin);

        // With the installed key gone too, there is nothing to fall back on. Start-up must then
        // stop without creating a new save.
        File.Delete(keyFile);
        File.Delete(SavePath);
        AssertStartUpStops();
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void TheKeyFileIsRestoredByALaunchOrAResetButNotByASecondInit()
    {
        var key = SaveFileUtility.GetDBKey();
        File.WriteAllText(SaveFileUtility.KeyFilePath, "lost");
        // The store is already initialised, so this call must leave the spoilt key file alone.
        Finish(Db.Init());
        Assert.Equal("lost", File.ReadAllText(SaveFileUtility.KeyFilePath));

        var wasReady = false;
        // The flag is read inside the callback to show that the store is ready by the time Reset
        // reports back, not just after the routine ends.
        Finish(Db.Reset(() => wasReady = Db.IsInitialize));
        Assert.True(wasReady);
        Assert.Equal(key, SaveFileUtility.GetDBKey());
    }

    private static void SaveManyPages()
    {
        // A hundred names of 1000 characters come to about 100 KB, which spreads over many
        // database pages.
        for (var id = 1; id <= 100; id++)
            Player.PlayerAnalyticsSentEvent.Add(new() { Id = id, EventName = new('x', 1000) });
        Player.PlayerAnalyticsSentEvent.SaveAll();
    }

    private static byte[] ReadShared(string path)
    {
        // Sharing for reading and writing is needed because the database still has the file open
        // for writing in mid-transaction.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var content = new byte[file.Length];
        file.ReadExactly(content);
        return content;
    }

    private void AssertStartUpStops()
    {
        Game.Kill();
        Game.ExpectErrors(() =>
        {
            Game.Launch();
            // Started but not run to its end, as the routine is expected to hang on the error
            // panel. Tapping OK must quit the game and leave the routine unfinished.
            var init = Routine.Start(Db.Init());
            Assert.Contains($"{SavePath}: ", Game.ErrorOutput.ToString());
            Game.Tap("ErrorPanel/OK");
            Assert.Equal((false, false, true), (init.IsDone, Db.IsInitialize, Game.App.IsQuitting));
        });
    }

    // A package that holds the pictures' list and this key file, or none.
    private void UsePackagedKeyFile(string? content)
    {
        var package = DataFile("package");
        Directory.CreateDirectory(Path.Join(package, "Data"));
        File.Copy(Path.Join(Game.Host.ContentFolder, "manifest.json"), Path.Join(package, "manifest.json"));
        // Null leaves the key file out of the package, whereas an empty string creates an empty
        // one; the two are separate cases.
        if (content is not null)
            File.WriteAllText(Path.Join(package, "Data", "Data.bytes"), content);
        Game.Host = Game.Host with { ContentFolder = package };
    }
}
