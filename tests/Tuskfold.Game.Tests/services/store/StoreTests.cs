/*
 * Takes a gem purchase to its end by confirming or cancelling on the store sheet, in a game that
 * the base class disposes. Exactly one answer must come back, and a purchase event is logged only
 * on confirmation.
 */
namespace Tuskfold.Game.Tests;

public sealed class StoreTests() : GameTest(GameDriver.Play())
{
    [Theory]
    [InlineData("Confirm", true)]
    [InlineData("Cancel", false)]
    public void APurchasePaysOnceWhenConfirmedAndNotOtherwise(string button, bool pays)
    {
        var offer = Master.Shop.Values.First(row => row is { ItemType: "Gem", CostType: "Purchase" });
        var gems = Gems;
        List<PurchaseResult> answers = [];
        Game.TakeEvents();

        PurchaserShopService.I.Purchase(
            offer.IapId, () => answers.Add(PurchaseResult.Purchased), code => answers.Add((PurchaseResult)code));
        var control = Game.Reach($"StoreSheet/{button}");
        Game.Run(0.2f);
        Assert.True(Game.Sees("No money is taken") && GameTime.IsHalted);
        Game.Tap(control);

        Assert.Equal([pays ? PurchaseResult.Purchased : PurchaseResult.Cancelled], answers);
        Assert.Equal(pays ? [$"Purchase:{offer.IapId}"] : [], Game.TakeEvents());
        Assert.False(Game.Sees("No money is taken") || GameTime.IsHalted);
        // No pause comes before the kill, so the gems must have been saved by the purchase itself.
        Game.KillAndRelaunch();
        Assert.Equal(gems + (pays ? offer.ItemCount : 0), Gems);
    }
}
