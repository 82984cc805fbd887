/*
 * Checks the roulette dial on its own and then the demo scene round it. The first test builds a
 * dial with two segments and stops its arrow at chosen moments; the others tap through the offer
 * by its captions, from reward or refusal to restart and home.
 */
using VZ.Roulette;

namespace Tuskfold.Game.Tests;

public sealed class RouletteTests() : GameTest(GameDriver.Play(scene: DemoScene.SceneName))
{
    /// <summary>
    /// The arrow starts upright, reaches 90 after 0.5 s and -90 after 1.5 s, so 1.25 s gives 90 -
    /// 0.75 * 180 = -45. Rates are not stretched to fill the dial: 50 and 20 leave a part
    /// uncovered.
    /// </summary>
    [Theory]
    [InlineData(50, 0f, 2, 0)] // On a border, the earlier segment.
    [InlineData(50, 0.5f, 2, 90)]
    [InlineData(50, 1.25f, 3, -45)]
    [InlineData(50, 1.5f, 3, -90)]
    [InlineData(20, 1.5f, 2, -90)] // Beyond the last segment, the first.
    public void TheArrowStopsOnTheSegmentUnderIt(float secondRate, float seconds, int multiplier, float tilt)
    {
        var dial = Template.Of(() => RouletteView.Build(new(50, 2), new(secondRate, 3))).Create();
        dial.Init();
        // Frames of 1/32 s add up exactly in binary, so the arrow meets the borders without
        // rounding.
        Game.Step((int)(seconds * 32), 1f / 32);

        Assert.Equal(multiplier, dial.StopArrow());
        Game.Run(0.3f);
        Assert.Equal(tilt, dial.Node.Children.Single(child => child.Name == "Arrow").LocalEuler.Z, 0.01);
    }

    [Fact]
    public void TheDemoShowsTheMultipliedCoinsPaysNothingAndClosesTwoSecondsLater()
    {
        var (coins, closes) = (Coins, 0);
        Game.Find<RoulettePanel>().OnClickCloseBtn.Subscribe(_ => closes++);
        // The amount changes with the arrow, so the tap has to come while +40 shows.
        Game.WaitUntil(() => Game.Sees("+40"));
        Game.Tap("Reward");

        Game.Run(1.8f);
        Assert.Equal(0, closes);
        Game.Run(0.4f);
        Assert.Equal((1, coins), (closes, Coins));
        Assert.Contains("40", GameDriver.Texts);
        Assert.True(Game.CanTap("Tap to Next Stage"));
        Assert.False(Game.CanTap("Reward"));
    }

    [Fact]
    public void DecliningEndsTheOfferUntilARestartAndBackLeadsHome()
    {
        Game.Tap("$10 is enough");
        Assert.False(Game.CanTap("Reward"));

        Game.App.Input.PressKey(ConsoleKey.R);
        Game.Tap("Reward");
        Game.Tap("Again");
        Game.Reach("Reward");

        Game.Tap("Back");
        Game.WaitForScene(GlobalSceneName.Home);
    }
}
