/*
 * Draws a shop offer that holds several rewards. Init picks the header by the pack's type and
 * sorts the rewards: no-ads and coins each switch on an area of their own, and the rest go to
 * SetItems, which spreads thumbnails over rows. The base class then fills in the price, picture
 * and name. The card is built unseen, so whoever creates it must also start its show animation.
 */
namespace VZ;

/// <summary>A pack: its kind on a banner, its coins and no-ads set apart, the rest as thumbnails.</summary>
public sealed class ShopPackCellView(
    ShopCellParts parts,
    Image _headerBg,
    Label _headerText,
    Node _ribon,
    Label _ribonText,
    Node _noAdsArea,
    Node _coinArea,
    Label _coinText,
    IReadOnlyList<Node> _itemArea) : ShopBaseCellView(parts)
{
    /// <summary>
    /// This is the number of thumbnails in one row, while ItemAreaCount is the number of rows.
    /// Together they give room for 3 x 3 = 9 items.
    /// </summary>
    private const int _ietmAreaMaxCount = 3;
    private const int ItemAreaCount = 3;
    private const float HeaderHeight = 68;

    private readonly Sprite? _normalHeaderBg = VZResource.LoadSprite("Sprites/Shop/header_normal");
    private readonly Sprite? _starterHeaderBg = VZResource.LoadSprite("Sprites/Shop/header_starter");
    private readonly Template<RewardThumbView> _thumbTemplate = new(RewardThumbView.Build);

    public static ShopPackCellView Build(Tone buttonTone)
    {
        Node[] areas = [.. Enumerable.Range(0, ItemAreaCount).Select(_ => Ui.Row(24).Sized(496, 110).Node)];
        // The height is given as 0 because the stack fits the card to its content.
        return AnimatedCard(0).Also(new Stack(Axis.Vertical, 8) { Padding = 14, FitsContent = true })
            .With(
                Ui.Picture().Sized(500, HeaderHeight).Ref(out var headerBg).With(
                    Ui.Outlined("").Fill(40, 0, 40, 8).Ref(out var headerText),
                    Ui.Box(Tone.Theirs.Face, 12, 4).Named("Ribbon").Around(Anchor.TopRight, -56, -16).Sized(124, 40)
                        .Rotated(-8).Inactive().Ref(out var ribbon)
                        .With(Ui.Outlined("", Theme.SmallText).Fill(6).Ref(out var ribbonText))),
                Ui.Row(24).Sized(496, 124).With(
                    Ui.Picture().Sized(124).Ref(out var thumb),
                    Area("Coins", Ui.Icon("Coin", 72), "", out var coinText).Ref(out var coinArea),
                    Area("NoAds", NoAdsMark(72), "No Ads", out _).Ref(out var noAdsArea)))
            .With(areas)
            .With(Ui.Group("Footer").Sized(492, 76).With(
                Ui.Text("").Aligned(Anchor.Left).Fill(8, 0, 176, 0).Ref(out var name),
                BuyButton(buttonTone, out var price).At(Anchor.TopRight).Ref(out var button)))
            .Add(new ShopPackCellView(
                new(button, price, thumb, Name: name),
                headerBg, headerText, ribbon, ribbonText, noAdsArea, coinArea, coinText, areas));
    }

    /// <summary>
    /// Expects one call per cell: the areas are only ever switched on here, and thumbnails are
    /// added without clearing earlier ones. A type with no arm of its own in the switch keeps the
    /// header as it is.
    /// </summary>
    public override void Init(ShopData data)
    {
        (_headerText.Text, _headerBg.Sprite) = data.Type switch
        {
            RewardType.Pack_Beginners => ("Beginner", _starterHeaderBg),
            RewardType.Pack_NoAds => ("No Ads Pack", _normalHeaderBg),
            RewardType.Pack => ("Pack", _normalHeaderBg),
            _ => (_headerText.Text, _headerBg.Sprite),
        };

        List<RewardData> items = [];
        foreach (var reward in data.Rewards)
        {
            // The areas for no-ads and coins start inactive, so a pack without such a reward shows
            // neither.
            if (reward.Type == RewardType.NoAds)
                _noAdsArea.IsActive = true;
            else if (reward.Type == RewardType.Coin)
                (_coinArea.IsActive, _coinText.Text) = (true, $"{reward.Count}");
            else if (reward.Type != data.Type) // A pack that lists only itself has nothing to picture.
                items.Add(reward);
        }

        SetItems(items);
        base.Init(data);
    }

    public void SetItems(List<RewardData> items)
    {
        // Four items make chunks of 3 and 1, so the first two rows are active and the third is
        // hidden.
        var chunks = items.Chunks(_ietmAreaMaxCount).ToArray();
        foreach (var (index, area) in _itemArea.Index())
        {
            area.IsActive = index < chunks.Length;
            // A row past the last chunk gets null from ElementAtOrDefault, and the empty list in
            // its place makes the loop do nothing.
            foreach (var item in chunks.ElementAtOrDefault(index) ?? [])
                _thumbTemplate.Create(area).Init(item);
        }
    }

    /// <summary>
    /// The ribbon is built inactive and Init does not touch it, so it appears only through this
    /// call.
    /// </summary>
    public void SetRibon(bool enable, string text) => (_ribon.IsActive, _ribonText.Text) = (enable, text);

    /// <summary>
    /// Starts inactive until Init finds a matching reward. The label is handed out so that the coin
    /// count can be written later; the no-ads caption is fixed, so Build discards it.
    /// </summary>
    private static Node Area(string name, Node icon, string text, out Label label) =>
        Ui.Box(Theme.PaperShade, 16).Named(name).Sized(140, 120).Inactive().With(
            icon.Around(Anchor.Top, 0, -44),
            Ui.Text(text).Across(Anchor.Bottom, 36, y: 2, margin: 6).Ref(out label));
}
