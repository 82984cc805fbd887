using Shared.Database;
using Shared.Database.Player;
using static Shared.Database.SQLiteHelper;

namespace Tuskfold.Game.Tests;

public sealed class SaveTests : DataTest
{
    public SaveTests() => Restart();

    [Fact]
    public void AFirstLaunchSeedsTheSingleRowTablesAndASecondChangesNothing()
    {
        var counts = Player.GetTables().Select(table => (table.Records.Count, Sql.CountAllData(table.TableName)));
        Assert.Equal([new((1, 1), 12), new((0, 0), 10)], counts.CountBy(count => count));
        Assert.Equal("1,0.0.0,0,0,0,0,0,0,0,0", Stored("player_info"));
        Assert.Equal(("0.0.0", "0"), (Player.PlayerInfo.Value.OldAppVersion, Player.PlayerInfo.Value.MasterEnv));
        Assert.Null(Player.PlayerCard.Value);
        Assert.False(Db.IsCompleteReady);

        var file = File.ReadAllBytes(SavePath);
        Restart();
        Assert.Equal(file, File.ReadAllBytes(SavePath));
        Assert.Equal(-1, file.AsSpan().IndexOf("player_"u8));
        Assert.Equal(-1, file.AsSpan().IndexOf("SQLite"u8));
    }

    [Fact]
    public void ColumnsAreNamedAndOrderedAsTheRecordsFields()
    {
        Assert.Equal(
            "CREATE TABLE parameter_word ( id INTEGER PRIMARY KEY NOT NULL, keyword TEXT NOT NULL DEFAULT 0, " +
            "text TEXT NOT NULL DEFAULT 0, value_1 REAL NOT NULL DEFAULT 0, value_2 REAL NOT NULL DEFAULT 0 );",
            QueryBuilder.CreateTableQuery("parameter_word", Db.Game.ParameterWord.Columns));
        var empty = Sql.GetAllData("player_video_ad_shop");
        Assert.Equal(["id", "shop_id", "reward_count", "last_reset_time"], empty.Columns);
        Assert.Throws<IndexOutOfRangeException>(() => empty.AddRow([1]));
    }

    [Theory]
    [InlineData("", 0L)]
    [InlineData("象'); DROP TABLE player_info; --🐘", 5_000_000_000L)]
    [InlineData("007", long.MinValue)]
    public void EveryKindOfFieldSurvivesALaunch(string text, long time)
    {
        var info = Player.PlayerInfo.Value;
        (info.MasterEnv, info.GameStartedAt, info.GameVersion, info.EnableReview) = (text, time, -7, true);
        Player.PlayerInfo.SaveAll();
        Player.PlayerOption.Value.BgmVolume = 0.4f;
        Player.PlayerOption.SaveAll();

        Restart();
        Assert.NotSame(info, Player.PlayerInfo.Value);
        Assert.Equivalent(info, Player.PlayerInfo.Value);
        Assert.Equal(0.4f, Player.PlayerOption.Value.BgmVolume);
        Assert.Equal("1,0,0,0.4,0,0,0", Stored("player_option"));
    }

    [Fact]
    public void ASaveWritesOnlyTheRecordsThatItIsGiven()
    {
        var cards = Player.PlayerCard;
        for (var i = 0; i < 3; i++)
            cards.Add(new() { Id = cards.CreateIndex(), CardId = 10 + i });
        Assert.Equal("", Stored("player_card"));
        cards.SaveAll();

        foreach (var card in cards.Values)
            card.CardCount = 5;
        cards.Save(cards.Values[0]);
        cards.Save(card => card.CardId == 12);
        Assert.Equal("1,10,5,0;2,11,0,0;3,12,5,0", Stored("player_card"));

        Assert.Equal(11L, Assert.Single(Sql.GetDataById("player_card", "2").Rows)["card_id"]);
        Assert.Empty(Sql.GetDataById("player_card", "2 OR 1=1").Rows);
    }

    [Fact]
    public void AnOlderSaveGainsItsMissingColumnsAndANewerOneKeepsItsOwn()
    {
        Execute("UPDATE player_wallet SET coin = 70, gem = 3; ALTER TABLE player_wallet DROP COLUMN " +
            "free_speed_up_ticket; ALTER TABLE player_wallet DROP COLUMN free_evolution_ticket; " +
            "ALTER TABLE player_card_gacha ADD COLUMN later INTEGER NOT NULL DEFAULT 9");
        Assert.True(Sql.DropTable("player_in_game"));
        Assert.False(Sql.DropTable("player_in_game"));

        Restart();
        Assert.Equal("1,70,3,0,0", Stored("player_wallet"));
        Assert.Equal("1,0,9", Stored("player_card_gacha"));
        Assert.Equal(1, Player.PlayerInGame.Value.Id);
    }

    [Theory]
    [InlineData("CREATE VIEW wallet AS SELECT 1", "already exists")]
    [InlineData("CREATE TABLE wallet (id, free_speed_up_ticket)", "duplicate column")]
    public void ATableThatCannotBeCreatedOrExtendedSaysSo(string obstacle, string reason)
    {
        Execute(obstacle);
        var before = File.ReadAllBytes(SavePath);
        var errors = Game.ExpectErrors(() => Assert.Equal(1, Sql.CreateTable("wallet", Column.Of<PlayerWalletDTO>())));
        Assert.Contains(reason, Assert.Single(errors));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void AFailedWriteIsReportedStoresNothingAndKeepsTheCache()
    {
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON player_card WHEN NEW.id = 2 " +
            "BEGIN SELECT RAISE(FAIL, 'no room'); END");
        Player.PlayerCard.Add(new() { Id = 1 });
        Player.PlayerCard.Add(new() { Id = 2 });

        var error = Assert.Single(Game.ExpectErrors(Player.PlayerCard.SaveAll));
        Assert.Contains($"{SavePath}: no room", error);
        Assert.Equal("", Stored("player_card"));

        Execute("DROP TRIGGER refuse");
        Player.PlayerCard.SaveAll();
        Assert.Equal("1,0,0,0;2,0,0,0", Stored("player_card"));
    }

    [Fact]
    public void ANewRecordNeverReplacesAStoredOneThoughAnEarlierWriteWasLost()
    {
        Player.PlayerCard.Save(new PlayerCardDTO { Id = 2, CardId = 20 });

        Restart();
        Player.PlayerCard.Add(new() { Id = Player.PlayerCard.CreateIndex(), CardId = 30 });
        Player.PlayerCard.SaveAll();
        Assert.Equal("2,20,0,0;3,30,0,0", Stored("player_card"));
    }

    [Fact]
    public void ClosingGivesUpTheOperationUnderWayAndNoLaterOne()
    {
        var errors = Game.ExpectErrors(() => Assert.Equal(Define.SQLITE_ERROR, Sql.ExecuteWithTransaction(() =>
        {
            Sql.ExecDeleteAll("player_wallet");
            Sql.Close();
            Sql.ExecDeleteAll("player_info");
        })));
        Assert.Contains("closed", Assert.Single(errors));
        Assert.Equal((1, 1), (Sql.CountAllData("player_wallet"), Sql.CountAllData("player_info")));

        Sql.Close();
        Assert.Equal(Define.SQLITE_OK, Sql.ExecDeleteAll("player_wallet"));
        Assert.Equal("", Stored("player_wallet"));
    }

    [Fact]
    public void ATableThatCannotBeLookedForIsNotTakenToBeMissing()
    {
        Assert.Equal(TableState.EXIST_TABLE, Sql.IsExistTable("player_wallet"));
        Assert.Equal(TableState.NOT_EXIST_TABLE, Sql.IsExistTable("x' OR name <> 'x"));

        File.WriteAllBytes(SavePath, new byte[8192]);
        Assert.Single(Game.ExpectErrors(() => Assert.Equal(TableState.ERROR_PREPARE_SQL, Sql.IsExistTable("word"))));
        File.Delete(SaveFileUtility.KeyFilePath);
        Assert.Single(Game.ExpectErrors(() => Assert.Equal(TableState.ERROR_UNKNOWN, Sql.IsExistTable("word"))));
    }

    [Fact]
    public void ATableMayDeclareItsOwnColumnsButOnlyOfTheFourKinds()
    {
        var purse = new PurseDAO(AttrType.Integer);
        purse.Init();
        purse.Record2Cache();
        Assert.Equal((0, 25), (purse.Value.Coin, purse.Value.Gem));

        (purse.Value.Coin, purse.Value.Gem) = (1, 2);
        purse.SaveAll();
        var errors = Game.ExpectErrors(() => new PurseDAO("BLOB").Save(new PlayerWalletDTO { Id = 1, Gem = 3 }));
        Assert.Contains("purse.gem", Assert.Single(errors));
        Assert.Equal("1,2", Stored("purse"));
    }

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
            leftBehind = Directory.GetFiles(Game.Host.DataFolder, "tmp.png*").ToDictionary(path => path, ReadShared);
        });
        Assert.NotEqual(finished, leftBehind[SavePath]);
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
        SaveManyPages();

        // Start-up would create this one again before it meets the damage.
        Sql.DropTable("player_option");
        if (damage == "a text in a number column")
            Execute("UPDATE player_wallet SET coin = 'plenty'");
        if (damage == "a table that cannot be extended")
            Execute("DROP TABLE player_card; CREATE TABLE player_card (id, card_level)");
        if (damage == "another key")
            UsePackagedKeyFile($$"""{ "DBKey": "x'{{new string('a', 64)}}'" }""");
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

        Assert.Contains("Data.bytes was not installed", Assert.Single(Game.ExpectErrors(Restart)));
        Assert.Equal(8, Player.PlayerWallet.Value.Coin);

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
        Finish(Db.Init());
        Assert.Equal("lost", File.ReadAllText(SaveFileUtility.KeyFilePath));

        var wasReady = false;
        Finish(Db.Reset(() => wasReady = Db.IsInitialize));
        Assert.True(wasReady);
        Assert.Equal(key, SaveFileUtility.GetDBKey());
    }

    [Fact]
    public void ATimeIsRememberedAcrossLaunches()
    {
        const TimeRecordType type = TimeRecordType.UnlockedBigSpeedUp;
        Assert.False(TimeRecordService.I.ExistRecord(type));
        Assert.False(TimeRecordService.I.HasTimeElapsed(type, 0));
        Assert.Equal("", Stored("player_time_record"));

        var recorded = Game.Clock.UtcNow = new DateTimeOffset(2040, 1, 1, 0, 0, 0, TimeSpan.Zero);
        TimeRecordService.I.Record(type);
        Restart();
        Assert.Equal($"1,UnlockedBigSpeedUp,{recorded.ToUnixTimeSeconds()}", Stored("player_time_record"));
        foreach (var (seconds, hasElapsed) in new[] { (86399, false), (86400, true), (-90000, false) })
        {
            Game.Clock.UtcNow = recorded.AddSeconds(seconds);
            Assert.Equal(hasElapsed, TimeRecordService.I.HasTimeElapsed(type, 86400));
        }
    }

    private static void SaveManyPages()
    {
        for (var id = 1; id <= 100; id++)
            Player.PlayerAnalyticsSentEvent.Add(new() { Id = id, EventName = new('x', 1000) });
        Player.PlayerAnalyticsSentEvent.SaveAll();
    }

    private static byte[] ReadShared(string path)
    {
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
        if (content is not null)
            File.WriteAllText(Path.Join(package, "Data", "Data.bytes"), content);
        Game.Host = Game.Host with { ContentFolder = package };
    }

    private sealed class PurseDAO(string gemAttribute) : PlayerBaseDAO<PlayerWalletDTO>("purse", _isSingleCol: true)
    {
        protected override void SetAllColumn()
        {
            SetColumn("id", AttrType.PrimaryKey, "1");
            SetColumn("gem", gemAttribute, "25");
        }
    }
}
