/*
 * Checks the shop tab in a started game: video offers, purchases, speed-ups, scrolling and the
 * layout of the rows. OpenShop loads the home scene again and enters the tab, Buy takes an offer
 * through its video or sheet, and RelaunchWithoutSaving then shows what was really stored. Most
 * amounts are compared with the wallet as it was at the start of the test. The layout tests
 * replace the tables and must do so before the scene is loaded.
 */
using Tuskfold.Shop;

namespace Tuskfold.Game.Tests;

public sealed class ShopTabTests : ShopScreenTest<ShopVM>
{
    /// <summary>
    /// Ids in the game's own shop table. They mean nothing in the layout test, which brings its own
    /// offers.
    /// </summary>
    private const int CoinVideo = 1, GemVideo = 3, StarterPack = 10, SmallSpeedUp = 11, BigSpeedUp = 12, MostGems = 26;

    /// <summary>
    /// The base class has already started the game, so the count takes effect on the tabs when
    /// LoadHome loads the scene again.
    /// </summary>
    public ShopTabTests() => Progress.TotalBattleCount = ShopParameterService.I.ShopUnlockBattleCount;

    private static int Shelves => Scenes.FindAll<LineShopCellVM>().Count();

    /// <summary>
    /// Each video pays 20 gems: three make 60, and the one after midnight makes 80.
    /// </summary>
    [Fact]
    public void AVideoOfferPaysUpToItsLimitAndAgainAfterMidnight()
    {
        var gems = Gems;
        OpenShop();
        for (var left = 3; left > 0; left--)
        {
            Assert.Equal($"<sprite name=Ad> {left}/3", ButtonText(GemVideo));
            Buy(GemVideo, "Collect");
        }

        Assert.False(BuyButton(GemVideo).IsInteractable);
        // The limits are counted per offer, so three gem videos leave the coin video at 5/5.
        Assert.Equal("<sprite name=Ad> 5/5", ButtonText(CoinVideo));

        var midnight = new DateTimeOffset(Game.Clock.UtcNow.Date.AddDays(1), TimeSpan.Zero);
        // 90 and a half minutes before midnight UTC. The label shows hours and minutes and drops
        // the half minute: 01:30.
        Game.Clock.UtcNow = midnight.AddMinutes(-90.5);
        RelaunchWithoutSaving();
        Assert.Equal((gems + 60, "01:30", false), (Gems, ButtonText(GemVideo), BuyButton(GemVideo).IsInteractable));

        // Exactly midnight already belongs to the new day.
        Game.Clock.UtcNow = midnight;
        LeaveAndReturn();
        Assert.Equal("<sprite name=Ad> 3/3", ButtonText(GemVideo));
        Buy(GemVideo, "Collect");
        RelaunchWithoutSaving();
        Assert.Equal((gems + 80, "<sprite name=Ad> 2/3"), (Gems, ButtonText(GemVideo)));
    }

    /// <summary>
    /// A video that is closed early must not use up one of the five tries either.
    /// </summary>
    [Fact]
    public void AVideoClosedEarlyPaysNothingAndCanBeTriedAgain()
    {
        var coins = Coins;
        OpenShop();
        Buy(CoinVideo, "Close");
        Assert.Equal((coins, "<sprite name=Ad> 5/5"), (Coins, ButtonText(CoinVideo)));

        Buy(CoinVideo, "Collect");
        RelaunchWithoutSaving();
        Assert.Equal((coins + 100, "<sprite name=Ad> 4/5"), (Coins, ButtonText(CoinVideo)));
    }

    /// <summary>
    /// The starter pack brings 1000 coins and 300 gems and then leaves the list. The largest gem
    /// offer brings 7500 and stays, and cancelling it the second time adds nothing.
    /// </summary>
    [Fact]
    public void OnlyAConfirmedPurchaseIsGrantedAndAOnceOnlyOfferThenLeaves()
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

    // A lock held by another program also keeps the game from reading the file back.
    [Theory]
    [InlineData(false, "no room")]
    [InlineData(true, "locked")]
    public void APurchaseThatCouldNotBeStoredIsUndoneAndCanBeMadeOnceLater(bool isLocked, string reason)
    {
        var (coins, gems) = (Coins, Gems);
        OpenShop();
        // The fault lasts only for this block, so the purchases after it can be stored.
        using (isLocked ? HoldSave() : Refusing("player_purchaser_shop"))
        {
            var errors = Game.ExpectErrors(() => Buy(StarterPack, "Confirm"));
            Assert.Contains(reason, Assert.Single(errors));
            Assert.Equal((coins, gems), (Coins, Gems));
            Assert.True(Game.Sees($"<sprite name=Coin> {coins}") && Game.Sees($"<sprite name=Gem> {gems}"));
            Assert.Contains(StarterPack, Offers());
        }

        // The wallet is saved again, by another offer, and must not take the pack's coins and gems along.
        Buy(CoinVideo, "Collect");
        RelaunchWithoutSaving();
        Assert.Equal((coins + 100, gems), (Coins, Gems));

        Buy(StarterPack, "Confirm");
        RelaunchWithoutSaving();
        // 100 from the video and 1000 from the pack: the purchase that failed has left nothing
        // behind.
        Assert.Equal((coins + 1100, gems + 300), (Coins, Gems));
        Assert.DoesNotContain(StarterPack, Offers());
    }

    [Fact]
    public void TheSmallSpeedUpWaitsForAnEvolutionAndTheBigOneForAWhileAfterIt()
    {
        OpenShop();
        Assert.Empty(SpeedUps());

        Progress.UpdateEvolutionLevel(ShopParameterService.I.SmallSpeedUpUnlockEvolutionLevel);
        LeaveAndReturn();
        Assert.Equal([SmallSpeedUp], SpeedUps());
        Buy(SmallSpeedUp, "Confirm");
        Assert.Equal(1.5f, Progress.InGamePlaySpeed);

        LeaveAndReturn();
        // Stops 30 seconds short of the wait. The relaunch shows that the wait goes on from where
        // it was.
        Game.Clock.Advance(TimeSpan.FromSeconds(ShopParameterService.I.BigSpeedUpUnlockInterval - 30));
        RelaunchWithoutSaving();
        Assert.Empty(SpeedUps());

        Game.Clock.Advance(TimeSpan.FromSeconds(30));
        LeaveAndReturn();
        Assert.Equal([BigSpeedUp], SpeedUps());
        Buy(BigSpeedUp, "Confirm");
        Assert.Equal(3, Progress.InGamePlaySpeed);
        // With the big speed-up owned, neither of the two is offered any more.
        Assert.Empty(SpeedUps());

        static int[] SpeedUps() => [.. Offers().Intersect([SmallSpeedUp, BigSpeedUp])];
    }

    /// <summary>
    /// The drag begins on a "Buy" button on purpose: had it counted as a press, the loading screen
    /// would be up.
    /// </summary>
    [Fact]
    public void TheListScrollsByDragAndWheelAndADragPressesNoButton()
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
        // Exactly 0, so the wheel must not carry the list past its top.
        Assert.Equal(0, scroll.Distance);
    }

    /// <summary>
    /// In the second case offer 6 is a speed-up that is not unlocked, so row 2 falls away and takes
    /// the line in row 3 with it. Offer 1 stays, and the lines in rows 1 and 5 are the two shelves.
    /// </summary>
    [Theory]
    [InlineData("3:1 1:2 3:5", "2 1 5", 0)] // Rows by order id, their cells in table order.
    [InlineData("1:0 2:6 3:0 4:1 5:0", "1", 2)] // A line goes with the row above; the first has none to miss.
    [InlineData("1:99 1:1 2:3 3:4 4:2 4:3", "1 2", 0)] // Unknown, free and daily offers are left out.
    public void RowsFollowTheLayout(string cells, string offers, int shelves)
    {
        ReplaceTable("shop", ShopColumns, "1,1,1,Coin,0,5,coin_small,Ad,0", "2,2,1,Gem,0,5,gem_1,Purchase,4",
            "3,3,1,Coin,0,5,coin_small,Free,0", "4,4,1,Coin,0,5,coin_small,Daily,0",
            "5,5,1,Gem,0,5,gem_ad,Ad,0", "6,6,1,BigSpeedUp,0,1,speed_big,Purchase,3");
        Layout(cells.Split(' '));
        OpenShop();

        Assert.Equal((offers, shelves), (string.Join(' ', Offers()), Shelves));
    }

    /// <summary>
    /// The constructor has set enough battles to unlock the tab, so only the empty layout can keep
    /// it locked.
    /// </summary>
    [Fact]
    public void TheTabStaysLockedWhileThereIsNothingToShow()
    {
        Layout();
        LoadHome();
        Game.Reach("Battle");

        Assert.False(Game.CanTap("Shop"));
    }

    /// <param name="cells">Each is "order id:shop id".</param>
    private static void Layout(params string[] cells)
    {
        // For example, "4:2" as the first cell becomes "1,4,2,CenterIcon,200,188,", and the last
        // comma leaves the icon path empty. The colon in ":0" matters: without it shop id 10 would
        // become a line as well.
        var rows = cells.Select((cell, index) =>
            $"{index + 1},{cell.Replace(':', ',')},{(cell.EndsWith(":0") ? "Line" : "CenterIcon")},200,188,");
        ReplaceTable("shop_layout", "id,order_id,shop_id,view_type,height,width,icon_path", [.. rows]);
        ShopLayoutService.I.Init();
    }

    /// <summary>
    /// Waits for the first home screen before loading it again, so that the scene picks up the
    /// progress and tables the test has set.
    /// </summary>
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

    /// <summary>
    /// Entering the tab again brings its offers and labels up to date after a change of clock or
    /// progress.
    /// </summary>
    private void LeaveAndReturn()
    {
        Game.Tap("Home");
        Game.Tap("Shop");
        Game.Step(2);
    }

    /// <summary>
    /// Whatever a test reads after this must have been saved at the time of the purchase or video,
    /// not on leaving the game.
    /// </summary>
    private void RelaunchWithoutSaving()
    {
        Game.KillAndRelaunch();
        Game.Tap("Shop");
        Game.Step(2);
    }
}
