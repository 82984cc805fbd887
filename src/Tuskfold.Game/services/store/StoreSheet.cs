/*
 * Builds the modal that the local store opens for a purchase, and reports the player's choice
 * through one callback. Show lays out the picture, price, name and notice, then ties each of the
 * two buttons to its own result. It returns the sheet's node, which LocalStore keeps and checks so
 * that it can answer Busy while a sheet is still up.
 */
using Shared.Database;
using Shared.Database.Game;

/// <summary>The local store's confirmation: what is being bought, and that it costs nothing.</summary>
internal static class StoreSheet
{
    private const string Notice = "No money is taken. This sheet stands in for a store: confirm, and it is yours.";

    public static Node Show(ShopDTO offer, string price, Action<PurchaseResult> onFinished)
    {
        var sheet = ServiceOverlay.ShowModal(nameof(StoreSheet), Theme.Dim,
            Ui.Window("Test Store", 560, 660, Tone.Buy).With(
                Ui.Box(Theme.Sky, 26, Theme.Line).At(Anchor.Top, 0, -66).Sized(488, 260).Also(new Clip()).With(
                    Ui.Icon("Glow", 320),
                    Ui.Picture($"Sprites/Shop/{offer.ImgName}").Sized(260, 220),
                    Ui.Well().At(Anchor.BottomRight, -14, 14).Sized(116, 46)
                        .With(Ui.Text(price, 26, Color.White).Fill())),
                Ui.Text(NameOf(offer), Theme.LargeText).At(Anchor.Top, 0, -338).Sized(488, 84).Ref(out var name),
                Ui.Note(Notice, 24).At(Anchor.Top, 0, -428).Sized(480, 80),
                Ui.Row(24).At(Anchor.Bottom, 0, 36).Sized(488, 92).With(
                    Ui.TextButton("Cancel", Tone.Plain, 232, 92).Ref(out var cancel),
                    Ui.TextButton("Confirm", Tone.Buy, 232, 92).Ref(out var confirm))));
        // The name has a fixed box of 488 by 84, so a long title has to break into lines.
        name.Wraps = true;
        // Cancelling is reported too, so the buyer's code hears back from either button.
        sheet.ClosedBy(cancel, () => onFinished(PurchaseResult.Cancelled));
        sheet.ClosedBy(confirm, () => onFinished(PurchaseResult.Purchased));
        return sheet;
    }

    // The name that the shop has just shown for it.
    private static string NameOf(ShopDTO offer) =>
        DBModel.I.Game.ShopLayout.Values.FirstOrDefault(cell => cell.ShopId == offer.ShopId)?.Title ?? offer.ItemType;
}
