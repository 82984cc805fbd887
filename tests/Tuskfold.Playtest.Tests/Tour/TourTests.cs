/*
 * Feeds small made-up routes to a Tour and checks the problems it returns. Follow replaces the
 * picture taker with one that only records names, so no image is written. Problems and pictures
 * are named after the route, the stop's two-digit position and the stop, as in "home-01-label".
 */
namespace Tuskfold.Playtest.Tests;

/// <summary>The tour itself runs in a window; these show that it can fail.</summary>
public sealed class TourTests
{
    private readonly List<string> _pictures = [];

    [Theory]
    [InlineData("Fits", 0, 1, null)]
    [InlineData("Shrinks a lot", 100, 1, "is shown at")]
    [InlineData("Scaled", 0, 0.5f, "is shown at 13 px")]
    [InlineData("Far too long for it", 40, 2, "overflows its rectangle")]
    [InlineData("<sprite name=Nothing>", 0, 1, "Missing Sprite")]
    [InlineData("\U0010FFFD", 0, 1, "Missing glyph")]
    public void ALabelThatCannotBeReadIsAProblemOfItsStop(string text, float width, float scale, string? fault)
    {
        // Such a short route also yields problems about things never shown, so only those of this
        // one stop are kept.
        var problems = Follow(new Route("home", new Stop("label", game =>
        {
            game.Start();
            Ui.Canvas("Test", CanvasOrder.Popup).With(Ui.Text(text).Sized(width, 0).Scaled(scale))
                .SetParent(Scenes.Root);
        }))).Where(problem => problem.StartsWith("home-01-label: "));

        if (fault is null)
            Assert.Empty(problems);
        else
            Assert.Contains(fault, Assert.Single(problems));
    }

    [Fact]
    public void AnErrorEndsOnlyItsRouteAndWhatWasNeverShownIsNamed()
    {
        var problems = Follow(
            new("broken", new("error", game => game.Start().Do(() => Errors.Report("Oh no"))), new("later", "Battle")),
            new("sound", new("home", game => game.Start()), new("settings", "Settings")));

        // The first route gives no picture: its first stop reports an error and its second is
        // skipped. The second route still runs to its end.
        Assert.Equal(["sound-01-home", "sound-02-settings"], _pictures);
        Assert.Equal("broken-01-error: Oh no", problems[0]);
        string[] sights = ["scene Home", "scene InGame", "SettingPopup", "ClearPopup", "GachaDialog", "menu Player"];
        // Home and the settings were shown by the second route, so they must be absent; the other
        // four must each be named by some problem.
        Assert.Equal(
            ["scene InGame", "ClearPopup", "GachaDialog", "menu Player"],
            sights.Where(sight => problems.Any(problem => problem.Contains(sight))));
    }

    private IReadOnlyList<string> Follow(params Route[] routes) =>
        new Tour((_, name) => _pictures.Add(name)).Follow(routes);
}
