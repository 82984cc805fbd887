/*
 * Checks how a Label lays out and draws its text: wrapping, shrinking, sizing its node, borrowing
 * glyphs and reading tags. Layout is read from ShownSize and TextSize, while glyphs, icons and
 * colours are read from the quads of a drawn frame.
 */
namespace Tuskfold.Engine.Tests;

public sealed class LabelTests
{
    /// <summary>
    /// Five Japanese characters of size 20 fit into 105 units, so six take two lines. In the last
    /// case the full stop may not begin a line: the lines hold 4, 5 and 1 characters, where plain
    /// filling would need only two.
    /// </summary>
    [Theory]
    [InlineData("one two", 1)]
    [InlineData("a\n\nb", 3)]
    [InlineData("wrapped wrapped wrapped", 3)]
    [InlineData("<color=#FF0000>one</color> two", 1)]
    [InlineData("ああああああ", 2)]
    [InlineData("あああああ。ああああ", 3)]
    public void TextWrapsAtSpacesLineFeedsAndBetweenJapaneseCharacters(string text, int lines)
    {
        using var bench = new Bench();
        var label = Box(105, 0).Add(new Label(text) { FontSize = 20, Wraps = true });
        Assert.Equal((20, lines * 25), (label.ShownSize, label.TextSize.Y));
        Assert.InRange(label.TextSize.X, 1, 105);
    }

    [Fact]
    public void TextShrinksToFitOrSizesItsNode()
    {
        using var bench = new Bench();
        Canvas(0, Box(120, 40).Add(new Label("Evolutionary")).Ref(out var label));
        Assert.InRange(label.ShownSize, 13, label.FontSize - 1);
        Assert.InRange(label.TextSize.X, 100, 120);

        // The new width reaches the node in the next step, not in the setter.
        label.FitsWidth = true;
        bench.Step();
        Assert.Equal((label.FontSize, label.TextSize.X), (label.ShownSize, label.Node.Width));
    }

    [Fact]
    public void JapaneseIsBorrowedFromTheSystemsFonts()
    {
        using var bench = new Bench();
        List<string> missing = [];
        Errors.OnMissing.Subscribe(missing.Add);
        Canvas(0, new Node().Add(new Label("設定 OK")));

        // Two Japanese characters, O and K make four quads; the space draws none.
        Assert.Equal(4, bench.App.Draw().Quads.Length);
        Assert.Empty(missing);
        Assert.False(Font.ExtraBold.HasGlyphs("設定"));
    }

    [Fact]
    public void RichTextColoursRunsAndPlacesIconsAndLeavesOtherBracketsAlone()
    {
        using var bench = new Bench(folder => new ContentManifest(
            new() { ["Sprites/Icons/Coin"] = new("page.png", 8, 8, 0, 0, 8, 8, 8, 8, 4, 4, 100, 0) },
            [],
            []).Write(folder));
        Canvas(0, new Node().Add(new Label("<sprite name=Coin><color=red>1</color><2") { Color = Color.Black }));

        var list = bench.App.Draw();
        // The icon is the first quad and stays white under a black label. The unclosed "<2" is
        // drawn as two plain characters.
        Assert.EndsWith("page.png", list.Batches[0].Texture.File);
        Assert.Equal(
            [Color.White.Pack(), Color.Red.Pack(), Color.Black.Pack(), Color.Black.Pack()],
            list.Quads.ToArray().Select(quad => quad.Color));
    }
}
