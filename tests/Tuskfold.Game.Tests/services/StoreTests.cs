/*
 * Buys a gem offer with either button of the store sheet and checks the callback's answer, the
 * logged event and that time halts while the sheet is open; the balance is read only after a kill
 * and restart, so a payment counts only if it was saved.
 */
using Shared.Database;

namespace Tuskfold.Tests.Services;

public sealed class StoreTests
{
    [Theory]
    [InlineData("Confirm", true)]
    [InlineData("Cancel", false)]
    public void APurchasePaysOnceWhenConfirmedAndNotOtherwise(string button, bool pays)
    {
        using var game = GameDriver.Play();
        var offer = DBModel.I.Game.Shop.Values.First(row => row is { ItemType: "Gem", CostType: "Purchase" });
        var gems = WalletService.I.Gem.CurrentValue;
        List<PurchaseResult> answers = [];
        game.TakeEvents();

        // Both callbacks write to one list, so a second answer or a mixed one fails the comparison
        // below.
        PurchaserShopService.I.Purchase(
            offer.IapId, () => answers.Add(PurchaseResult.Purchased), code => answers.Add((PurchaseResult)code));
        var control = game.Reach($"StoreSheet/{button}");
        game.Run(0.2f);
        Assert.True(game.Sees("No money is taken") && GameTime.IsHalted);
        game.Tap(control);

        Assert.Equal([pays ? PurchaseResult.Purchased : PurchaseResult.Cancelled], answers);
        Assert.Equal(pays ? [$"Purchase:{offer.IapId}"] : [], game.TakeEvents());
        Assert.False(game.Sees("No money is taken") || GameTime.IsHalted);
        game.Kill();
        game.Start();
        Assert.Equal(gems + (pays ? offer.ItemCount : 0), WalletService.I.Gem.CurrentValue);
    }
}
