/*
 * These tests run a small catalogue through the shop's services: paid products, video and free
 * rewards, and the rules on what is offered. A paid purchase has two steps: Purchase sends a
 * request, and nothing is granted until Store.Answer reports the outcome. Callbacks append to one
 * list of answers, so a test can compare the whole sequence. Launching again checks that gems,
 * ownership and daily counts were saved.
 */
using Shared.Database;
using Shared.Database.Game;

namespace Tuskfold.Game.Tests;

public sealed class ShopTests : RulesTest
{
    /// <summary>
    /// These are iap_id values, not shop ids: product 1 is sold by shop row 2. Product 9 has a
    /// product row but no shop row that sells it.
    /// </summary>
    private const int GemProduct = 1, PackProduct = 2, SpeedProduct = 3, NoAdsProduct = 4, ProductWithoutOffer = 9;

    private readonly List<string> _answers = [];

    /// <summary>
    /// The offer is built on each use, so it belongs to the latest launch. Shop row 1 grants 100
    /// coins.
    /// </summary>
    private static ShopDTO CoinOffer => ShopService.I.CreateShopData(1)!.Dto;

    public ShopTests()
    {
        // Rows 7 and 8 must stay out of the catalogue: one ended in 2001, the other asks for
        // version 999.0.0. Both have sort order 0, so they would come first if they slipped in.
        UseTable("shop",
            "shop_id,sort_order,item_type,item_id,item_count,cost_type,iap_id,start_date,end_date,version_android",
            "1,5,Coin,0,100,Ad,0,none,none,null",
            "2,5,Gem,0,500,Purchase,1,none,none,null",
            "3,1,Pack_Starter,7,1,Purchase,2,none,none,null",
            "4,6,SmallSpeedUp,0,1,Purchase,3,none,none,null",
            "5,7,NoAds,0,1,Purchase,4,none,none,null",
            "6,8,Pack_NoAds,8,1,Free,0,none,none,null",
            "7,0,Coin,0,1,Free,0,none,2001-1-1 0:00:00,null",
            "8,0,Coin,0,1,Free,0,none,none,999.0.0");
        UseTable("iap_product", "iap_id,product_type,product_id",
            "1,Consumable,gems", "2,NonConsumable,pack", "3,NonConsumable,speed", "4,NonConsumable,quiet",
            "9,Consumable,orphan");
        UseTable("shop_pack", "pack_id,name", "7,Starter");
        UseTable("shop_pack_detail", "pack_id,item_type,item_id,item_val", "7,Gem,0,30", "8,Gem,0,1", "7,Card,4,2");
        Launch();
    }

    [Fact]
    public void TheCatalogueListsWhatCanBeTakenNowInDisplayOrder()
    {
        var offers = ShopService.I.GetArrivalShops();
        // Sort order decides, and rows 1 and 2, which share 5, keep the order of their ids.
        Assert.Equal([3, 1, 2, 4, 5, 6], offers.Select(offer => offer.ShopId));
        Assert.Equal(
            ("Starter", "price of pack", true), (offers[0].Name, offers[0].PriceText, offers[0].IsNonConsumable));
        Assert.Equal([(RewardType.Gem, 30), (RewardType.Card, 2)], offers[0].Rewards.Select(r => (r.Type, r.Count)));
        Assert.Equal(("", "Sprites/Reward/coin_0001"), (offers[1].PriceText, offers[1].Rewards.Single().ThumbPath));

        foreach (var product in new[] { GemProduct, PackProduct, NoAdsProduct })
            Buy(product);
        Launch();
        // The owned pack and the NoAds product are gone, and so is the free Pack_NoAds of row 6,
        // which was never taken itself. The consumable gems stay on sale.
        Assert.Equal([1, 2, 4], ShopService.I.GetArrivalShops().Select(offer => offer.ShopId));
    }

    [Fact]
    public void APurchasePaysOnceWhenConfirmedAndNothingOtherwise()
    {
        Purchase(GemProduct);
        // The first request is still waiting for its answer, so the second is turned away as
        // "Busy".
        Purchase(GemProduct);
        Assert.Equal(0, Gems);
        Store.Answer(PurchaseResult.Cancelled);
        // The request has already ended as cancelled, so this late confirmation must pay nothing.
        // The same goes for the repeated answer further down.
        Store.Answer(PurchaseResult.Purchased);

        Buy(GemProduct);
        Store.Answer(PurchaseResult.Purchased);
        Buy(GemProduct);
        Assert.Equal(["Busy", "Cancelled", "done", "done"], _answers);

        Launch();
        // Two confirmed purchases of 500 gems each; the purchase count and the event log must
        // agree on two.
        Assert.Equal(1000, Gems);
        Assert.Equal(2, Assert.Single(DBModel.I.Player.PlayerPurchaserShop.Values).PurchaseCount);
        var events = File.ReadLines(DataFile(EventLog.FileName));
        Assert.Equal(2, events.Count(line => line.Contains("\"Purchase:1\"")));
    }

    [Fact]
    public void APackIsOpenedAnnouncedAndNeverSoldTwice()
    {
        List<PurchaseShopApplyMessage> messages = [];
        using var subscription = MessageBroker.Receive<PurchaseShopApplyMessage>().Subscribe(messages.Add);
        Buy(PackProduct);
        // Applying an owned pack again must neither pay another 30 gems nor send another message.
        PurchaserShopService.I.ApplyPurchase(IapProductService.I.GetIapProduct(PackProduct)!);
        Assert.Equal((30, true), (Gems, PlayerCardService.I.HasCard(4)));
        Buy(GemProduct);
        Assert.Equal(
            [(3, 2, true), (2, 1, false)], messages.Select(m => (m.Shop.ShopId, m.Rewards.Length, m.IsShowConfirm)));

        _answers.Clear();
        foreach (var product in new[] { PackProduct, ProductWithoutOffer, 404 })
            Purchase(product);
        Assert.Equal(["NotAvailable", "NotAvailable", "NotAvailable"], _answers);
        // The three refusals, for an owned, an unsold and an unknown product, are made before the
        // store is asked, so its requests still show just the two earlier purchases.
        Assert.Equal(["pack", "gems"], Store.Requests);
    }

    [Fact]
    public void AnOwnedSpeedUpReplacesTheTimedOne()
    {
        Parameters["ingame_purchase_small_speed_up_default_mult"] = 1.5f;
        Launch();
        Progress.UpdateSpeedUpTime(60);
        Buy(SpeedProduct);

        Launch();
        Assert.True(PlayerPurchaseProductService.I.SmallSpeedUp);
        // Buying the permanent speed-up ends the 60 seconds of the timed one, and the play speed
        // comes from the parameter set above.
        Assert.Equal(0, Progress.RemainingSpeedUpTimeReactive.CurrentValue);
        Assert.Equal(1.5f, Progress.InGamePlaySpeed);
    }

    [Fact]
    public void VideoRewardsStopAtTheDailyMaximumUntilMidnight()
    {
        Parameters["shop_max_coin_reward_count"] = 2;
        // Passes one to three share a day and show that the count survives a launch. The fourth
        // crosses midnight after launching, so the reset must also work in a running game.
        foreach (var isNewDay in new[] { false, false, false, true })
        {
            Launch();
            if (isNewDay)
                PassMidnight();
            VideoAdShopService.I.ReceiveReward(CoinOffer, 2, n => _answers.Add($"{n} taken"), () => _answers.Add("no"));
            AdShopService.I.ReciveCoinReward(CoinOffer, n => _answers.Add($"{n} left"), () => _answers.Add("no"));
        }

        Assert.Equal(["1 taken", "1 left", "2 taken", "0 left", "no", "no", "1 taken", "1 left"], _answers);
        // Both services pay 100 coins in passes one, two and four: 6 × 100 = 600.
        Assert.Equal((600, 0), (Coins, VideoAdShopService.I.UpdateRewardCount(2).RewardCount));
    }

    /// <summary>
    /// An hour or more is shown as hours and minutes with the seconds cut off, so 5:07:59 reads
    /// "05:07". Below one hour the text changes to minutes and seconds, as in "59:59".
    /// </summary>
    [Theory]
    [InlineData("00:00:00", "24:00")]
    [InlineData("18:52:01", "05:07")]
    [InlineData("23:00:00", "01:00")]
    [InlineData("23:00:01", "59:59")]
    public void TheWaitingTextCountsDownToMidnight(string timeOfDay, string expected)
    {
        Now = Now.Date + TimeSpan.Parse(timeOfDay);
        VideoAdShopService.I.UpdateRewardCount(1);
        Assert.Equal(expected, VideoAdShopService.I.GetRemainingTimeText(1));
    }

    /// <summary>
    /// A parameter of 0 falls back to 86400 seconds, one day.
    /// </summary>
    [Theory]
    [InlineData(600, 600)]
    [InlineData(0, 86400)]
    public void TheFreeRewardReturnsOneIntervalAfterItWasTaken(float parameter, int interval)
    {
        Parameters["shop_free_coin_reward_interval"] = parameter;
        // The attempts come at once, one second too early, and exactly on time. The refused
        // attempt must not restart the interval, or the third would fail too.
        foreach (var wait in new[] { 0, interval - 1, 1 })
        {
            Launch();
            Now += TimeSpan.FromSeconds(wait);
            FreeShopService.I.ReciveDailyCoinReward(CoinOffer, () => _answers.Add("done"), () => _answers.Add("no"));
        }

        Assert.Equal(["done", "no", "done"], _answers);
        Assert.Equal((200, interval), (Coins, (int)FreeShopService.I.GetDailyCoinRewardResetRamainTime()));
    }

    /// <summary>
    /// Success and failure both end up in the list; a failure code is written as the name of its
    /// PurchaseResult.
    /// </summary>
    private void Purchase(int iapId) => PurchaserShopService.I.Purchase(
        iapId, () => _answers.Add("done"), code => _answers.Add($"{(PurchaseResult)code}"));

    private void Buy(int iapId)
    {
        Purchase(iapId);
        Store.Answer(PurchaseResult.Purchased);
    }
}
