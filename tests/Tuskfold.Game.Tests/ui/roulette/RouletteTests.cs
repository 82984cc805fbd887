using Tuskfold.Common;
using VZ.Roulette;

namespace Tuskfold.Tests.Roulette;

public sealed class RouletteTests : IDisposable
{
    private readonly GameDriver _game = new();

    public RouletteTests()
    {
        _game.Host = _game.Host with { StartScene = DemoScene.SceneName };
        _game.Start();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(50, 0f, 2, 0)] // On a border, the earlier segment.
    [InlineData(50, 0.5f, 2, 90)]
    [InlineData(50, 1.25f, 3, -45)]
    [InlineData(50, 1.5f, 3, -90)]
    [InlineData(20, 1.5f, 2, -90)] // Beyond the last segment, the first.
    public void The_arrow_stops_on_the_segment_under_it(float secondRate, float seconds, int multiplier, float tilt)
    {
        var dial = Template.Of(() => RouletteView.Build(new(50, 2), new(secondRate, 3))).Create();
        dial.Init();
        _game.Step((int)(seconds * 32), 1f / 32);

        Assert.Equal(multiplier, dial.StopArrow());
        _game.Run(0.3f);
        Assert.Equal(tilt, dial.Node.Children.Single(child => child.Name == "Arrow").LocalEuler.Z, 0.01);
    }

    [Fact]
    public void The_demo_shows_the_multiplied_coins_pays_nothing_and_closes_two_seconds_later()
    {
        var (coins, closes) = (WalletService.I.Coin.CurrentValue, 0);
        _game.Find<RoulettePanel>().OnClickCloseBtn.Subscribe(_ => closes++);
        _game.WaitUntil(() => _game.Sees("+40"));
        _game.Tap("Reward");

        _game.Run(1.8f);
        Assert.Equal(0, closes);
        _game.Run(0.4f);
        Assert.Equal((1, coins), (closes, WalletService.I.Coin.CurrentValue));
        Assert.Contains("40", GameDriver.Texts);
        Assert.True(_game.CanTap("Tap to Next Stage"));
        Assert.False(_game.CanTap("Reward"));
    }

    [Fact]
    public void Declining_ends_the_offer_until_a_restart_and_back_leads_home()
    {
        _game.Tap("$10 is enough");
        Assert.False(_game.CanTap("Reward"));

        _game.App.Input.PressKey(ConsoleKey.R);
        _game.Tap("Reward");
        _game.Tap("Again");
        _game.Reach("Reward");

        _game.Tap("Back");
        _game.WaitForScene(GlobalSceneName.Home);
    }
}
