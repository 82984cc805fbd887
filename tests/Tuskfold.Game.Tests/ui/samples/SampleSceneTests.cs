/*
 * Walks through the UI sample scenes as a player would, in a game that opens on their menu. Enter
 * opens a demo by the caption of its tile, Scroll and Close wrap a gesture with the time it needs,
 * and the tests judge the result by the texts on screen and by what can be tapped.
 */
using UISample;
using UISample.Grid;
using UISample.SlideBox;

namespace Tuskfold.Game.Tests;

public sealed class SampleSceneTests() : GameTest(GameDriver.Play(scene: SceneName.UISample_00_Top))
{
    [Fact]
    public void EveryDemoOpensFromTheMenuAndLeadsBackAndTheMenuLeadsHome()
    {
        string[] tiles =
            ["Banner area", "List", "Grid", "Tabs", "Carousel", "Common popup", "Slide popup", "Ad popup"];
        // Sorting puts the menu scene, number 00, in front. Skipping it leaves one scene per tile,
        // in the order of the tiles.
        var scenes = Scenes.Names.Where(name => name.StartsWith("UISample_")).Order().Skip(1).ToList();
        // A difference in length has to fail here, because Zip would silently leave out the
        // surplus.
        Assert.Equal(tiles.Length, scenes.Count);
        foreach (var (tile, scene) in tiles.Zip(scenes))
        {
            Game.Tap(tile);
            Game.WaitForScene(scene);
            Game.Tap("Back");
            Game.WaitForScene(SceneName.UISample_00_Top);
        }

        Game.Tap("Back");
        Game.WaitForScene(GlobalSceneName.Home);
        Game.Run(2);
    }

    [Fact]
    public void TheBannerAreaStartsHiddenAndToggles()
    {
        Enter("Banner area");
        // The value is checked before the tap, so the three rounds cover the opening state and one
        // toggle each way.
        foreach (var isShown in new[] { false, true, false })
        {
            Assert.Equal(isShown, Game.Sees("A banner goes here"));
            Game.Tap("Toggle banner");
        }
    }

    [Fact]
    public void TheListScrollsFromItsFirstRowToItsThirtieth()
    {
        Enter("List");
        Assert.True(Game.CanTap("SampleText_1"));
        Scroll(-60);
        Assert.True(Game.CanTap("SampleText_30"));
        // This compares entire texts: SampleText_10 on screen would not make it fail.
        Assert.DoesNotContain("SampleText_1", GameDriver.Texts);
    }

    [Fact]
    public void TheGridsLastRowHasTwoCellsAndItsViewIsFullAgainWhenReused()
    {
        Enter("Grid");
        var opening = Rows();
        Assert.Equal("Id = 1, Id = 2, Id = 3, Id = 4", opening[0]);
        Scroll(-30);
        // The eighth row holds what is left of 30 items after seven rows of four, with its other
        // two cells switched off.
        Assert.Equal(["Id = 25, Id = 26, Id = 27, Id = 28", "Id = 29, Id = 30"], Rows()[^2..]);
        Scroll(30);
        // Scrolling back reuses row views, so a cell left switched off by the short row would show
        // up as a missing text.
        Assert.Equal(opening, Rows());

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
        // Tapping index 2 twice covers the tap on a tab that is already on.
        foreach (var index in new[] { 2, 2, 1, 0 })
        {
            Game.Tap(tabs[index]);
            Assert.Equal([panels[index]], GameDriver.Texts.Intersect(panels));
            Assert.Same(tabs[index], tabs.Single(tab => tab.IsOn.CurrentValue));
        }
    }

    [Fact]
    public void TheCarouselStartsOverWhenItIsEnteredAgain()
    {
        Enter("Carousel");
        Game.Tap("Previous");
        Game.Run(0.5f);
        // Going back from the first item, 0, leads to the last, 6. Entering the scene anew must
        // not remember that.
        Assert.Equal(["6", "Penguin"], CentredTexts());
        Game.Tap("Back");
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
        Game.Tap(kind);
        Close(answer);
        Assert.True(Game.Sees(outcome));
    }

    [Fact]
    public void TheSlidePopupLeafsThroughItsPictures()
    {
        Enter("Slide popup");
        Game.Tap("Open");
        Game.Tap("Next");
        Game.Run(0.5f);
        Assert.Equal(["Farm"], CentredTexts());
        Close("Close");
    }

    [Fact]
    public void TheRectangleBannerComesAndGoesWithItsPopup()
    {
        Enter("Ad popup");
        Game.Tap("Open");
        // The wait allows the banner to appear some time after the popup opens.
        Game.WaitUntil(() => Game.Sees("stands in for an ad"));
        Close("Close");
        Assert.False(Game.Sees("stands in for an ad"));
    }

    /// <summary>
    /// A view has an offset of exactly 0 only at rest in the centre, so callers let the slide
    /// finish first; Single throws otherwise.
    /// </summary>
    private static IEnumerable<string> CentredTexts() =>
        Scenes.FindAll<DemoBoxContentView>().Single(view => view.Node.Offset.X == 0)
            .Node.GetAll<Label>().Select(label => label.Text);

    private void Enter(string demo)
    {
        Game.Tap(demo);
        // Two frames let the tap take effect before a test reads the demo.
        Game.Step(2);
    }

    private void Scroll(float notches)
    {
        Game.Wheel(Vector2.Zero, notches);
        Game.Run(2);
    }

    private void Close(string button)
    {
        // The popup gets half a second to open before its button is tapped.
        Game.Run(0.5f);
        Game.Tap(button);
        Game.WaitUntil(() => !GlobalUI.I.Popup.HasPopup && Game.CanTap("Back"));
    }
}
