/*
 * Packs the tables into masked, zipped JSON archives and reads them back, to check the rows, the
 * released version and the bake that writes the archives for the game. Publish checks the tables
 * and runs the Packer, PackAfter does so at a later or earlier time and returns the version, and
 * Bake runs the whole command with the settings from WriteSettings. Tables and archives stay on
 * disk between calls, so each call in a test meets what the one before it left.
 */
using System.IO.Compression;
using System.Text.Json;
using Shared.Database;
using Shared.Database.Game;
using Shared.Database.Version;
using Tuskfold.Content.Master;
using Tuskfold.Playtest;

namespace Tuskfold.Content.Tests;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// Publish hands this to the Packer and Read undoes it, so both must use the same number.
    /// </summary>
    private const byte Mask = 77;
    private const string Key = "00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff";

    private readonly ShippedTables _tables = new();
    /// <summary>
    /// Only PackAfter moves this clock, so the versions do not depend on how fast a test runs.
    /// </summary>
    private readonly ManualClock _clock = new();

    public void Dispose() => _tables.Dispose();

    /// <summary>
    /// Under prd there is one game archive for each app version in released_master, under testB a
    /// single one for all.
    /// </summary>
    [Theory]
    [InlineData("prd", "1.0.0_and_game", "1.1.0_and_game")]
    [InlineData("testB", "game")]
    public void EveryRowComesBackFromWhereTheGameAsksForIt(string env, params string[] archives)
    {
        // The cell reads back as a space, 肉 in quotation marks, a comma, 🐔, a line break and Z.
        // That covers doubled quotes, a separator inside a text and a letter made of two chars,
        // each of which is masked by itself.
        File.WriteAllText(_tables.PathOf("word"), "id,keyword,text\n1,odd,\" \"\"肉\"\", 🐔\nZ\"\n");
        File.WriteAllText(
            _tables.PathOf("released_master"),
            "id,app_version,ios_master_version,android_master_version\n1,1.0.0,1,1\n2,1.1.0,1,1\n");
        var source = Publish(env);

        // The one file more is the version archive, so prd has 3 files and testB has 2.
        Assert.Equal(archives.Length + 1, Directory.GetFiles(_tables.Output, "*", SearchOption.AllDirectories).Length);
        foreach (var game in archives.Select(archive => Read<GameMasterModel>(env, archive)))
        {
            Assert.Equal(" \"肉\", 🐔\nZ", game.Word.Value.Text);
            // Two empty tables would also be equal, so each must have rows before the cells are
            // compared.
            Assert.All(game.GetTables(), table => Assert.NotEmpty(table.Records));
            Assert.Equal(Cells(source.Game), Cells(game));
        }
    }

    [Fact]
    public void TheReleasedVersionRisesWithEveryChangeAndOnlyThen()
    {
        var first = PackAfter(TimeSpan.Zero);
        Assert.Equal(first, PackAfter(TimeSpan.FromDays(1)));

        var original = File.ReadAllText(_tables.PathOf("battle"));
        _tables.Set("battle", 2, "fortress_coin", "12345");
        var changed = PackAfter(TimeSpan.Zero);
        Assert.True(changed > first);

        // A change taken back is a change too, even from a machine whose clock is behind.
        File.WriteAllText(_tables.PathOf("battle"), original);
        // The clock now stands 29 days before the first pack, so time alone would give a lower
        // version. The earlier output is still there to be surpassed.
        var reverted = PackAfter(TimeSpan.FromDays(-30));
        Assert.True(reverted > changed);

        // A clean checkout remembers nothing, and must still get past the players' saves.
        Directory.Delete(_tables.Output, recursive: true);
        // The waits add up to two days after the first pack, later than any before. With the
        // output deleted, only the clock can lift the version.
        Assert.True(PackAfter(TimeSpan.FromDays(31)) > reverted);
    }

    [Fact]
    public void TheBakeKeepsTheKeyAndTheArchivesAndFailsOnABrokenTable()
    {
        WriteSettings(Key, Mask);
        // The first bake writes 3 files. The second, further down, writes none because nothing has
        // changed.
        Assert.Equal((3, false), Bake());
        var keyFile = JsonElement.Parse(File.ReadAllText(Path.Combine(_tables.Output, "Data/Data.bytes")));
        Assert.Equal($"x'{Key}'", keyFile.GetProperty("DBKey").GetString());
        Assert.Equal((0, false), Bake());

        _tables.Set("shop_ad", 2, "max_count", "0");
        Assert.Equal((0, true), Bake());
    }

    [Fact]
    public void AChangedTableReachesASaveThatHoldsTheOldOne()
    {
        using var game = new GameDriver();
        // Read before the host is pointed at the baked folder, which has no manifest until the
        // loop writes one.
        var manifest = ContentManifest.Read(game.Host.ContentFolder);
        game.Host = game.Host with { ContentFolder = _tables.Output };
        // The game unpacks with its own mask, so the bake must use that one and not the constant
        // above.
        WriteSettings(Key, game.Host.Settings.ArchiveMask);

        // The last round returns to the first value, so a table must be taken over even if its
        // content was seen before.
        foreach (var coins in new[] { 111, 222, 111 })
        {
            _tables.Set("battle", 2, "fortress_coin", $"{coins}");
            Assert.False(Bake().Failed);
            manifest.Write(_tables.Output);
            game.Start();
            Assert.Equal(coins, DBModel.I.Game.Battle.Value.FortressCoin);
            Assert.False(VersionService.I.ShouldUpdateGameMaster());
            game.Quit();
        }
    }

    /// <summary>
    /// The second key is valid, so only the mask is at fault: 256 is one more than a byte can hold.
    /// </summary>
    [Theory]
    [InlineData("a passphrase", 90, "DatabaseKey must be 64")]
    [InlineData(Key, 256, "ArchiveMask must be")]
    public void UnusableSettingsAreRefusedWithoutShowingTheKey(string key, int mask, string message)
    {
        WriteSettings(key, mask);
        var problems = new Problems();
        Assert.Null(Packaging.Read(_tables.Folder, problems));
        Assert.Contains(message, Assert.Single(problems.Lines));
        Assert.DoesNotContain(key, problems.Lines[0]);
    }

    /// <summary>
    /// The mask is an int so that a test can write one out of range. The key goes into the JSON
    /// unescaped and must hold no quotation mark or backslash.
    /// </summary>
    private void WriteSettings(string key, int mask) => File.WriteAllText(
        Path.Combine(_tables.Folder, Packaging.FileName),
        $$"""{ "DatabaseKey": "{{key}}", "ArchiveMask": {{mask}} }""");

    private (int Written, bool Failed) Bake()
    {
        var (folder, problems) = (new BakedFolder(_tables.Output), new Problems());
        MasterCommands.Bake(_tables.Folder, folder, problems);
        folder.Finish();
        return (folder.Written, problems.Any);
    }

    private MasterSource Publish(string env)
    {
        var problems = new Problems();
        var source = MasterSource.Check(_tables.Folder, problems);
        Assert.Empty(problems.Lines);
        new Packer(source, Mask, _clock).Publish(env, _tables.Output);
        return source;
    }

    private int PackAfter(TimeSpan wait)
    {
        _clock.Advance(wait);
        Publish("prd");
        return Read<VersionMasterModel>("prd", "version").ReleasedMaster.Value.AndroidMasterVersion;
    }

    // Unpacked by hand, so that a fault shared by the tool's writer and its reader cannot hide.
    private T Read<T>(string env, string archive) where T : MasterModel, new()
    {
        using var zip = ZipFile.OpenRead($"{_tables.Output}/quillmarch/master/{env}/{archive}.json.encrypted.zip");
        using var entry = new StreamReader(zip.Entries[0].Open());
        // Applying the mask twice gives the letter back: "{" is 123, 123 ^ 77 is 54, and 54 ^ 77
        // is 123 again.
        var text = string.Concat(entry.ReadToEnd().Select(letter => (char)(letter ^ Mask)));
        var model = new T();
        model.CacheFromJson(JsonElement.Parse(text).GetProperty("gameMaster"));
        return model;
    }

    /// <summary>
    /// Flattens a model into its values by table, row and column, so that comparing two sequences
    /// also compares their order.
    /// </summary>
    private static IEnumerable<object?> Cells(MasterModel model) =>
        from table in model.GetTables()
        from record in table.Records
        from column in table.Columns
        select column.GetValue(record);
}
