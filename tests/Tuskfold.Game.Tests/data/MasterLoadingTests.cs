using System.Text;
using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Player;

namespace Tuskfold.Game.Tests;

public sealed class MasterLoadingTests : DataTest
{
    private const string VersionFile = "prd/version", GameFile = "prd/1.4.0_and_game";

    private readonly LoopbackServer _server = new();

    public MasterLoadingTests()
    {
        Game.Host = Game.Host with { Settings = new() { CdnUrl = _server.Address } };
        Game.Device.AppVersion = "1.4.0";
        Serve(VersionFile, Versions());
        Serve(GameFile, Words("first"));
    }

    private static string Greeting => WordService.I.GetWord("hello");

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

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
        Assert.Equal("1,1.4.0,5,1,0,0,0,0,0,0", Stored("player_info"));
        Player.PlayerInfo.Value.EnableReview = false;
        Player.PlayerInfo.SaveAll();

        Game.Device.AppVersion = app;
        Serve(VersionFile, Versions(released, always));
        Serve(fetched ?? GameFile, Words("second"));
        Assert.Equal(fetched is null ? [VersionFile] : [VersionFile, fetched], Load());

        var (text, version) = fetched is null ? ("first", 5) : ("second", released);
        Assert.Equal((text, $"1,hello,{text}"), (Greeting, Stored("word")));
        Assert.StartsWith($"1,{app},{version},{(app == "1.4.0" ? 0 : 1)},", Stored("player_info"));
    }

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
        Player.PlayerInfo.SaveAll();
        Assert.Equal([$"{env}/version", gameFile], Load(env));
        Assert.Equal((env, 2), (Greeting, Player.PlayerInfo.Value.GameVersion));
    }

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
        Serve(VersionFile, Versions(released: 6));
        Serve(file, json.StartsWith('\'') ? Words("second", json) : json);
        AssertFails(reason);
    }

    [Theory]
    [InlineData("1.2a.3", "1.5.0")]
    [InlineData("1.99999999999", "1.5.0")]
    [InlineData("null", "../1.5.0")]
    [InlineData("null", "1..0")]
    public void AVersionThatIsNotNumbersFails(string minimum, string lastRelease)
    {
        Load();
        Serve(VersionFile, Versions(minimum: minimum).Replace("1.5.0", lastRelease));
        AssertFails("made of numbers");
    }

    [Fact]
    public void ADownloadThatIsNoArchiveFails()
    {
        Load();
        Serve(VersionFile, Versions(released: 6));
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
            _server.Put(PathOf(GameFile), body, status);
            AssertFails(reason);
        }

        _server.Dispose();
        AssertFails("prd/version.json.encrypted.zip was not loaded");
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
        _server.Requests.Clear();
        AssertFails("master environment", env);
        Assert.Empty(_server.Requests);
        Assert.Throws<ArgumentException>(() => Db.GetMasterDownloadUrl(env, MasterType.Version));
    }

    [Fact]
    public void AFileThatWillNotTakeTheLastTableGivesWayToAFreshOneWithThePlayersTablesWhole()
    {
        Load();
        Player.PlayerWallet.Value.Coin = 77;
        Player.PlayerWallet.SaveAll();
        Player.PlayerCard.Save(new PlayerCardDTO { Id = 1, CardId = 4, CardCount = 2 });
        Execute("DROP TABLE gacha_parameter; CREATE VIEW gacha_parameter AS SELECT 1");
        Execute("ALTER TABLE player_card ADD COLUMN from_a_later_version INTEGER NOT NULL DEFAULT 7");
        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", "'gacha_parameter':[['id','keyword','number'],[],[1,'a',2]]"));
        Restart();
        var playerTables = StoredPlayerTables();
        var before = File.ReadAllBytes(SavePath);

        // A folder where the fresh file would be made leaves no way on.
        var fresh = Directory.CreateDirectory(DataFile("tmp.png.new/in the way"));
        AssertFails("gacha_parameter", reports: 2);
        Assert.Equal(5, Player.PlayerInfo.Value.GameVersion);
        Assert.False(File.Exists(DataFile("tmp.png.damaged")));

        fresh.Parent!.Delete(recursive: true);
        Assert.Contains("gacha_parameter", Assert.Single(Game.ExpectErrors(() => Load())));
        Assert.Equal(before, File.ReadAllBytes(DataFile("tmp.png.damaged")));
        Assert.Equal(playerTables, StoredPlayerTables());
        Assert.Equal((77, 6), (Player.PlayerWallet.Value.Coin, Player.PlayerInfo.Value.GameVersion));
        Assert.Equal("second", Greeting);
        Assert.Equal(("1,4,2,0,7", "1,a,2"), (Stored("player_card"), Stored("gacha_parameter")));
        Assert.Equal([VersionFile], Load());

        // All but the version of the tables, which is noted after them.
        static List<string> StoredPlayerTables() =>
            [.. Player.GetTables().Skip(1).Select(table => $"{table.TableName}: {Stored(table.TableName)}")];
    }

    [Theory]
    [InlineData("")]
    [InlineData("'push':null")]
    [InlineData("'push':[]")]
    public void ATableThatTheArchiveLacksIsNeverStoredEmptyAndKeepsItsStoredRows(string push)
    {
        Serve(GameFile, Words("first", push, lacking: "push"));
        AssertFails("It lacks the table push,");

        Serve(GameFile, Words("first", "'push':[['id','time'],[],[1,60],[2,90]]"));
        Load();
        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", push, lacking: "push"));
        Assert.Equal([VersionFile, GameFile], Load());
        Assert.Equal(("second", 6), (Greeting, Player.PlayerInfo.Value.GameVersion));
        Assert.Equal([60, 90], Db.Game.Push.Values.Select(row => row.Time));
        Assert.Equal("1,60,0,0;2,90,0,0", Stored("push"));
    }

    [Theory]
    [InlineData("111,112,111", "row 2: It names character 111 twice.")]
    [InlineData("112,112,113", "row 2: It names character 112 twice.")]
    [InlineData("111,114,113", "row 2: It names character 114, which the table character lacks.")]
    [InlineData("0,112,113", "row 2: It names character 0, which the table character lacks.")]
    public void ALineUpWithAUnitTwiceOrOneThatIsNotThereIsNeverStored(string units, string reason)
    {
        Serve(GameFile, Words("first", $"{Units},{LineUps(units)}"));
        AssertFails($"Table evolution, {reason}");

        Serve(GameFile, Words("first", $"{Units},{LineUps("111,112,113")}"));
        Load();
        var stored = (Stored("evolution"), Stored("character"));
        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", $"{Units},{LineUps(units)}"));
        AssertFails($"Table evolution, {reason}");
        Assert.Equal(stored, (Stored("evolution"), Stored("character")));
        Assert.Equal(5, Player.PlayerInfo.Value.GameVersion);

        // The units that the save holds count when the archive lacks their table.
        Serve(GameFile, Words("second", LineUps("111,112,113", first: "114,112,113"), lacking: "character"));
        AssertFails("Table evolution, row 1: It names character 114, which the table character lacks.");
        Serve(GameFile, Words("second", LineUps("113,112,111"), lacking: "character"));
        Load();
        Assert.Equal(("second", 6), (Greeting, Player.PlayerInfo.Value.GameVersion));
        var lineUp = Db.Game.Evolution.Values[1];
        Assert.Equal((113, 112, 111), (lineUp.FirstCharacterId, lineUp.SecondCharacterId, lineUp.ThirdCharacterId));
    }

    [Fact]
    public void StoredTablesThatCannotBeReadAreFetchedAgain()
    {
        Load();
        Sql.DropTable("battle");
        var errors = Game.ExpectErrors(() => Assert.Equal([VersionFile, GameFile], Load()));
        Assert.Contains("no such table: battle", Assert.Single(errors));
        Assert.Equal([VersionFile], Load());
    }

    [Fact]
    public void ValuesAreMatchedByNameAndConverted()
    {
        Serve(GameFile, Words("こんにちは🐘", """
            'push':[['desc','extra','time','id','Title'],{'free':1},
                [true,[],2.5,4,'x'],[null,0,3.5,3,'x'],[12,0,'-8',2,'x'],['',0,true,1,'x','spare']],
            'parameter':[['keyword','number'],[],['a',null],['b','0.25']],'card':[['id'],[]]
            """));
        Load();
        Assert.Equal("こんにちは🐘", Greeting);
        Assert.Equal([4, 3, 2, 1], Db.Game.Push.Values.Select(row => row.Id));
        Assert.Equal("1,1,0,;2,-8,0,12;3,4,0,;4,2,0,True", Stored("push"));
        Assert.Equal([0, 0.25f], Db.Game.Parameter.Values.Select(row => row.Number));
        Assert.Equal("1,b,0.25", Stored("parameter"));

        Serve(VersionFile, Versions(released: 6));
        Serve(GameFile, Words("second", "'push':[['id','time'],[],[2,60]]"));
        Load();
        Assert.Equal("2,60,0,0", Stored("push"));
    }

    [Theory]
    [InlineData("prd")]
    [InlineData("testC")]
    public void WithoutAnAddressThePackagedTablesLoadAndReadBackTheSame(string env)
    {
        Game.Host = Game.Host with { Settings = new() };
        Assert.Empty(Load(env));
        var unpacked = Everything();
        Assert.Equal(30, Db.Game.GetTables().Count(table => table.Records.Count > 0));

        Restart();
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

    private const string Units = "'character':[['id','character_id'],[],[1,111],[2,112],[3,113]]";

    /// <summary>An evolution table of two line-ups in one timeline.</summary>
    private static string LineUps(string second, string first = "111,112,113") => $$"""
        'evolution':[['id','timeline_id','evolution_level','first_character_id','second_character_id',
            'third_character_id'],[],[1,1,1,{{first}}],[2,1,2,{{second}}]]
        """;

    private static string Versions(int released = 5, int always = 0, string minimum = "null") => $$$"""
        {'gameMaster':{
            'version_info':[['id','min_version_android','force_update_link_android','every_time_update'],[],
                [1,'{{{minimum}}}','https://store.example/tuskfold',{{{always}}}]],
            'released_master':[['id','app_version','android_master_version'],[],
                [1,'1.3.0',{{{released}}}],[2,'1.4.0',{{{released}}}],[3,'1.5.0',{{{released}}}]]}}
        """;

    /// <summary>A game archive in which every table that is neither given nor lacking has its header alone.</summary>
    private static string Words(string greeting, string otherTables = "", string lacking = "")
    {
        var headers = new GameMasterModel().GetTables()
            .Select(table => table.TableName)
            .Where(name => name != "word" && name != lacking && !otherTables.Contains($"'{name}'"))
            .Select(name => $"'{name}':[['id'],[]]");
        var tables = string.Join(',', headers.Append(otherTables).Where(table => table != ""));
        return $$$"""{'gameMaster':{'word':[['id','keyword','text'],[],[1,'hello','{{{greeting}}}']],{{{tables}}}}}""";
    }

    private static string PathOf(string file) => $"/quillmarch/master/{file}.json.encrypted.zip";

    private void Serve(string file, string json) => _server.Put(PathOf(file), Archive(json.Replace('\'', '"')));

    /// <summary>A launch that succeeds; gives the archives that it asked the server for.</summary>
    private string[] Load(string env = "prd")
    {
        Restart();
        _server.Requests.Clear();
        Finish(Db.LoadMasterData(env, () => Assert.Fail(Game.ErrorOutput.ToString())));
        Assert.True(Db.IsCompleteReady);

        var (start, end) = ("GET /quillmarch/master/", $".json.encrypted.zip?t={VZTimeUtil.GetNow()}");
        return [.. _server.Requests.Select(request => request.Replace(start, "").Replace(end, ""))];
    }

    /// <summary>A launch calls back once, says why, goes no further and leaves the file alone.</summary>
    private void AssertFails(string reason, string env = "prd", int reports = 1)
    {
        Restart();
        var before = File.ReadAllBytes(SavePath);
        var (failures, framesSince) = (0, 0);
        var errors = Game.ExpectErrors(() =>
            Assert.False(Finish(Db.LoadMasterData(env, () => failures++), () => failures > 0 && ++framesSince > 3)));

        Assert.Equal((1, reports), (failures, errors.Length));
        Assert.Contains(reason, errors[0]);
        Assert.Contains(errors[0], Game.ErrorOutput.ToString());
        Assert.False(Db.IsCompleteLoadMasterData);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }
}
