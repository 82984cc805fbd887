/*
 * Checks how drawings become sprites and how sprites are laid out on atlas pages. The first tests
 * draw SVG files on a workbench, bake them and read single pixels back; the layout tests call
 * AtlasLayout.Plan on pictures made in memory. xUnit creates the class anew for each test, so no
 * test sees another's files.
 */
using CsCheck;
using SkiaSharp;
using Tuskfold.Content.Art;

namespace Tuskfold.Content.Tests;

public sealed class AtlasTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void ASpriteKeepsItsPivotAndHasStraightAlphaWithItsColourBledOutwards()
    {
        _bench.Draw(
            "Icons/Drop",
            "<rect x='-4' y='-6' width='2' height='8' fill='#00f'/><circle cx='9' r='2' fill='#f00' opacity='.5'/>",
            "viewBox='-4 -6 20 10' data-bake='3' data-unit='50' data-slice='2'");
        _bench.Bake();

        var sprite = _bench.Manifest.Sprites["Sprites/Icons/Drop"];
        Assert.Equal((60, 30, 20f, 10f), (sprite.W, sprite.H, sprite.Width, sprite.Height));
        Assert.Equal((4f, 6f, 50f, 2f), (sprite.OriginX, sprite.OriginY, sprite.PixelsPerUnit, sprite.Slice));
        // The circle's centre (9, 0) lies 13 and 6 units from the view box's corner (-4, -6); at 3
        // pixels a unit that is pixel (39, 18).
        var halfRed = _bench.Pixel("Icons/Drop", 39, 18);
        Assert.Equal(SKColors.Red, halfRed.WithAlpha(255));
        Assert.InRange(halfRed.Alpha, 126, 129);
        // The sprite is 60 pixels wide, so x = 64 lies in the padding: red spreads there with zero
        // alpha. The blue bar touches the top left corner, so the padding beside it is opaque.
        Assert.Equal(0x00FF0000u, _bench.Pixel("Icons/Drop", 64, 18));
        Assert.Equal(0xFF0000FFu, _bench.Pixel("Icons/Drop", -AtlasLayout.Padding, -AtlasLayout.Padding));
    }

    [Fact]
    public void TheColourOfABarelyCoveredPixelIsNotSpread()
    {
        // The black rectangle leaves a strip of the white one bare, from 5 to 6, at 1% opacity.
        // The pixel tested lies beyond both and must take the black, not the fainter but nearer
        // white.
        _bench.Draw("dot", "<rect width='6' height='10' fill='#fff' opacity='.01'/><rect width='5' height='10'/>");
        _bench.Bake();
        Assert.Equal(0x00000000u, _bench.Pixel("dot", 15, 10));
    }

    [Fact]
    public void IncludedFilesKeepTheirOwnOriginIdsAndClasses()
    {
        static string Painted(string colour) =>
            $"<style>.a{{fill:url(#g)}}</style><linearGradient id='g'><stop stop-color='{colour}'/></linearGradient>"
            + "<defs><rect id='r' class='a' width='2' height='2'/></defs><use href='#r'/>";

        _bench.Draw("_a/red", Painted("#f00"), "viewBox='-50 -50 100 100'");
        _bench.Draw("_b/green", Painted("#0f0") + "<use href='../_a/red.svg' y='2'/>");
        _bench.Draw("all", "<use href='_b/green.svg' x='2' transform='scale(2)'/>" + Painted("#00f"));
        _bench.Bake();

        // All three files use the same ids and class, so a mix-up would show as a wrong colour. In
        // units, blue fills 0 to 2 both ways; green starts at x = 2 doubled, which is 4; red, 2
        // lower inside green, starts at (4, 4). Red's view box must not shift it.
        Assert.Equal(SKColors.Blue, _bench.Pixel("all", 1, 1));
        Assert.Equal(SKColors.Lime, _bench.Pixel("all", 9, 1));
        Assert.Equal(SKColors.Red, _bench.Pixel("all", 15, 15));
    }

    [Fact]
    public void PicturesSeenTogetherShareAPageAndBackgroundsStandAlone()
    {
        string[][] pages =
        [
            ["Units/Body/cat", "Units/Projectile/stone", "Effects/puff", "Tuskfold/ThrowItem/Ice"],
            ["Icons/Coin", "Icons/Gem"], ["Bg/farm"], ["Bg/meadow"],
        ];
        // The pictures are equally small, so their names, not a lack of room, must divide them.
        var plan = AtlasLayout.Plan(pages.SelectMany(names => names).Select(name => Sized(name, 100, 100)));
        Assert.Equal(pages, plan.Select(page => page.Cells.Select(cell => cell.Picture.Source.Name).ToArray()));
    }

    [Fact]
    public void EveryPictureGetsACellOfItsOwnWithinTheLargestTexture() =>
        Gen.Select(Gen.Int[1, 4080], Gen.Int[1, 1500]).Array[1, 40].Sample(sizes =>
        {
            var pages = AtlasLayout.Plan(sizes.Select((size, i) => Sized($"Units/{i}", size.Item1, size.Item2)));
            Assert.Equal(sizes.Length, pages.Sum(page => page.Cells.Count));
            Assert.Distinct(pages.Select(page => page.File));
            foreach (var page in pages)
            {
                Assert.InRange(Math.Max(page.Width, page.Height), 1, AtlasLayout.MaxSide);
                var boxes = page.Cells.Select(c => SKRectI.Create(c.X, c.Y, c.Picture.CellWidth, c.Picture.CellHeight));
                // A box always meets itself, so exactly one hit means that it overlaps no other
                // cell.
                Assert.All(boxes, box => Assert.Single(boxes, box.IntersectsWith));
            }
        });

    private static Picture Sized(string name, int width, int height) =>
        new(new SourceFile(name, name), new Drawing("", SKRect.Create(width, height), 1, 100, 0));
}
