/*
 * Checks how player records travel between memory and the encrypted save file. The constructor
 * restarts once, so a test begins with the seeded tables of a first launch. From there tests
 * change the cached records, store them with Save or SaveAll, and read the file back through
 * Stored or after another Restart. Several first alter the file with raw SQL, to stand for older,
 * newer or damaged saves.
 */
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
        // Pairs the cached records with the stored rows for each table: twelve tables hold one row
        // in both places, ten hold none. A mismatch between cache and file would add a third
        // group.
        Assert.Equal([new((1, 1), 12), new((0, 0), 10)], counts.CountBy(count => count));
        Assert.Equal("1,0.0.0,0,0,0,0,0,0,0,0", Stored("player_info"));
        Assert.Equal(("0.0.0", "0"), (Player.PlayerInfo.Value.OldAppVersion, Player.PlayerInfo.Value.MasterEnv));
        Assert.Null(Player.PlayerCard.Value);
        Assert.False(Db.IsCompleteReady);

        var file = File.ReadAllBytes(SavePath);
        Restart();
        Assert.Equal(file, File.ReadAllBytes(SavePath));
        // Neither a table name nor SQLite's own header text can be found in the bytes, so the file
        // is encrypted from its start.
        Assert.Equal(-1, file.AsSpan().IndexOf("player_"u8));
        Assert.Equal(-1, file.AsSpan().IndexOf("SQLite"u8));
    }

    [Fact]
    public void ColumnsAreNamedAndOrderedAsTheRecordsFields()
    {
        // Text columns also default to 0, which is why a text field that was not supplied reads
        // "0" elsewhere in these tests.
        Assert.Equal(
            "CREATE TABLE parameter_word ( id INTEGER PRIMARY KEY NOT NULL, keyword TEXT NOT NULL DEFAULT 0, " +
            "text TEXT NOT NULL DEFAULT 0, value_1 REAL NOT NULL DEFAULT 0, value_2 REAL NOT NULL DEFAULT 0 );",
            QueryBuilder.CreateTableQuery("parameter_word", Db.Game.ParameterWord.Columns));
        var empty = Sql.GetAllData("player_video_ad_shop");
        Assert.Equal(["id", "shop_id", "reward_count", "last_reset_time"], empty.Columns);
        // A row must bring a value for each of the four columns; one value is too few.
        Assert.Throws<IndexOutOfRangeException>(() => empty.AddRow([1]));
    }

    /// <summary>
    /// The quote must be stored as data and not end the statement, "007" must not turn into the
    /// number 7, and both times lie outside the 32-bit range.
    /// </summary>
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
        // Widening 0.4f to a double would give 0.4000000059604645, so the shorter text shows that
        // the float is stored by its own decimal value.
        Assert.Equal("1,0,0,0.4,0,0,0", Stored("player_option"));
    }

    [Fact]
    public void ASaveWritesOnlyTheRecordsThatItIsGiven()
    {
        var cards = Player.PlayerCard;
        for (var i = 0; i < 3; i++)
            cards.Add(new() { Id = cards.CreateIndex(), CardId = 10 + i });
        // Add changes the cache alone; nothing is stored until a save.
        Assert.Equal("", Stored("player_card"));
        cards.SaveAll();

        foreach (var card in cards.Values)
            card.CardCount = 5;
        // One save takes a record and the other a condition. Card 11 matches neither, so its count
        // of 5 stays in memory and the file keeps 0.
        cards.Save(cards.Values[0]);
        cards.Save(card => card.CardId == 12);
        Assert.Equal("1,10,5,0;2,11,0,0;3,12,5,0", Stored("player_card"));

        Assert.Equal(11L, Assert.Single(Sql.GetDataById("player_card", "2").Rows)["card_id"]);
        // The id is compared as one value. Read as SQL, this text would return all three rows.
        Assert.Empty(Sql.GetDataById("player_card", "2 OR 1=1").Rows);
    }

    [Fact]
    public void AnOlderSaveGainsItsMissingColumnsAndANewerOneKeepsItsOwn()
    {
        // Makes a wallet that lacks two columns and a gacha table with one too many. The restart
        // must add the former at 0 and leave the latter at 9, without touching coin and gem.
        Execute("UPDATE player_wallet SET coin = 70, gem = 3; ALTER TABLE player_wallet DROP COLUMN " +
            "free_speed_up_ticket; ALTER TABLE player_wallet DROP COLUMN free_evolution_ticket; " +
            "ALTER TABLE player_card_gacha ADD COLUMN later INTEGER NOT NULL DEFAULT 9");
        Assert.True(Sql.DropTable("player_in_game"));
        Assert.False(Sql.DropTable("player_in_game"));

        Restart();
        Assert.Equal("1,70,3,0,0", Stored("player_wallet"));
        Assert.Equal("1,0,9", Stored("player_card_gacha"));
        // The dropped table is created again and seeded with its single row.
        Assert.Equal(1, Player.PlayerInGame.Value.Id);
    }

    [Theory]
    [InlineData("CREATE VIEW wallet AS SELECT 1", "already exists")]
    [InlineData("CREATE TABLE wallet (id, free_speed_up_ticket)", "duplicate column")]
    public void ATableThatCannotBeCreatedOrExtendedSaysSo(string obstacle, string reason)
    {
        Execute(obstacle);
        var before = File.ReadAllBytes(SavePath);
        // The call returns 1, SQLite's general error code, and the unchanged bytes show that no
        // half-made table is left behind.
        var errors = Game.ExpectErrors(() => Assert.Equal(1, Sql.CreateTable("wallet", Column.Of<PlayerWalletDTO>())));
        Assert.Contains(reason, Assert.Single(errors));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    [Fact]
    public void AFailedWriteIsReportedStoresNothingAndKeepsTheCache()
    {
        // RAISE(FAIL) stops the statement but keeps the changes already made, so card 1 disappears
        // only if the save rolls back its own transaction.
        Execute("CREATE TRIGGER refuse BEFORE INSERT ON player_card WHEN NEW.id = 2 " +
            "BEGIN SELECT RAISE(FAIL, 'no room'); END");
        Player.PlayerCard.Add(new() { Id = 1 });
        Player.PlayerCard.Add(new() { Id = 2 });

        var error = Assert.Single(Game.ExpectErrors(Player.PlayerCard.SaveAll));
        Assert.Contains($"{SavePath}: no room", error);
        Assert.Equal("", Stored("player_card"));

        Execute("DROP TRIGGER refuse");
        // Both records are still in the cache, so the same call succeeds once the trigger is gone.
        Player.PlayerCard.SaveAll();
        Assert.Equal("1,0,0,0;2,0,0,0", Stored("player_card"));
    }

    [Theory]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    public void ANumberThatIsNotFiniteIsAFailedWrite(float volume, string shown)
    {
        var stored = Stored("player_option");
        Player.PlayerOption.Value.BgmVolume = volume;

        var error = Assert.Single(Game.ExpectErrors(Player.PlayerOption.SaveAll));
        // Columns are counted from 1: the volume is the fourth value of the stored row. The write
        // is refused as a whole, so the old row remains.
        Assert.Contains($"{SavePath}: Column 4 cannot be stored: it holds {shown}.", error);
        Assert.Equal(stored, Stored("player_option"));
    }

    [Fact]
    public void ANewRecordNeverReplacesAStoredOneThoughAnEarlierWriteWasLost()
    {
        // Stores id 2 without an id 1, as if the first write had been lost. An index taken from
        // the number of rows would be 2 again and overwrite this card; going on from the highest
        // id gives 3.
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
            // Closing within the transaction undoes the first delete and keeps the second from
            // running, so both tables still have their row.
            Sql.Close();
            Sql.ExecDeleteAll("player_info");
        })));
        Assert.Contains("closed", Assert.Single(errors));
        Assert.Equal((1, 1), (Sql.CountAllData("player_wallet"), Sql.CountAllData("player_info")));

        Sql.Close();
        // The next operation opens the file again without further setup.
        Assert.Equal(Define.SQLITE_OK, Sql.ExecDeleteAll("player_wallet"));
        Assert.Equal("", Stored("player_wallet"));
    }

    [Fact]
    public void ATableThatCannotBeLookedForIsNotTakenToBeMissing()
    {
        Assert.Equal(TableState.EXIST_TABLE, Sql.IsExistTable("player_wallet"));
        // The name is matched as a whole. Pasted into the query, it would find any table and
        // report that it exists.
        Assert.Equal(TableState.NOT_EXIST_TABLE, Sql.IsExistTable("x' OR name <> 'x"));

        // The file stops being a readable database, and after that the key is missing as well.
        // Each must give its own error state, since "not there" would invite creating the table
        // anew.
        File.WriteAllBytes(SavePath, new byte[8192]);
        Assert.Single(Game.ExpectErrors(() => Assert.Equal(TableState.ERROR_PREPARE_SQL, Sql.IsExistTable("word"))));
        File.Delete(SaveFileUtility.KeyFilePath);
        Assert.Single(Game.ExpectErrors(() => Assert.Equal(TableState.ERROR_UNKNOWN, Sql.IsExistTable("word"))));
    }

    [Fact]
    public void ATableMayDeclareItsOwnColumnsButOnlyOfTheFourKinds()
    {
        // The purse has columns for id and gem alone. Gem starts from its declared default of 25,
        // while Coin has no column, stays 0 in memory and is not stored.
        var purse = new PurseDAO(AttrType.Integer);
        purse.Init();
        purse.Record2Cache();
        Assert.Equal((0, 25), (purse.Value.Coin, purse.Value.Gem));

        (purse.Value.Coin, purse.Value.Gem) = (1, 2);
        purse.SaveAll();
        // An unsupported type is reported with table and column name, and the stored row is left
        // as it was.
        var errors = Game.ExpectErrors(() => new PurseDAO("BLOB").Save(new PlayerWalletDTO { Id = 1, Gem = 3 }));
        Assert.Contains("purse.gem", Assert.Single(errors));
        Assert.Equal("1,2", Stored("purse"));
    }

    [Fact]
    public void ATimeIsRememberedAcrossLaunches()
    {
        const TimeRecordType type = TimeRecordType.UnlockedBigSpeedUp;
        Assert.False(TimeRecordService.I.ExistRecord(type));
        // Without a record nothing has elapsed, not even a span of zero.
        Assert.False(TimeRecordService.I.HasTimeElapsed(type, 0));
        Assert.Equal("", Stored("player_time_record"));

        var recorded = Game.Clock.UtcNow = new DateTimeOffset(2040, 1, 1, 0, 0, 0, TimeSpan.Zero);
        TimeRecordService.I.Record(type);
        Restart();
        Assert.Equal($"1,UnlockedBigSpeedUp,{recorded.ToUnixTimeSeconds()}", Stored("player_time_record"));
        // The limit itself counts as elapsed: 86399 is too early, 86400 is enough. With the clock
        // set back by 90000 the answer is no, so the sign of the difference matters and not just
        // its size.
        foreach (var (seconds, hasElapsed) in new[] { (86399, false), (86400, true), (-90000, false) })
        {
            Game.Clock.UtcNow = recorded.AddSeconds(seconds);
            Assert.Equal(hasElapsed, TimeRecordService.I.HasTimeElapsed(type, 86400));
        }
    }

    private sealed class PurseDAO(string gemAttribute) : PlayerBaseDAO<PlayerWalletDTO>("purse", _isSingleCol: true)
    {
        /// <summary>
        /// Declares the columns by hand; the last argument is the default that the seeded row
        /// takes.
        /// </summary>
        protected override void SetAllColumn()
        {
            SetColumn("id", AttrType.PrimaryKey, "1");
            SetColumn("gem", gemAttribute, "25");
        }
    }
}
