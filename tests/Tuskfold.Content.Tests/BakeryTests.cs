/*
 * Checks when the bakery does work, what it cleans up and how it reports mistakes. Each test
 * writes sources to its own workbench and bakes them, often several times, because the result
 * depends on what an earlier bake left in the output folder. The number returned by Bake counts
 * what was made anew.
 */
namespace Tuskfold.Content.Tests;

public sealed class BakeryTests : IDisposable
{
    private const string Dot = "<circle cx='5' cy='5' r='3'/>";

    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void OnlyWhatChangedIsBakedAgainAndStaleFilesGo()
    {
        _bench.Draw("_parts/dot", Dot);
        _bench.Draw("Icons/Coin", "<use href='../_parts/dot.svg'/>");
        _bench.Draw("Bg/farm", Dot);
        _bench.Write("audio/SE/beep.sound", "sine length=0.2");
        _bench.Write("text/Legal/terms.txt", "Be kind.");
        // The coin page, the farm page, the sound and the text make 4; the shared part yields no
        // sprite of its own.
        Assert.Equal(4, _bench.Bake());
        Assert.Equal("Be kind.", File.ReadAllText(Path.Combine(_bench.Output, _bench.Manifest.Texts["Legal/terms"])));
        Assert.Equal(0, _bench.Bake());

        _bench.Draw("_parts/dot", "<rect width='10' height='10' fill='#f00'/>");
        // The coin's own file is unchanged, so this bake shows that an edit is followed through
        // the files a drawing includes. The farm page is left alone.
        Assert.Equal(1, _bench.Bake());
        Assert.Equal(0xFFFF0000, _bench.Pixel("Icons/Coin", 0, 0));

        var farm = Path.Combine(_bench.Output, _bench.Manifest.Sprites["Sprites/Bg/farm"].Page);
        File.Delete(farm);
        Assert.Equal(1, _bench.Bake());

        File.Delete(Path.Combine(_bench.Source, "art/Bg/farm.svg"));
        Assert.Equal(0, _bench.Bake());
        Assert.False(File.Exists(farm));
        Assert.Equal(["Sprites/Icons/Coin"], _bench.Manifest.Sprites.Keys);
    }

    [Fact]
    public void EveryBrokenFileIsReportedOnEveryBakeAndNoManifestIsLeft()
    {
        // A good bake comes first so that there is a manifest for the failing ones to remove.
        _bench.Draw("good", Dot);
        _bench.Bake();
        _bench.Draw("blank", "<circle cx='50' r='3'/>");
        _bench.Draw("boxless", Dot, root: "");
        _bench.Draw("dangling", "<circle r='3' fill='url(#gone)'/>");
        _bench.Draw("huge", Dot, "viewBox='0 0 3000 10'");
        _bench.Draw("lost", "<use href='nowhere.svg'/>");
        _bench.Draw("loop", "<use href='_back.svg'/>");
        _bench.Draw("_back", "<use href='loop.svg'/>");
        _bench.Draw("torn", "\n<g>");
        _bench.Draw("worded", "<text>Hi</text>");
        _bench.Write("audio/hot.sound", "loudness 0\nsine length=0.2");
        _bench.Write("audio/mute.sound", "sine length=0.2 gain=0");
        _bench.Write("audio/ragged.sound", "voice a\nsine\nvoice b\nsaw\nsection s\na C4|C4|C4\nb C4|C4\nplay s");
        _bench.Write("audio/typo.sound", "# beep\nsine lenght=0.2");
        string[] expected =
        [
            "blank.svg:.*nothing is drawn", "boxless.svg:.*viewBox", "dangling.svg.*gone", "huge.svg:.*data-bake",
            "loop.svg.*cycle", "lost.svg.*nowhere", @"torn.svg\(2\)", "worded.svg.*<text>",
            "hot.sound:.*would clip", "mute.sound:.*silent", @"ragged.sound\(8\).*2 bars", @"typo.sound\(2\).*lenght",
        ];

        for (var bake = 0; bake < 2; bake++)
        {
            // The second round proves that a broken file is not skipped as unchanged. Problems are
            // matched by position, so their order counts too: art before audio, each by name.
            var problems = _bench.TryBake().Problems;
            Assert.Equal(expected.Length, problems.Count);
            Assert.All(expected.Zip(problems), pair => Assert.Matches(pair.First, pair.Second));
            Assert.False(File.Exists(Path.Combine(_bench.Output, ContentManifest.FileName)));
        }
    }

    [Fact]
    public void AFolderOfOtherFilesIsNeverUsedAsOutput()
    {
        _bench.Draw("precious", Dot);
        // Baking deletes stale files from its output, so a folder holding anything else has to be
        // refused.
        Assert.Throws<ContentException>(() => new BakedFolder(_bench.Source));
    }
}
