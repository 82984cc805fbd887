using Tuskfold.Common;
using Tuskfold.Shop;

namespace Tuskfold.Tests.Shop;

public sealed class ShopTabTests : ShopScreenTest<ShopVM>
{
    private const int CoinVideo = 1, GemVideo = 3, StarterPack = 10, SmallSpeedUp = 11, BigSpeedUp = 12, MostGems = 26;

    public ShopTabTests() => PlayerInGameService.I.TotalBattleCount = ShopParameterService.I.ShopUnlockBattleCount;

    private static int Shelves => Scenes.FindAll<LineShopCellVM>().Count();

    [Fact]
    public void A_video_offer_pays_up_to_its_limit_and_again_after_midnight()
    {
        var gems = Gems;
        OpenShop();
        for (var left = 3; left > 0; left--)
        {
            Assert.Equal($"<sprite name=Ad> {left}/3", ButtonText(GemVideo));
            Buy(GemVideo, "Collect");
        }

        Assert.False(BuyButton(GemVideo).IsInteractable);
        Assert.Equal("<sprite name=Ad> 5/5", ButtonText(CoinVideo));

        var midnight = new DateTimeOffset(Game.Clock.UtcNow.Date.AddDays(1), TimeSpan.Zero);
        Game.Clock.UtcNow = midnight.AddMinutes(-90.5);
        RelaunchWithoutSaving();
        Assert.Equal((gems + 60, "01:30", false), (Gems, ButtonText(GemVideo), BuyButton(GemVideo).IsInteractable));

        Game.Clock.UtcNow = midnight;
        LeaveAndReturn();
        Assert.Equal("<sprite name=Ad> 3/3", ButtonText(GemVideo));
        Buy(GemVideo, "Collect");
        RelaunchWithoutSaving();
        Assert.Equal((gems + 80, "<sprite name=Ad> 2/3"), (Gems, ButtonText(GemVideo)));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_can_be_tried_again()
    {
        var coins = Coins;
        OpenShop();
        Buy(CoinVideo, "Close");
        Assert.Equal((coins, "<sprite name=Ad> 5/5"), (Coins, ButtonText(CoinVideo)));

        Buy(CoinVideo, "Collect");
        RelaunchWithoutSaving();
        Assert.Equal((coins + 100, "<sprite name=Ad> 4/5"), (Coins, ButtonText(CoinVideo)));
    }

    [Fact]
    public void Only_a_confirmed_purchase_is_granted_and_a_once_only_offer_then_leaves()
    {
        var (coins, gems) = (Coins, Gems);
        OpenShop();
        Buy(StarterPack, "Cancel");
        Assert.Equal((coins, gems), (Coins, Gems));

        Buy(StarterPack, "Confirm");
        Assert.DoesNotContain(StarterPack, Offers());
        Buy(MostGems, "Confirm");
        Buy(MostGems, "Cancel");

        RelaunchWithoutSaving();
        Assert.Equal((coins + 1000, gems + 300 + 7500), (Coins, Gems));
        Assert.Equal([1, 2, 3, 21, 22, 23, 24, 25, 26], Offers());
    }

    [Fact]
    public void The_small_speed_up_waits_for_an_evolution_and_the_big_one_for_a_while_after_it()
    {
        OpenShop();
        Assert.Empty(SpeedUps());

        PlayerInGameService.I.UpdateEvolutionLevel(ShopParameterService.I.SmallSpeedUpUnlockEvolutionLevel);
        LeaveAndReturn();
        Assert.Equal([SmallSpeedUp], SpeedUps());
        Buy(SmallSpeedUp, "Confirm");
        Assert.Equal(1.5f, PlayerInGameService.I.InGamePlaySpeed);

        LeaveAndReturn();
        Game.Clock.Advance(TimeSpan.FromSeconds(ShopParameterService.I.BigSpeedUpUnlockInterval - 30));
        RelaunchWithoutSaving();
        Assert.Empty(SpeedUps());

        Game.Clock.Advance(TimeSpan.FromSeconds(30));
        LeaveAndReturn();
        Assert.Equal([BigSpeedUp], SpeedUps());
        Buy(BigSpeedUp, "Confirm");
        Assert.Equal(3, PlayerInGameService.I.InGamePlaySpeed);
        Assert.Empty(SpeedUps());

        static int[] SpeedUps() => [.. Offers().Intersect([SmallSpeedUp, BigSpeedUp])];
    }

    [Fact]
    public void The_list_scrolls_by_drag_and_wheel_and_a_drag_presses_no_button()
    {
        OpenShop();
        var scroll = Game.Find<ShopVM>().Node.Get<ScrollView>()!;
        var start = Game.Reach($"Offer {StarterPack}/Buy").Bounds.Center;

        Game.Drag(start, start with { Y = start.Y + 150 });
        Game.Run(2);
        Assert.True(scroll.Distance > 100);
        Assert.False(GlobalUI.I.Loading.IsShow);

        Game.Wheel(start, 20);
        Game.Run(2);
        Assert.Equal(0, scroll.Distance);
    }

    [Theory]
    [InlineData("3:1 1:2 3:5", "2 1 5", 0)] // Rows by order id, their cells in table order.
    [InlineData("1:0 2:6 3:0 4:1 5:0", "1", 2)] // A line goes with the row above; the first has none to miss.
    [InlineData("1:99 1:1 2:3 3:4 4:2 4:3", "1 2", 0)] // Unknown, free and daily offers are left out.
    public void Rows_follow_the_layout(string cells, string offers, int shelves)
    {
        Master("shop", ShopColumns, "1,1,1,Coin,0,5,coin_small,Ad,0", "2,2,1,Gem,0,5,gem_1,Purchase,4",
            "3,3,1,Coin,0,5,coin_small,Free,0", "4,4,1,Coin,0,5,coin_small,Daily,0",
            "5,5,1,Gem,0,5,gem_ad,Ad,0", "6,6,1,BigSpeedUp,0,1,speed_big,Purchase,3");
        Layout(cells.Split(' '));
        OpenShop();

        Assert.Equal((offers, shelves), (string.Join(' ', Offers()), Shelves));
    }

    [Fact]
    public void The_tab_stays_locked_while_there_is_nothing_to_show()
    {
        Layout();
        LoadHome();
        Game.Reach("Battle");

        Assert.False(Game.CanTap("Shop"));
    }

    /// <param name="cells">Each is "order id:shop id".</param>
    private static void Layout(params string[] cells)
    {
        Master("shop_layout", "id,order_id,shop_id,view_type,height,width,icon_path", [.. cells.Select((cell, index) =>
            $"{index + 1},{cell.Replace(':', ',')},{(cell.EndsWith(":0") ? "Line" : "CenterIcon")},200,188,")]);
        ShopLayoutService.I.Init();
    }

    private void LoadHome()
    {
        Game.Reach("Battle");
        SceneRouter.Load(GlobalSceneName.Home);
        Game.Step(2);
    }

    private void OpenShop()
    {
        LoadHome();
        Game.Tap("Shop");
        Game.Step(2);
    }

    private void LeaveAndReturn()
    {
        Game.Tap("Home");
        Game.Tap("Shop");
        Game.Step(2);
    }

    private void RelaunchWithoutSaving()
    {
        Game.Kill();
        Game.Start();
        Game.Tap("Shop");
        Game.Step(2);
    }
}
