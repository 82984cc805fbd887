/*
 * Launches the game against a loopback server that hands out master archives, and checks which
 * archives are requested, what reaches the save file and how a refused archive is reported. The
 * constructor publishes a version archive and a game archive. Tests publish changed ones with
 * Serve and launch again through Load, which expects success, or AssertFails, which expects a
 * report and an unchanged save. Versions and Words write JSON in single quotes, which Serve turns
 * into double quotes before packing. The save file carries state from one launch to the next, so
 * the order of these calls matters.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

namespace Tuskfold.Game.Tests;

public sealed class MasterLoadingTests : DataTest
{
    /// <summary>
    /// Both paths are relative, as Load returns them and PathOf expects them. The game path carries
    /// the app version that the constructor sets, so changing one means changing the other.
    /// </summary>
    private const string VersionFile = "prd/version", GameFile = "prd/1.4.0_and_game";

    private readonly LoopbackServer _server = new();

    public MasterLoadingTests()
    {
        // The address and app version must be in place before the first launch, which happens
        // inside the test and not here.
        Game.Host = Game.Host with { Settings = new() { CdnUrl = _server.Address } };
        Game.Device.AppVersion = "1.4.0";
        Serve(VersionFile, Versions());
        Serve(GameFile, Words("first"));
    }

    /// <summary>
    /// Looks up the row that Words appends under the key "hello", so its text tells which archive
    /// the loaded tables came from.
    /// </summary>
    private static string Greeting => WordService.I.GetWord("hello");

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Stored state is app 1.4.0 with version 5. An equal or lower release (5, 4) fetches nothing,
    /// and an every_time_update of 2 does not force a fetch while 1 does. A release of 6 or another
    /// app version fetches. An app version that is not in the list takes the file of the last
    /// release, 1.5.0, so its own text never enters the path.
    /// </summary>
    [Theory]
    [InlineData("1.4.0", 5, 0, null)]
    [InlineData("1.4.0", 4, 2, null)]
    [InlineData("1.4.0", 6, 0, GameFile)]
    [InlineData("1.4.0", 5, 1, GameFile)]
    [InlineData("1.3.0", 5, 0, "prd/1.3.0_and_game")]
    [InlineData("2.0.0", 5, 0, "prd/1.5.0_and_game")]
    [InlineData("../../x?", 5, 0, "prd/1.5.0_and_game")]
    public void ALaterLaunchFetchesTheGameArchiveOnlyWhenItMust(string app, int released, int always, string? fetched)
    {
        Assert.Equal([VersionFile, GameFile], Load());
        // The leading fields are id 1, app version 1.4.0 and game version 5. The fourth, 1 after a
        // first load, is cleared below so that its return can be noticed.
        Assert.Equal("1,1.4.0,5,1,0,0,0,0,0,0", Stored("player_info"));
        Player.PlayerInfo.Value.EnableReview = false;
        Player.PlayerInfo.SaveAll();

        Game.Device.AppVersion = app;
        Serve(VersionFile, Versions(released, always));
        // When no fetch is expected, the new words still stand at the usual path, so an unwanted
        // download would show up as "second" in the greeting.
        Serve(fetched ?? GameFile, Words("second"));
        Assert.Equal(fetched is null ? [VersionFile] : [VersionFile, fetched], Load());

        var (text, version) = fetched is null ? ("first", 5) : ("second", released);
        Assert.Equal(text, Greeting);
        Assert.EndsWith($",hello,{text}", Stored("word"));
        // The fourth field stays 0 under the same app version and goes back to 1 once the app
        // version differs, even when the release is still 5.
        Assert.StartsWith($"1,{app},{version},{(app == "1.4.0" ? 0 : 1)},", Stored("player_info"));
    }

    /// <summary>
    /// The two environments name their game files differently: stg has the app version in the name,
    /// testB has a plain "game".
    /// </summary>
    [Theory]
    [InlineData("stg", "stg/1.4.0_and_game")]
    [InlineData("testB", "testB/game")]
    public void AChangeOfEnvironmentBringsThatEnvironmentsTables(string env, string gameFile)
    {
        Load();
        Serve($"{env}/version", Versions(released: 2));
        Serve(gameFile, Words(env));

        // As the player service does when the remote value names another environment.
        Player.PlayerInfo.Value.GameVersion = 0;
        // The zero has to be saved, because Load restarts and reads the stored row. It also lets
        // release 2 count as newer, which it would not against the stored 5.
        Player.PlayerInfo.SaveAll();
        Assert.Equal([$"{env}/version", gameFile], Load(env));
        Assert.Equal((env, 2), (Greeting, Player.PlayerInfo.Value.GameVersion));
    }

    /// <summary>
    /// Parts compare as numbers: 1.10.0 is above 1.4.0 although it sorts lower as text. A missing
    /// part counts as zero, so 1.4 equals 1.4.0 and asks for no update. The text "null" and an
    /// empty text both mean that there is no minimum.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", true)]
    [InlineData("1.4.1", true)]
    [InlineData("1.4", false)]
    [InlineData("0.99.99", false)]
    [InlineData("null", false)]
    [InlineData("", false)]
    public void AnAppBelowTheMinimumMustUpdate(string minimum, bool mustUpdate)
    {
        Serve(VersionFile, Versions(minimum: minimum));
        Load();
        Assert.Equal(mustUpdate, VersionService.I.IsForceUpdateAppVersion());
        Assert.Equal("https://store.example/tuskfold", VersionService.I.ForceUpdateLink);
    }

    /// <summary>
    /// JSON that opens with a single quote is one table, put among the shipped ones by Words; other
    /// JSON is the whole archive body. Data rows are counted from 1 after the header and the entry
    /// below it, so [2] in the 'name' case is row 2. 2147483648 is one above the int range, and
    /// 1e60 is beyond what a float holds.
    /// </summary>
    [Theory]
    [InlineData(GameFile, "{", "not JSON")]
    [InlineData(GameFile, "{}", "マスタデータが空です")]
    [InlineData(GameFile, "[1]", "マスタデータが空です")]
    [InlineData(GameFile, "{'other':1}", "gameMaster")]
    [InlineData(GameFile, "{'gameMaster':[1]}", "gameMaster")]
    [InlineData(GameFile, "{'gameMaster':{}}", "gameMaster")]
    [InlineData(GameFile, "{'\\ud800 half a character':1}", "not JSON")]
    [InlineData(GameFile, "'\\ud800 half a character':1", "not JSON")]
    [InlineData(GameFile, "'card':7", "card, header")]
    [InlineData(GameFile, "'card':[[1],[]]", "card, header")]
    [InlineData(GameFile, "'card':[['id'],[],7]", "card, row 1")]
    [InlineData(GameFile, "'card':[['id','name'],[],[1,'a'],[2]]", "card, row 2: The row is shorter")]
    [InlineData(GameFile, "'card':[['card_id'],[],['many']]", "card_id")]
    [InlineData(GameFile, "'card':[['card_id'],[],[2147483648]]", "card_id")]
    [InlineData(GameFile, "'card':[['name'],[],[[]]]", "name")]
    [InlineData(GameFile, "'enemy':[['health'],[],[1e60]]", "health")]
    [InlineData(GameFile, "'enemy':[['health'],[],['NaN']]", "health")]
    [InlineData(VersionFile, "'version_info':[['id'],[],[1]]", "released_master row")]
    [InlineData(VersionFile, "'released_master':[['app_version'],[],['1.4.0']]", "version_info row")]
    public void AMalformedArchiveFails(string file, string json, string reason)
    {
        Load();
        // Release 6 is above the stored 5, so the game archive is requested and its fault is
        // reached. In the cases for the version file, the next Serve replaces this answer.
        Serve(VersionFile, Versions(released: 6));
        Serve(file, json.StartsWith('\'') ? Words("second", json) : json);
        AssertFails(reason);
    }

    /// <summary>
    /// Covers a letter within a part, a part too large for an int, a path step and an empty part.
    /// </summary>
    [Theory]
    [InlineData("1.2a.3", "1.5.0")]
    [InlineData("1.99999999999", "1.5.0")]
    [InlineData("null", "../1.5.0")]
    [InlineData("null", "1..0")]
    public void AVersionThatIsNotNumbersFails(string minimum, string lastRelease)
    {
        Load();
        // The replacement touches just the last release row. The running app, 1.4.0, still has a
        // valid row of its own, so the failure shows that versions are checked even where this
        // launch would not use them.
        Serve(VersionFile, Versions(minimum: minimum).Replace("1.5.0", lastRelease));
        AssertFails("made of numbers");
    }

    [Fact]
    public void ADownloadThatIsNoArchiveFails()
    {
        Load();
        Serve(VersionFile, Versions(released: 6));
        // Serve is passed over below because it can neither set a status nor damage the body, so
        // the quotes are converted here by hand.
        var json = Words("second").Replace('\'', '"');
        (byte[] Body, int Status, string Reason)[] answers =
        [
            (Archive(json), 404, "404"),
            (Archive(json), 201, "201"),
            ([], 200, "0 bytes"),
            (Encoding.UTF8.GetBytes(json), 200, "ZIP"),
            (Archive(json)[..^30], 200, "ZIP"),
            (Archive(json, entry: "folder/master.json"), 200, "top level"),
            (Archive(json, mask: 91), 200, "mask"),
        ];
        foreach (var (body, status, reason) in answers)
        {
            // The version archive stays valid throughout, so each failure comes from the game
            // archive that is fetched after it.
            _server.Put(PathOf(GameFile), body, status);
            AssertFails(reason);
        }

        // With the server gone the launch fails at its first request, hence the version file in
        // the message. Dispose runs on the same server again after the test.
        _server.Dispose();
        AssertFails("prd/version.json.encrypted.zip was not loaded");
        // An address that cannot be used must end in the same report as a dead server, not in an
        // exception out of the launch.
        Game.Host = Game.Host with { Settings = new() { CdnUrl = "no {address}" } };
        AssertFails("was not loaded");
    }

    [Theory]
    [InlineData("")]
    [InlineData("../prd")]
    [InlineData("prd?x=")]
    [InlineData("prd\\..")]
    public void AnEnvironmentCannotReshapeTheAddress(string env)
    {
        Load();
        // Load has left its own requests behind. Clearing them lets the check below prove that the
        // environment is refused before anything is sent.
        _server.Requests.Clear();
        AssertFails("master environment", env);
        Assert.Empty(_server.Requests);
        // Asked directly, the address builder throws, whereas the launch above turns the refusal
        // into a report and a callback.
        Assert.Throws<ArgumentException>(() => Db.GetMasterDownloadUrl(env, MasterType.Version));
    }

    [Fact]
    public void AFileThatWillNotTakeTheLastTableGivesWayToAFreshOneWithThePlayersTablesWhole()
    {
        Load();
        Player.PlayerWallet.Value.Coin = 77;
        Player.PlayerWallet.SaveAll();
        Player.PlayerCard.Save(new PlayerCardDTO { Id = 1, CardId = 4, CardCount = 2 });
        // A view under the table's name makes the write of gacha_parameter fail. The extra column
        // with default 7 stands for data that this version does not know and that must still be
        // carried over.
        Execute("DROP TABLE gacha_parameter; CREATE VIEW gacha_parameter AS SELECT 1");
        Execute("ALTER TABLE player_card ADD COLUMN from_a_later_version INTEGER NOT NULL DEFAULT 7");
        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", "'gacha_parameter':[['id','keyword','number'],[],[1,'a',2]]"));
        Restart();
        var playerTables = StoredPlayerTables();
        // Taken after the restart, so it holds the file as a launch finds it; the copy set aside
        // later is compared with these bytes.
        var before = File.ReadAllBytes(SavePath);

        // A folder where the fresh file would be made leaves no way on.
        var fresh = Directory.CreateDirectory(DataFile("tmp.png.new/in the way"));
        // Two reports are due: the table that could not be written, then the fresh file that could
        // not be made.
        AssertFails("gacha_parameter", reports: 2);
        // The version must not move on to 6 without the tables, or the next launch would take the
        // old ones for current.
        Assert.Equal(5, Player.PlayerInfo.Value.GameVersion);
        Assert.False(File.Exists(DataFile("tmp.png.damaged")));

        // With the folder gone, the same launch succeeds. It still reports the refused table once,
        // and the old file is kept byte for byte as tmp.png.damaged.
        fresh.Parent!.Delete(recursive: true);
        Assert.Contains("gacha_parameter", Assert.Single(Game.ExpectErrors(() => Load())));
        Assert.Equal(before, File.ReadAllBytes(DataFile("tmp.png.damaged")));
        Assert.Equal(playerTables, StoredPlayerTables());
        Assert.Equal((77, 6), (Player.PlayerWallet.Value.Coin, Player.PlayerInfo.Value.GameVersion));
        Assert.Equal("second", Greeting);
        // The trailing 7 is the value of the unknown column, so the player's rows were copied with
        // their stored columns and not just with those of the record type.
        Assert.Equal(("1,4,2,0,7", "1,a,2"), (Stored("player_card"), Stored("gacha_parameter")));
        // One more launch asks for the version alone, which shows that the fresh file is complete
        // and carries version 6.
        Assert.Equal([VersionFile], Load());

        // All but the version of the tables, which is noted after them.
        static List<string> StoredPlayerTables() =>
            [.. Player.GetTables().Skip(1).Select(table => $"{table.TableName}: {Stored(table.TableName)}")];
    }

    /// <summary>
    /// A table can be lacking in three ways, and they count as the same: no entry, null, or an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("'push':null")]
    [InlineData("'push':[]")]
    public void ATableThatTheArchiveLacksIsNeverStoredEmptyAndKeepsItsStoredRows(string push)
    {
        Serve(GameFile, Words("first", push, lacking: "push"));
        // Nothing is stored yet, so there are no rows to fall back on and the launch has to fail.
        AssertFails("It lacks the table push,");

        Serve(GameFile, Words("first", "'push':[['id','time'],[],[1,60],[2,90]]"));
        Load();
        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", push, lacking: "push"));
        Assert.Equal([VersionFile, GameFile], Load());
        // The update as a whole is accepted and the version moves to 6, while push keeps the rows
        // of the earlier archive both in memory and in the file.
        Assert.Equal(("second", 6), (Greeting, Player.PlayerInfo.Value.GameVersion));
        Assert.Equal([60, 90], Db.Game.Push.Values.Select(row => row.Time));
        Assert.Equal("1,60,0,0;2,90,0,0", Stored("push"));
    }

    /// <summary>
    /// Each fault is a key that Break turns into an edit of the shipped tables. Three numbers with
    /// commas become the units of the first evolution row, which must exist, differ from each other
    /// and follow the order of the character table.
    /// </summary>
    [Theory]
    [InlineData("character ids", "Table character, row 2: id 1 is already on row 1.")]
    [InlineData("evolution ids", "Table evolution, row 2: id 1 is already on row 1.")]
    [InlineData("evolution", "timeline_id 1 has no row in evolution")]
    [InlineData("meat_production", "evolution_level 1 has no row in meat_production")]
    [InlineData("fortress_hp", "evolution_level 1 has no row in fortress_hp")]
    [InlineData("battle", "timeline_id 1, evolution_level 1 needs battle rows for battle levels 1 and 2")]
    [InlineData("unit listed twice", "character_id 111 is already on row 1.")]
    [InlineData("113,112,111", "third_character_id 111 must stand in this order in character")]
    [InlineData("111,112,111", "Table evolution, row 1: first_character_id 111, second_character_id 112, "
        + "third_character_id 111 must name three different units.")]
    [InlineData("111,114,113", "Table evolution, row 1: second_character_id 114 has no row in character.")]
    [InlineData("picture", "Table enemy, row 3: prefab_name \"Nobody\" is not in the content under Prefabs/")]
    public void AnArchiveThatBreaksARuleOfTheContentIsNeverStored(string fault, string reason)
    {
        // A first launch stores nothing, so the next one asks again.
        Serve(GameFile, Words("first", edit: tables => Break(tables, fault)));
        AssertFails(reason);
        AssertFails(reason);

        Serve(GameFile, Words("first"));
        Load();
        var stored = StoredGameTables();

        // An update leaves the stored tables as they were, and they serve the next launch.
        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", edit: tables => Break(tables, fault)));
        AssertFails(reason);
        Assert.Equal(5, Player.PlayerInfo.Value.GameVersion);
        Serve(VersionFile, Versions(released: 5));
        Assert.Equal([VersionFile], Load());
        Assert.Equal("first", Greeting);
        Assert.Equal(stored, StoredGameTables());

        // The units that the save holds count when the archive lacks their table.
        if (fault.Contains(','))
        {
            Serve(VersionFile, Versions(released: 6));
            Serve(GameFile, Words("second", lacking: "character", edit: tables => Break(tables, fault)));
            AssertFails(reason);
        }

        static List<string> StoredGameTables() => [.. Db.Game.GetTables().Select(table => Stored(table.TableName))];
    }

    /// <summary>
    /// Edits the parsed tables in place, before Words writes them out. Index 0 of a table is its
    /// header and index 1 a further entry that is no data, so data row 1 is index 2.
    /// </summary>
    private static void Break(JsonObject tables, string fault)
    {
        switch (fault)
        {
            case "character ids" or "evolution ids":
                Set(tables, fault.Split(' ')[0], 2, "id", 1);
                break;
            case "evolution" or "meat_production" or "fortress_hp":
                // Keeps the first two entries and drops the data rows, so the table is present but
                // has no row to refer to.
                tables[fault]!.AsArray().RemoveRange(2, tables[fault]!.AsArray().Count - 2);
                break;
            case "battle":
                tables[fault]!.AsArray().RemoveAt(2);
                break;
            case "unit listed twice":
                var units = tables["character"]!.AsArray();
                // A JsonNode can have just one parent, so the row must be cloned before it is
                // added again.
                var second = units[2]!.DeepClone().AsArray();
                (second[0], second[3]) = (units.Count - 1, "Second Club Hen");
                // The copy gets the next free id: ten data rows make a count of 12, hence id 11.
                // That avoids the duplicate id rule and leaves the repeated character_id to be
                // found.
                units.Add(second);
                break;
            case "picture":
                Set(tables, "enemy", 3, "prefab_name", "Nobody");
                break;
            default:
                // Fills the three unit columns of the first evolution row in order: "113,112,111"
                // sets first_character_id to 113. A fault that matches no case also ends up here,
                // where int.Parse throws on text.
                foreach (var (slot, unit) in new[] { "first", "second", "third" }.Zip(fault.Split(',')))
                    Set(tables, "evolution", 1, $"{slot}_character_id", int.Parse(unit));
                break;
        }
    }

    /// <summary>Sets a cell of a table's data row, counted from 1, by its column's name.</summary>
    private static void Set(JsonObject tables, string table, int row, string column, JsonNode value)
    {
        var rows = tables[table]!.AsArray();
        // Adding 1 skips the two leading entries: row 2 is index 3. An unknown column gives index
        // -1, which throws instead of changing a wrong cell.
        rows[row + 1]![rows[0]!.AsArray().Select(name => (string?)name).ToList().IndexOf(column)] = value;
    }

    [Fact]
    public void StoredTablesThatCannotBeReadAreFetchedAgain()
    {
        Load();
        // The stored version still equals the release, so the missing table is the sole cause of
        // the second fetch.
        Sql.DropTable("battle");
        var errors = Game.ExpectErrors(() => Assert.Equal([VersionFile, GameFile], Load()));
        Assert.Contains("no such table: battle", Assert.Single(errors));
        Assert.Equal([VersionFile], Load());
    }

    /// <summary>
    /// Columns are found by exact name, whatever their order: 'Title' and 'extra' match nothing,
    /// and a surplus cell is ignored. A half rounds to the even number, so 2.5 gives 2 and 3.5
    /// gives 4. Text '8' and true become 8 and 1. In a text column null becomes empty, while a
    /// column that the header lacks is stored as 0.
    /// </summary>
    [Fact]
    public void ValuesAreMatchedByNameAndConverted()
    {
        Serve(GameFile, Words("こんにちは🐘", """
            'push':[['desc','extra','time','id','Title'],{'free':1},
                [true,[],2.5,1,'x'],[null,0,3.5,2,'x'],[12,0,'8',3,'x'],['',0,true,4,'x','spare']],
            'gacha_parameter':[['id','keyword','number'],[],[1,'a',null],[2,'b','0.25'],[3,'c',-2]]
            """));
        Load();
        Assert.Equal("こんにちは🐘", Greeting);
        Assert.Equal("1,2,0,True;2,4,0,;3,8,0,12;4,1,0,", Stored("push"));
        Assert.Equal([0, 0.25f, -2], Db.Game.GachaParameter.Values.Select(row => row.Number));
        Assert.Equal("1,a,0;2,b,0.25;3,c,-2", Stored("gacha_parameter"));

        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", "'push':[['id','time'],[],[2,60]]"));
        Load();
        // The new archive replaces the table as a whole: rows 1, 3 and 4 are gone, and row 2 no
        // longer has its old values.
        Assert.Equal("2,60,0,0", Stored("push"));
    }

    [Theory]
    [InlineData("prd")]
    [InlineData("testC")]
    public void WithoutAnAddressThePackagedTablesLoadAndReadBackTheSame(string env)
    {
        Game.Host = Game.Host with { Settings = new() };
        Assert.Empty(Load(env));
        // The list is filled at once, so it keeps the unpacked values after the restart below has
        // replaced the tables.
        var unpacked = Everything();
        Assert.Equal(30, Db.Game.GetTables().Count(table => table.Records.Count > 0));

        Restart();
        // Reads from the save file this time. Comparing column by column shows that storing
        // changes no value and no order.
        Assert.True(Db.Game.CacheFromDB());
        Assert.Equal(unpacked, Everything());

        static List<object?> Everything() =>
        [
            .. from table in Db.Game.GetTables()
               from record in table.Records
               from column in table.Columns
               select column.GetValue(record),
        ];
    }

    /// <summary>
    /// One release number serves the three app versions. The minimum stands within quotes, so the
    /// default is the text "null" and not a JSON null.
    /// </summary>
    private static string Versions(int released = 5, int always = 0, string minimum = "null") => $$$"""
        {'gameMaster':{
            'version_info':[['id','min_version_android','force_update_link_android','every_time_update'],[],
                [1,'{{{minimum}}}','https://store.example/tuskfold',{{{always}}}]],
            'released_master':[['id','app_version','android_master_version'],[],
                [1,'1.3.0',{{{released}}}],[2,'1.4.0',{{{released}}}],[3,'1.5.0',{{{released}}}]]}}
        """;

    /// <summary>
    /// The shipped game archive with a greeting among its words, each table of <paramref name="otherTables"/> in place
    /// of the shipped one, and the lacking one left out.
    /// </summary>
    private string Words(string greeting, string otherTables = "", string lacking = "", Action<JsonObject>? edit = null)
    {
        var tables = Shipped(Game.Host, "game")["gameMaster"]!.AsObject();
        var words = tables["word"]!.AsArray();
        // The count includes the two leading entries, so count minus 1 is the id after the last
        // row.
        words.Add(new JsonArray(words.Count - 1, "hello", greeting));
        edit?.Invoke(tables);
        var kept = tables.Where(table => table.Key != lacking && !otherTables.Contains($"'{table.Key}'"))
            .Select(table => $"{JsonSerializer.Serialize(table.Key)}:{table.Value!.ToJsonString()}");
        return "{'gameMaster':{" + string.Join(',', kept.Append(otherTables).Where(table => table != "")) + "}}";
    }

    private static string PathOf(string file) => $"/quillmarch/master/{file}.json.encrypted.zip";

    private void Serve(string file, string json) => _server.Put(PathOf(file), Archive(json.Replace('\'', '"')));

    /// <summary>A launch that succeeds; gives the archives that it asked the server for.</summary>
    private string[] Load(string env = "prd")
    {
        // The restart makes this a new launch over the stored file. Requests are cleared so that
        // the result covers this launch alone, in the order of arrival.
        Restart();
        _server.Requests.Clear();
        Finish(Db.LoadMasterData(env, () => Assert.Fail(Game.ErrorOutput.ToString())));
        Assert.True(Db.IsCompleteReady);

        // Cuts "GET /quillmarch/master/prd/version.json.encrypted.zip?t=…" down to "prd/version".
        // A request of any other form keeps its full text and fails the comparison in the caller.
        var (start, end) = ("GET /quillmarch/master/", $".json.encrypted.zip?t={VZTimeUtil.GetNow()}");
        return [.. _server.Requests.Select(request => request.Replace(start, "").Replace(end, ""))];
    }

    /// <summary>A launch calls back once, says why, goes no further and leaves the file alone.</summary>
    private void AssertFails(string reason, string env = "prd", int reports = 1)
    {
        Restart();
        // Read after the restart, because opening the save may itself write to it.
        var before = File.ReadAllBytes(SavePath);
        var (failures, framesSince) = (0, 0);
        // The load must not complete, so waiting ends at the fourth check after the first failure.
        // The extra checks leave room for a second callback, which the count below would catch.
        var errors = Game.ExpectErrors(() =>
            Assert.False(Finish(Db.LoadMasterData(env, () => failures++), () => failures > 0 && ++framesSince > 3)));

        Assert.Equal((1, reports), (failures, errors.Length));
        Assert.Contains(reason, errors[0]);
        Assert.Contains(errors[0], Game.ErrorOutput.ToString());
        Assert.False(Db.IsCompleteLoadMasterData);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }
}
