/*
 * Plays the launch of the game from the loading screen to home, and the ways it can stop or
 * recover: an app that is too old, content that cannot be used, a damaged save. A test prepares
 * the host, device or content server first, then starts the game and compares the scene, the
 * reported events, the archives asked for and the stored progress. The save file outlives a quit,
 * so a second start within a test meets what the first one left. DamagePages closes the game and
 * spoils that file; AssertStopsAndQuits makes its own launch, so the game has to be closed before
 * it.
 */
using Shared.Database;
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Game.Tests;

public sealed class StartUpTests() : GameTest(new())
{
    /// <summary>
    /// Looked up through DBModel.I at each use, so it follows the model of the current run after a
    /// relaunch. It stays 0 when a launch stops before home.
    /// </summary>
    private static int AppStarts => DBModel.I.Player.PlayerAnalytics.Value.AppStartCount;

    [Fact]
    public void AFirstLaunchReachesHomeInTheFrameAfterTheLoadingScreen()
    {
        Game.Launch();
        Assert.True(Game.Sees("Loading..."));
        Game.Step();

        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
        Assert.Equal(ContentType.Home, SceneRouter.GetContext<HomeSceneContext>()!.ContentType);
        Assert.Equal(["connect", "01 prd", "target_master prd", "02 prd"], Game.TakeEvents());
        Assert.Equal((1, true, 1), (AppStarts, PlayerService.I.IsShareMyData, Progress.CurrentTimelineId));
    }

    [Fact]
    public void ASecondLaunchUsesTheStoredTablesAndAnUpdatedAppFetchesThemAgain()
    {
        // With no edits the server only records what is asked for. It puts itself into the host,
        // so it must exist before the game starts.
        var content = new EditableContent(Game);
        Game.Start();
        Assert.Equal(["prd version", "prd game"], content.TakeRequests());
        PlayerOptionService.I.SetBgmVolume(0.9f);
        PlayerOptionService.I.SetNoti(false);
        PlayerOptionService.I.SwitchEnableSound();

        Game.Relaunch();
        // The version archive alone is enough here: it matches the stored tables, so the larger
        // game archive is not asked for.
        Assert.Equal(["prd version"], content.TakeRequests());
        Assert.Equal((2, true), (AppStarts, PlayerOptionService.I.Noti));
        // The volume of 0.9 reads 0.4 again after the relaunch, and the reminders that were
        // switched off are on again, while the sound is expected to be off.
        Assert.Equal((0.4f, false), (VZAudioManager.Instance.BgmVolume, VZAudioManager.Instance.EnableSound));

        // The content has not changed, so a second request for the game archive can only come from
        // the new app version.
        Game.Device.AppVersion = "9.0.0";
        Game.Relaunch();
        Assert.Equal(["prd version", "prd game"], content.TakeRequests());
    }

    /// <summary>
    /// Each row holds the remote values as key=value pairs, the folder the archives should come
    /// from, and the events expected. Folder and reported name can differ: prdCtrl is reported as
    /// such but reads the prd folder, and testA with the variant a_ctrl reads testA and is reported
    /// as testACtrl. A variant without an environment leaves prd in place.
    /// </summary>
    [Theory]
    [InlineData("masterEnv=testC", "testC", "01 testC,target_master testC")]
    [InlineData("masterEnv=prdCtrl", "prd", "01 prdCtrl,target_master prdCtrl,02 prd")]
    [InlineData("analytics_masterEnv=testA,analytics_variant=a_ctrl", "testA", "01 prd,target_master prd,02 testACtrl")]
    [InlineData("analytics_variant=Ctrl", "prd", "01 prd,target_master prd,02 prd")]
    public void RemoteValuesChooseTheEnvironmentAndAChangeFetchesItsTables(string values, string env, string reported)
    {
        var content = new EditableContent(Game);
        Game.Start();
        // The first start stores the prd tables. Its requests and events are dropped so that the
        // comparisons below see the relaunch alone.
        content.TakeRequests();
        Game.TakeEvents();
        foreach (var pair in values.Split(',').Select(pair => pair.Split('=')))
            Game.Host.Settings.RemoteValues[pair[0]] = pair[1];

        Game.Relaunch();
        // The prd tables are already stored, so staying on prd costs one request, while a move to
        // another environment needs both archives.
        Assert.Equal(env == "prd" ? ["prd version"] : [$"{env} version", $"{env} game"], content.TakeRequests());
        Assert.Equal(reported.Split(','), Game.TakeEvents().Skip(1));
    }

    [Fact]
    public void ARemoteConfigurationThatCannotStartCostsTenSecondsAndLeavesProduction()
    {
        // The service is swapped between Launch and WaitForStartUp, while start-up has still to
        // ask it whether it is available.
        Game.Launch().App.Set<IMobileAnalytics>(new UnavailableService());
        Game.WaitForStartUp();
        // The lower bound shows that the full ten seconds are waited out; the upper one leaves 0.2
        // seconds for the rest of start-up.
        Assert.InRange(GameTime.RealNow, 10, 10.2);
        Assert.Equal(GlobalMasterEnv.Prd, PlayerService.I.MasterEnv);
    }

    [Fact]
    public void AnAppBelowTheMinimumVersionIsSentToTheStoreAndGoesNoFurther()
    {
        Game.Device.AppVersion = "0.9.0";
        Game.Launch().Step();
        Assert.True(Game.Sees("Please update to the latest version from the store") && Game.Sees("0.9.0"));
        Game.Tap("OK");
        // A further second gives start-up the chance to carry on behind the panel, which the last
        // assertion rules out.
        Game.Run(1);

        Assert.Equal(VersionService.I.ForceUpdateLink, Assert.Single(Game.Device.Links).AbsoluteUri);
        // OK opens the store link but leaves the app running on the loading scene, unlike the
        // panel for unusable content, which quits.
        Assert.Equal((GlobalSceneName.Loading, 0, false), (Scenes.ActiveName, AppStarts, Game.App.IsQuitting));
    }

    [Theory]
    [InlineData("offline", "The network is down.")]
    [InlineData("duplicate", "Table card_effect, row 6: effect_type \"CharacterAttackUp\" is already on row 1.")]
    [InlineData("empty", "Table card_gacha: needs at least one row.")]
    public void UnusableMasterDataStopsOnThePanelUntilItIsMended(string fault, string reason)
    {
        var content = new EditableContent(Game) { IsOffline = fault == "offline" };
        if (fault == "duplicate")
        {
            // Index 2 is the first real row, after the column names and the skipped row. It has to
            // be cloned because a JSON node can have only one parent. The new first value of 999
            // leaves effect_type as the repeated value, and the clone lands as row 6, in conflict
            // with row 1.
            content.Edits["card_effect"] = table =>
            {
                table.Add(table[2]!.DeepClone());
                table[^1]![0] = 999;
            };
        }

        // Removing from index 2 keeps the column names and the skipped row, so the table is well
        // formed but has no rows.
        if (fault == "empty")
            content.Edits["card_gacha"] = table => table.RemoveRange(2, table.Count - 2);

        AssertStopsAndQuits("New data available", reason);
        Assert.Equal(0, AppStarts);

        // Both kinds of fault are lifted, whichever the row used. The relaunch then counts as the
        // first start, which shows that the stopped one left nothing behind that blocks or counts.
        content.IsOffline = false;
        content.Edits.Clear();
        Game.Relaunch();
        Assert.Equal(1, AppStarts);
    }

    /// <summary>
    /// Null damages the first page of the file, the other rows a table with the player's own data.
    /// Such data cannot be fetched again, so the file must stay byte for byte as it was, with no
    /// rebuild and no copy put aside.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("player_wallet")]
    [InlineData("player_in_game")]
    public void AnUnreadableSaveStopsOnThePanelAndIsLeftAsItWas(string? table)
    {
        Game.Start();
        var damaged = DamagePages(table);

        AssertStopsAndQuits("Error occurred", "tmp.png");
        Game.Quit();
        Assert.Equal(damaged.File, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(DataFile("tmp.png.damaged")));
    }

    /// <summary>
    /// Damage to battle or word makes the game ask for both archives again, damage to version_info
    /// for the version archive alone.
    /// </summary>
    [Theory]
    [InlineData("battle", "prd version,prd game")]
    [InlineData("word", "prd version,prd game")]
    [InlineData("version_info", "prd version")]
    public void AnUnreadableMasterTableIsStoredAgainInAFreshFileThatKeepsEveryOtherTable(string table, string requests)
    {
        var content = new EditableContent(Game);
        Game.Start();
        // These three values are the progress that has to survive the rebuild: 345 coins, battle
        // level 2 and one battle counted.
        Wallet.AddCoin(345);
        Progress.UpdateBattleLevel(2);
        Progress.AddTotalBattleCount();
        // A table that only a later version knows. Its name is a word of the query language, and the database keeps
        // its counter in a table of the database's own.
        Assert.Equal(0, SQLiteHelper.I.ExecuteWithTransaction("""
            CREATE TABLE "group" (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, share REAL, badge BLOB);
            INSERT INTO "group" VALUES (4, 'tusks', 0.25, x'00ff');
            """));
        content.TakeRequests();
        var damaged = DamagePages(table);

        Assert.Contains(table, string.Concat(Game.ExpectErrors(() => Game.Start())));
        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
        Assert.Equal(requests.Split(','), content.TakeRequests());
        Assert.Equal((345, 2, 1, 2), (Coins, Progress.CurrentBattleLevel, Progress.TotalBattleCount, AppStarts));
        // The kept copy is compared on the damaged page alone, which proves that it was taken from
        // the unreadable file and not from the rebuilt one.
        Assert.Equal(damaged.File[damaged.Page], File.ReadAllBytes(DataFile("tmp.png.damaged"))[damaged.Page]);

        // A second start shows that the rebuilt file is complete: its tables count as current, so
        // only the version is asked for.
        Game.Relaunch();
        Assert.Equal(["prd version"], content.TakeRequests());
        Assert.Equal((345, 2, 3), (Coins, Progress.CurrentBattleLevel, AppStarts));
        Assert.NotEmpty(SQLiteHelper.I.GetAllData(table).Rows);
        // The name is passed with its quotes because it goes into the query text, where a bare
        // group would be read as a keyword.
        var group = Assert.Single(SQLiteHelper.I.GetAllData("\"group\"").Rows);
        Assert.Equal(
            [4L, "tusks", 0.25, new byte[] { 0, 255 }],
            new[] { "id", "name", "share", "badge" }.Select(column => group[column]));
    }

    /// <summary>
    /// Each statement removes rows that the home screen is built from, while the stored version
    /// still counts as current.
    /// </summary>
    [Theory]
    [InlineData("DELETE FROM evolution WHERE evolution_level = 1")]
    [InlineData("DELETE FROM fortress_hp WHERE evolution_level = 1")]
    [InlineData("DELETE FROM meat_production")]
    public void AHomeThatTheStoredTablesCannotBuildSaysSoAndLeadsBackToTheTitle(string spoil)
    {
        Game.Start();
        // As a damaged file, or one written by an earlier build, may hold them. The tables are current, so they are
        // not fetched again.
        SQLiteHelper.I.ExecuteWithTransaction(spoil);

        Game.Quit();
        Assert.NotEmpty(Game.ExpectErrors(() => Game.Launch().Run(1)));
        Assert.Contains("The home screen cannot be shown.", Game.ErrorOutput.ToString());
        Assert.True(Game.Sees("Error occurred") && Game.Sees($"Error Code {ErrorPanel.MissingContentError}"));
        // The tap is wrapped as well, since going back to the title reports errors of its own.
        Game.ExpectErrors(() => Game.Tap("ErrorPanel/OK"));
        Assert.Equal(GlobalSceneName.Loading, Scenes.ActiveName);
        Assert.False(Game.App.IsQuitting);
    }

    [Fact]
    public void EachTableIsCarriedWholeAndOneThatCannotBeReadStaysInTheKeptCopy()
    {
        Game.Start();
        // Tables that only a later version knows: the first gets a damaged page of its own, one refers to a master
        // table and to a table created after it, one is searched as text, and one counts past the rows that it still
        // holds, with an index and a trigger.
        Assert.Equal(0, SQLiteHelper.I.ExecuteWithTransaction("""
            CREATE TABLE ledger (id INTEGER PRIMARY KEY, entry TEXT);
            INSERT INTO ledger VALUES (1, 'unread');
            CREATE TABLE trophy (id INTEGER PRIMARY KEY, holder INTEGER REFERENCES character (id),
                place INTEGER REFERENCES shelf (id));
            CREATE TABLE shelf (id INTEGER PRIMARY KEY, name TEXT);
            INSERT INTO shelf VALUES (3, 'top');
            INSERT INTO trophy VALUES (1, (SELECT min(id) FROM character), 3);
            CREATE VIRTUAL TABLE diary USING fts5(title, entry);
            INSERT INTO diary (rowid, title, entry) VALUES (9, 'day one', 'the herd crossed the river');
            CREATE TABLE medal (id INTEGER PRIMARY KEY AUTOINCREMENT, kind TEXT);
            CREATE UNIQUE INDEX medal_kind ON medal (kind);
            CREATE TABLE tally (n INTEGER);
            INSERT INTO tally VALUES (0);
            CREATE TRIGGER medal_count AFTER INSERT ON medal BEGIN UPDATE tally SET n = n + 1; END;
            INSERT INTO medal (kind) VALUES ('gold'), ('silver'), ('bronze');
            DELETE FROM medal WHERE kind = 'bronze';
            """));
        // The damaged master table sets off the rebuild, and the damaged ledger is the table that
        // the rebuild cannot read.
        DamagePages("battle", "ledger");

        var errors = string.Concat(Game.ExpectErrors(() => Game.Start()));
        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
        var log = File.ReadAllLines(DataFile("error.log"));
        // Exactly one log line may name the ledger, and it must say where the kept copy lies, as
        // that is where its rows can still be found.
        Assert.Contains(DataFile("tmp.png.damaged"), Assert.Single(log, line => line.Contains("\"ledger\"")));
        Assert.DoesNotContain(["trophy", "shelf", "diary", "medal", "tally"], errors.Contains);
        Assert.Equal(SQLiteHelper.TableState.NOT_EXIST_TABLE, SQLiteHelper.I.IsExistTable("ledger"));
        Assert.Equal(0, SQLiteHelper.I.ExecuteWithTransaction("INSERT INTO medal (kind) VALUES ('iron');"));
        // "1 top" needs both references of the trophy intact, and 9 is the diary's row found by
        // text search. Three medals were inserted and bronze, number 3, was deleted, so iron gets
        // 4 only if the counter came along. The tally stood at 3 and iron makes it 4; copying rows
        // with the trigger active could have raised it further.
        Assert.Equal(
            ["1 top", "9", "1 gold", "2 silver", "4 iron", "4"],
            Values(
                """
                SELECT trophy.id || ' ' || name FROM trophy JOIN shelf ON shelf.id = place
                    JOIN character ON character.id = holder
                """,
                "SELECT rowid FROM diary WHERE diary MATCH 'river'",
                "SELECT id || ' ' || kind FROM medal ORDER BY id",
                "SELECT n FROM tally"));
        // The unique index must have been carried too, or a second gold would be accepted.
        Assert.Contains("UNIQUE constraint failed: medal.kind", Assert.Single(Game.ExpectErrors(() =>
            SQLiteHelper.I.ExecuteWithTransaction("INSERT INTO medal (kind) VALUES ('gold');"))));

        // A later rebuild keeps a copy of its own beside the first.
        var first = File.ReadAllBytes(DataFile("tmp.png.damaged"));
        var second = DamagePages("battle");
        Game.ExpectErrors(() => Game.Start());
        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
        Assert.Equal(first, File.ReadAllBytes(DataFile("tmp.png.damaged")));
        Assert.Equal(second.File[second.Page], File.ReadAllBytes(DataFile("tmp.png.damaged.2"))[second.Page]);
        // Three medals remain: gold, silver and iron. The refused second gold is not among them.
        Assert.Equal(
            ["9", "3"], Values("SELECT rowid FROM diary WHERE diary MATCH 'river'", "SELECT count(*) FROM medal"));
    }

    [Fact]
    public void AStartSceneIsEnteredInsteadOfHomeUnlessItIsUnknown()
    {
        Game.Host = Game.Host with { StartScene = GlobalSceneName.InGame };
        Game.Launch().Step();
        Assert.Equal(GlobalSceneName.InGame, Scenes.ActiveName);

        Game.Quit();
        // An unknown name costs one error that quotes it, and start-up falls back to home instead
        // of stopping.
        Game.Host = Game.Host with { StartScene = "Nowhere" };
        Assert.Contains("Nowhere", Assert.Single(Game.ExpectErrors(() => Game.Start())));
        Assert.Equal(GlobalSceneName.Home, Scenes.ActiveName);
    }

    [Fact]
    public void TheBootSceneCanBeEnteredAgain()
    {
        Game.Start();
        // The boot scene runs start-up once more within the same app, so the start is counted
        // twice, but there must still be a single manager.
        SceneRouter.LoadBoot();
        Game.Step();
        Game.WaitForStartUp();
        Assert.Equal(2, AppStarts);
        Assert.Single(Scenes.FindAll<VZGameManager>());
    }

    [Fact]
    public void RemindersComeOnlyWhilePausedAndOnlyWhileTheyAreOn()
    {
        Game.Start();
        // Sorted by time, so the first row is the earliest reminder and the last row bounds how
        // long to wait for all of them.
        var rows = Master.Push.Values.OrderBy(row => row.Time).ToList();
        Game.App.SetPaused(true);
        // One second short of the first reminder nothing may arrive. The next second brings it,
        // and the one after shows that it is not repeated.
        Pass(rows[0].Time - 1);
        Assert.Empty(Game.Device.Notifications);
        Pass(1);
        Pass(1);

        Game.App.SetPaused(false);
        Pass(rows[^1].Time);
        PushService.I.SetSubscribe(false);
        Game.App.SetPaused(true);
        Pass(rows[^1].Time);
        // One comparison settles all the waits: neither the time spent unpaused nor the pause with
        // reminders off has added to the single notification.
        Assert.Equal([(rows[0].Title, rows[0].Desc)], Game.Device.Notifications);

        void Pass(int seconds)
        {
            // The clock moves first and the step follows, so that the game gets a frame in which
            // to notice the new time.
            Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Game.Step();
        }
    }

    [Fact]
    public void APauseSavesWhatWasOnlyInMemoryButNothingBeforeStartUp()
    {
        // Quitting straight after the launch, before any step, must not create a save file.
        Game.Launch().Quit();
        Assert.False(File.Exists(SavePath));

        Game.Start();
        // The fields are set directly with no call to save, so they survive only if closing the
        // game writes them. The 40 then becomes 41 because the relaunch counts itself.
        DBModel.I.Player.PlayerInfo.Value.LastFullScreenAdWatchedAt = 77;
        DBModel.I.Player.PlayerAnalytics.Value.AppStartCount = 40;
        Game.Relaunch();
        Assert.Equal((77, 41), (DBModel.I.Player.PlayerInfo.Value.LastFullScreenAdWatchedAt, AppStarts));
    }

    /// <summary>
    /// Quits, and flips a byte in the first page of each table, or in the file's first page for null: that page then
    /// fails its check whenever it is read. Gives the file as it is now, and where the first of those pages lies in it.
    /// </summary>
    private (byte[] File, Range Page) DamagePages(params string?[] tables)
    {
        // The page size and the table positions are read while the database is open, and ToList
        // makes sure of that before the quit. SQLite numbers pages from 1, so with a size of 4096
        // a root page of 5 starts at byte 16384. A table name that is not stored makes Single
        // throw.
        var database = SQLiteHelper.I;
        var size = (int)(long)database.GetAllData("pragma_page_size").Rows[0]["page_size"]!;
        var stored = database.GetAllData("sqlite_master").Rows;
        var starts = tables.Select(table => table is null
            ? 0
            : ((int)(long)stored.Single(row => row["name"] as string == table)["rootpage"]! - 1) * size).ToList();
        Game.Quit();

        // Read only after the quit, so that whatever closing the game writes is part of the
        // returned bytes.
        var file = File.ReadAllBytes(SavePath);
        // The offset of 100 steps over the SQLite file header, which fills the first 100 bytes of
        // page one. Flipping a bit always changes the byte, but the same table named twice would
        // be flipped back.
        foreach (var start in starts)
            file[start + 100] ^= 1;
        File.WriteAllBytes(SavePath, file);
        // The range covers the first table named, so at least one must be given.
        return (file, starts[0]..(starts[0] + size));
    }

    /// <summary>The value in each row that each query answers, as text.</summary>
    private static string[] Values(params string[] queries) => [.. queries.SelectMany(query =>
        SQLiteHelper.I.GetAllData($"(WITH answer (value) AS ({query}) SELECT value FROM answer)").Rows
            .Select(row => $"{row["value"]}"))];

    /// <summary>
    /// Launches, waits for the panel with this title, looks for the reason in the error output and
    /// not on the panel, and expects OK to quit without leaving the loading scene.
    /// </summary>
    private void AssertStopsAndQuits(string title, string reason)
    {
        // A downloaded archive is checked on another thread.
        Game.ExpectErrors(() => Game.Launch().WaitInRealTime(() => Game.Sees(title)));
        Assert.Contains(reason, Game.ErrorOutput.ToString());
        Assert.True(Game.Sees(title));
        Game.Tap("OK");
        Assert.Equal((GlobalSceneName.Loading, true), (Scenes.ActiveName, Game.App.IsQuitting));
    }

    /// <summary>
    /// Reports itself unavailable. The calls that would set up or fetch remote values throw, while
    /// logging is accepted silently, so events can still be sent without harm.
    /// </summary>
    private sealed class UnavailableService : IMobileAnalytics
    {
        public Task<bool> CheckDependencies() => Task.FromResult(false);

        public Task SetDefaults(IReadOnlyDictionary<string, string> defaults) => throw new NotSupportedException();

        public Task<bool> Fetch(TimeSpan cacheExpiration) => throw new NotSupportedException();

        public Task Activate() => throw new NotSupportedException();

        public Task<string> GetInstallationToken() => throw new NotSupportedException();

        public string GetValue(string key) => "";

        public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) { }

        public void SetUserProperty(string name, string value) { }
    }
}
