/*
 * Plays the UI sample scenes from the outside: the tests tap captions, let game time pass and read
 * the texts on screen. xUnit makes a new instance for each test, so a test gets its own game,
 * started on the sample menu, and Dispose ends it. A demo is opened with Enter, while Scroll and
 * Close add the running time that follows or precedes their gesture.
 */
using UISample;
using UISample.Grid;
using UISample.SlideBox;

namespace Tuskfold.Tests.Kit;

public sealed class SampleSceneTests : IDisposable
{
    private readonly GameDriver _game = new();

    public SampleSceneTests()
    {
        // The start scene has to be set before Start. The copy keeps the rest of the host's
        // settings.
        _game.Host = _game.Host with { StartScene = SceneName.UISample_00_Top };
        _game.Start();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryDemoOpensFromTheMenuAndLeadsBackAndTheMenuLeadsHome()
    {
        string[] tiles =
            ["Banner area", "List", "Grid", "Tabs", "Carousel", "Common popup", "Slide popup", "Ad popup"];
        // In name order the menu, number 00, comes first, so Skip(1) leaves the demos in the order
        // of the tiles.
        var scenes = Scenes.Names.Where(name => name.StartsWith("UISample_")).Order().Skip(1).ToList();
        // Zip stops at the shorter list, so without this check a demo that has no tile would go
        // unnoticed.
        Assert.Equal(tiles.Length, scenes.Count);
        foreach (var (tile, scene) in tiles.Zip(scenes))
        {
            _game.Tap(tile);
            _game.WaitForScene(scene);
            _game.Tap("Back");
            _game.WaitForScene(SceneName.UISample_00_Top);
        }

        _game.Tap("Back");
        _game.WaitForScene(GlobalSceneName.Home);
        _game.Run(2);
    }

    [Fact]
    public void TheBannerAreaStartsHiddenAndToggles()
    {
        Enter("Banner area");
        foreach (var isShown in new[] { false, true, false })
        {
            Assert.Equal(isShown, _game.Sees("A banner goes here"));
            _game.Tap("Toggle banner");
        }
    }

    [Fact]
    public void TheListScrollsFromItsFirstRowToItsThirtieth()
    {
        Enter("List");
        Assert.True(_game.CanTap("SampleText_1"));
        Scroll(-60);
        Assert.True(_game.CanTap("SampleText_30"));
        // Whole texts are compared, so a row such as SampleText_10 would not be taken for the
        // first.
        Assert.DoesNotContain("SampleText_1", GameDriver.Texts);
    }

    [Fact]
    public void TheGridsLastRowHasTwoCellsAndItsViewIsFullAgainWhenReused()
    {
        Enter("Grid");
        var opening = Rows();
        Assert.Equal("Id = 1, Id = 2, Id = 3, Id = 4", opening[0]);
        Scroll(-30);
        // Thirty items at four to a row fill seven rows (7 * 4 = 28), which leaves 29 and 30 for
        // the eighth.
        Assert.Equal(["Id = 25, Id = 26, Id = 27, Id = 28", "Id = 29, Id = 30"], Rows()[^2..]);
        Scroll(30);
        Assert.Equal(opening, Rows());

        // Sorts by height, top row first, and skips labels that do not run, so the unused cells of
        // a short row add nothing.
        static string[] Rows() =>
        [
            .. Scenes.FindAll<SampleGridRowView>().OrderByDescending(row => row.Node.Bounds.Y).Select(row =>
                string.Join(", ", row.Node.GetAll<Label>().Where(text => text.IsRunning).Select(text => text.Text))),
        ];
    }

    [Fact]
    public void OneTabIsAlwaysOnAndShowsItsPanel()
    {
        Enter("Tabs");
        string[] panels = ["Melee", "Ranged", "Heavy"];
        var tabs = Scenes.FindAll<BaseTabBtn>().ToList();
        Assert.Equal(["Melee"], GameDriver.Texts.Intersect(panels));
        // The second 2 taps a tab that is already on, which must not turn it off.
        foreach (var index in new[] { 2, 2, 1, 0 })
        {
            _game.Tap(tabs[index]);
            Assert.Equal([panels[index]], GameDriver.Texts.Intersect(panels));
            Assert.Same(tabs[index], tabs.Single(tab => tab.IsOn.CurrentValue));
        }
    }

    [Fact]
    public void TheCarouselStartsOverWhenItIsEnteredAgain()
    {
        Enter("Carousel");
        _game.Tap("Previous");
        _game.Run(0.5f);
        // One step back from item 0 wraps round to item 6.
        Assert.Equal(["6", "Penguin"], CentredTexts());
        _game.Tap("Back");
        Enter("Carousel");
        Assert.Equal(["0", "Chicken"], CentredTexts());
    }

    [Theory]
    [InlineData("Notice", "Close", "No answer yet")]
    [InlineData("One answer", "OK", "You answered: OK")]
    [InlineData("Two answers", "No", "You answered: No")]
    public void TheCommonPopupClosesOnItsAnswer(string kind, string answer, string outcome)
    {
        Enter("Common popup");
        _game.Tap(kind);
        Close(answer);
        Assert.True(_game.Sees(outcome));
    }

    [Fact]
    public void TheSlidePopupLeafsThroughItsPictures()
    {
        Enter("Slide popup");
        _game.Tap("Open");
        _game.Tap("Next");
        _game.Run(0.5f);
        Assert.Equal(["Farm"], CentredTexts());
        Close("Close");
    }

    [Fact]
    public void TheRectangleBannerComesAndGoesWithItsPopup()
    {
        Enter("Ad popup");
        _game.Tap("Open");
        _game.WaitUntil(() => _game.Sees("stands in for an ad"));
        Close("Close");
        Assert.False(_game.Sees("stands in for an ad"));
    }

    /// <summary>
    /// Single throws unless exactly one view has an offset of 0, so the slide must be over before
    /// this is read.
    /// </summary>
    private static IEnumerable<string> CentredTexts() =>
        Scenes.FindAll<DemoBoxContentView>().Single(view => view.Node.Offset.X == 0)
            .Node.GetAll<Label>().Select(label => label.Text);

    private void Enter(string demo)
    {
        _game.Tap(demo);
        _game.Step(2);
    }

    private void Scroll(float notches)
    {
        _game.Wheel(Vector2.Zero, notches);
        _game.Run(2);
    }

    private void Close(string button)
    {
        _game.Run(0.5f);
        _game.Tap(button);
        // The popup being gone is not enough: the next tap also needs the scene behind it to take
        // input again.
        _game.WaitUntil(() => !GlobalUI.I.Popup.HasPopup && _game.CanTap("Back"));
    }
}
