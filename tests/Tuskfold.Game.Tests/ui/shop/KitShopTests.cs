/*
 * Tests the kit's shop screen against a small set of offers. The constructor replaces the shop
 * tables, then creates the model and collects its failed purchases in _failures. Open shows the
 * popup with that model, and the tests buy through the helpers of the base class and compare
 * coins, remaining offers and failures.
 */
using VZ;

namespace Tuskfold.Game.Tests;

public sealed class KitShopTests : ShopScreenTest<ShopVM>
{
    /// <summary>
    /// These are the shop ids in the rows below, not the places on the screen.
    /// </summary>
    private const int Video = 1, Daily = 2, BoughtCoins = 3, NoAds = 4, NoAdsPack = 5, Pack = 6, Beginner = 7;

    private readonly ShopModel _model;
    private readonly List<int> _failures = [];

    public KitShopTests()
    {
        // The third column sets the order, and for packs the fifth is the pack id: offer 6 sells
        // pack 2, while 5 and 7 both sell pack 1. Offer 8, the gems, is not among the offers this
        // screen is expected to show.
        string[] offers =
        [
            "1,1,5,Coin,0,100,coin_small,Ad,0", "2,2,6,Coin,0,50,coin_small,Daily,0",
            "3,3,7,Coin,0,500,coin_large,Purchase,4", "4,4,4,NoAds,0,1,gem_ad,Purchase,1",
            "5,5,2,Pack_NoAds,1,1,coin_large,Purchase,2", "6,6,1,Pack,2,1,gem_4,Purchase,5",
            "7,7,3,Pack_Beginners,1,1,pack_starter,Purchase,3", "8,8,8,Gem,0,100,gem_1,Purchase,6",
        ];
        // Each row gets values for the four extra columns, without dates or version limits.
        ReplaceTable("shop", ShopColumns + ",start_date,end_date,version_ios,version_android",
            [.. offers.Select(row => row + ",none,none,null,null")]);
        ReplaceTable("shop_pack", "id,pack_id,name", "1,1,Peace and Quiet", "2,2,War Chest");
        ReplaceTable("shop_pack_detail", "id,pack_id,item_type,item_id,item_val", "1,1,NoAds,0,1", "2,1,Coin,0,900",
            "3,2,Coin,0,2000", "4,2,Gem,0,80", "5,2,Card,1,3", "6,2,Card,2,2", "7,2,Card,16,1");
        _model = new(normalStageNum: 1);
        _model.OnFailBuy.Subscribe(_failures.Add);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OffersStandInSortOrderWhetherLoadedBeforeOrAfterItOpens(bool loadsFirst)
    {
        var shop = Open(loadsFirst);

        Assert.Equal([Pack, NoAdsPack, Beginner, NoAds, Video, Daily, BoughtCoins], Offers());
        // Except leaves the expected texts that are not on screen, so an empty result means that
        // all were found.
        Assert.Empty(((string[])["Pack", "No Ads Pack", "Beginner", "War Chest", "2000"]).Except(GameDriver.Texts));
        var thumbs = shop.Node.GetAll<RewardThumbView>();
        Assert.Equal([3, 1], thumbs.CountBy(thumb => thumb.Node.Parent!).Select(area => area.Value));
        Assert.True(BuyButton(Video).IsInteractable);
    }

    [Fact]
    public void TheStoreIsBehindItsButtonsAndNoAdsTakesBothItsOffersOffSale()
    {
        var coins = Coins;
        Open();
        Buy(NoAdsPack, "Cancel");
        Assert.Equal([(int)PurchaseResult.Cancelled], _failures);

        // Buy would answer the sheet at once. Tapping by hand leaves the purchase open, so the
        // test can see that the other offers are blocked meanwhile.
        Game.Tap($"Offer {BoughtCoins}/Buy");
        Assert.All(Offers(), id => Assert.False(BuyButton(id).IsInteractable));
        Game.Tap("Confirm");
        Buy(NoAdsPack, "Confirm");

        // The pack includes no-ads, so the single no-ads offer leaves along with it. Its 900 coins
        // come on top of the 500 bought before.
        Assert.Equal([Pack, Beginner, Video, Daily, BoughtCoins], Offers());
        Assert.Equal((coins + 500 + 900, true), (Coins, PlayerPurchaseProductService.I.NoAds));
    }

    [Fact]
    public void VideoAndDailyCoinsStopAtTheirAllowances()
    {
        Parameter("shop_max_coin_reward_count").Number = 1;
        // The service has to be initialised again to take up the changed limit.
        AdShopService.I.Init();
        var coins = Coins;
        Open();

        Buy(Video, "Collect");
        Assert.False(BuyButton(Video).IsInteractable);
        // The daily offer pays its 50 coins without a sheet or video, and its button then shows
        // the time left. Tapping it in that state reports NotAvailable and pays nothing.
        Game.Tap("Free");
        Game.Tap("24:00");

        Assert.Equal(coins + 100 + 50, Coins);
        Assert.Equal([(int)PurchaseResult.NotAvailable], _failures);
    }

    [Fact]
    public void ABlockedColumnStaysWhereItIs()
    {
        var shop = Open();
        var scroll = shop.Node.Get<ScrollView>()!;
        scroll.Distance = 200;

        shop.SetDragEnable(isBlock: true);
        Game.Drag(default, new(0, 200));
        Assert.Equal(200, scroll.Distance, 0.1);

        shop.SetDragEnable(isBlock: false);
        Game.Drag(default, new(0, 200));
        Assert.True(scroll.Distance > 300);
    }

    /// <summary>
    /// Both conditions are needed: one stage will do while the store is on, but nine do not help
    /// while it is off.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 9, false)]
    public void ItUnlocksWithTheStoreSwitchAndEnoughStages(int storeEnable, int stages, bool isUnlocked)
    {
        Parameter("store_enable").Number = storeEnable;

        Assert.Equal(isUnlocked, new ShopModel(stages).IsUnlock);
    }

    /// <summary>
    /// The model may be loaded before or after the view is tied to it, and both orders must give
    /// the same screen. The second of running time lets the popup finish opening.
    /// </summary>
    private ShopVM Open(bool loadsFirst = true)
    {
        EnterFrameLoop();
        var popup = GlobalUI.I.Popup.Create<ShopPopup>()!;
        popup.Init();
        if (loadsFirst)
            _model.Load();
        popup.Shop.Init(_model);
        if (!loadsFirst)
            _model.Load();
        popup.Show();
        Game.Run(1);
        return popup.Shop;
    }
}
