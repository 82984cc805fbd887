/*
 * Builds the shop cells for single offers, one with fixed content and one whose content depends on
 * the offer. Each Build lays out the card and passes the parts that change to the cell's
 * constructor. The coin cell needs Init first, as the cost type stored there steers both its
 * button text and whether it takes input.
 */
namespace VZ;

/// <summary>The offer that ends the ads.</summary>
public sealed class ShopNoAdsCellView(ShopCellParts parts) : ShopBaseCellView(parts)
{
    public static ShopNoAdsCellView Build() =>
        AnimatedCard(128)
            .With(
                NoAdsMark(88).Around(Anchor.Left, 72, 0),
                Ui.Text("No Ads", Theme.LargeText).Aligned(Anchor.Left).Fill(140, 0, 190, 0),
                BuyButton(Tone.Magic, out var price).At(Anchor.Right, -18, 0).Ref(out var button))
            .Add(new ShopNoAdsCellView(new(button, price)));
}

/// <summary>An offer of coins: for money, for a video or for free.</summary>
public sealed class ShopCoinCellView(ShopCellParts parts, Tone _normalBtnColor) : ShopBaseCellView(parts)
{
    private ShopCostType _costType;
    private int _remainAdCount;

    protected override string ThumbFolder => "Sprites/Item/";

    public static ShopCoinCellView Build() =>
        Card(128)
            .With(
                Ui.Picture().Around(Anchor.Left, 72, 0).Sized(108).Ref(out var thumb),
                Ui.Caption("Coins", 24).Aligned(Anchor.Left).Fill(140, 20, 190, 74),
                Ui.Text("", 40).Aligned(Anchor.Left).Fill(140, 54, 190, 20).Ref(out var count),
                BuyButton(Tone.Buy, out var price).At(Anchor.Right, -18, 0).Ref(out var button))
            .Add(new ShopCoinCellView(new(button, price, thumb, count), Tone.Buy));

    public override void Init(ShopData data)
    {
        base.Init(data);
        _costType = data.CostType;
        _btn.SetActive(true);
        _btn.IsInteractable = true;
        _btn.SetTone(_normalBtnColor);
    }

    /// <summary>
    /// An ad offer with no videos left stays off even when the shop allows input; for other cost
    /// types the argument passes unchanged.
    /// </summary>
    public override void SetInput(bool enable) =>
        base.SetInput(enable && (_costType != ShopCostType.Ad || _remainAdCount > 0));

    /// <summary>Where there is no price, the button shows the videos left or the wait in hours and minutes.</summary>
    public void SetAllowances(int remainAdCount, long dailyResetTime)
    {
        _remainAdCount = Math.Max(remainAdCount, 0);
        // Seconds round up to whole minutes, so the wait never reads 00:00: 3601 gives 61 minutes,
        // shown as 01:01, and 1 gives 00:01. Zero or less shows Free. A Purchase offer matches
        // neither branch and keeps its text.
        var minutes = (long)Math.Ceiling(dailyResetTime / 60.0);
        if (_costType == ShopCostType.Ad)
            SetBtnText(true, $"<sprite name=Ad> {_remainAdCount}");
        else if (_costType != ShopCostType.Purchase)
            SetBtnText(true, minutes > 0 ? $"{minutes / 60:00}:{minutes % 60:00}" : "Free");
    }
}
