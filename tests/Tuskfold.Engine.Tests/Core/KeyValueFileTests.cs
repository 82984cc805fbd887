/*
 * Checks that a key-value file stores each value as it is set, tells kinds apart, and copes with
 * damaged content and failed writes. Each test reopens the file by its path, so it judges what is
 * on disk rather than what is in memory.
 */
namespace Tuskfold.Engine.Tests;

public sealed class KeyValueFileTests
{
    [Fact]
    public void ValuesAreWrittenThroughAndReadBackByKind()
    {
        using var bench = new Bench();
        var written = bench.App.Preferences;
        written.Set("name", "牙");
        written.Set("on", true);
        written.Set("count", long.MinValue);

        // Nothing is closed or flushed before this, so each Set must have written its value
        // already.
        var reopened = KeyValueFile.Open(Assert.Single(Directory.GetFiles(bench.Folder)));
        Assert.All([written, reopened], file => Assert.Equal(
            ("牙", true, long.MinValue, 7, "absent"),
            (file.Get("name", ""), file.Get("on", false), file.Get("count", 0L), file.Get("name", 7),
                file.Get("other", "absent"))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": tr")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    public void ADamagedFileIsRefusedOrCountsAsEmpty(string content)
    {
        using var bench = new Bench();
        var path = Path.Combine(bench.Folder, "values.json");
        File.WriteAllText(path, content);

        Assert.Throws<InvalidDataException>(() => KeyValueFile.Open(path));
        Assert.False(KeyValueFile.OpenOrEmpty(path).Has("a"));
        Assert.Contains(path, bench.Output.ToString());
    }

    [Fact]
    public void AFailedWriteLeavesTheOldContent()
    {
        using var bench = new Bench();
        var path = Path.Combine(bench.Folder, "values.json");
        var file = KeyValueFile.OpenOrEmpty(path);
        file.Set("a", "old");
        // A directory now holds the name that a write needs for its new content, so the next Set
        // throws before the file at path is touched.
        Directory.CreateDirectory(path + ".new");

        Assert.NotNull(Record.Exception(() => file.Set("a", "new")));
        Assert.Equal("old", KeyValueFile.Open(path).Get("a", ""));
    }
}
