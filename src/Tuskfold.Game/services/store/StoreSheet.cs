using Shared.Database.Game;

/// <summary>The local store's confirmation: what is being bought, and that it costs nothing.</summary>
internal static class StoreSheet
{
    public static Node Show(ShopDTO offer, string price, Action<PurchaseResult> onFinished)
    {
        var sheet = ServiceOverlay.ShowModal(nameof(StoreSheet), Theme.Dim,
            Ui.Window("Test Store", 560, 660, Tone.Buy).With(
                Ui.Box(Theme.Sky, 26, Theme.Line).At(Anchor.Top, 0, -66).Sized(488, 260).Also(new Clip()).With(
                    Ui.Icon("Glow", 320),
                    Ui.Picture($"Sprites/Shop/{offer.ImgName}").Sized(260, 220)),
                Ui.Text(NameOf(offer), Theme.LargeText).Aligned(Anchor.Left).At(Anchor.TopLeft, 42, -342).Sized(340, 52),
                Ui.Well().At(Anchor.TopRight, -38, -344).Sized(132, 50).With(Ui.Text(price, 28, Color.White).Fill()),
                Ui.Paragraph("No money is taken. This sheet stands in for a store: confirm, and it is yours.", 24,
                    Theme.Caption).At(Anchor.Top, 0, -408).Sized(480, 100),
                Ui.Row(24).At(Anchor.Bottom, 0, 36).Sized(488, 92).With(
                    Ui.TextButton("Cancel", Tone.Plain, 232, 92).Ref(out var cancel),
                    Ui.TextButton("Confirm", Tone.Buy, 232, 92).Ref(out var confirm))));
        sheet.ClosedBy(cancel, () => onFinished(PurchaseResult.Cancelled));
        sheet.ClosedBy(confirm, () => onFinished(PurchaseResult.Purchased));
        return sheet;
    }

    private static string NameOf(ShopDTO offer) => EnumConvertUtil.Str2RewardType(offer.ItemType) switch
    {
        RewardType.Coin => $"{offer.ItemCount:N0} Coins",
        RewardType.Gem => $"{offer.ItemCount:N0} Gems",
        RewardType.NoAds => "No Ads",
        RewardType.SmallSpeedUp => "Small Speed-Up",
        RewardType.BigSpeedUp => "Big Speed-Up",
        var type when ShopService.I.IsPack(type) => ShopService.I.GetPack(offer.ItemId)?.Name ?? "Pack",
        _ => offer.ItemType,
    };
}
