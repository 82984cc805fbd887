/*
 * Gives a shop offer its cell: picture, title, backdrop colour and a buy button driven by the
 * cell's model. A click goes to the model's Buy; a change of its buy state comes back through
 * OnChangedBuyState, which redraws the button and punches the picture on a success. The two sealed
 * kinds add no behaviour, only a static Build that lays out the nodes, captures them through Ref
 * and hands them to the shared constructor.
 */
namespace Tuskfold.Shop;

/// <summary>A cell with a picture, a title and a buy button. Its two kinds differ only in their arrangement.</summary>
public abstract class OfferShopCellVM(Label title, Image icon, Box backdrop, ShopBuyButtonView buyButton)
    : BaseShopCellVM
{
    public void OnClickBuyButton() => _prop.Buy();

    /// <summary>The window in which an offer's picture stands, before slowly turning rays.</summary>
    protected static Box Showcase(out Image icon) =>
        Ui.Box(Theme.Sky, 16).With(
            Ui.Rays(0, Color.White.WithAlpha(0.6f), secondsPerTurn: 30).Fill(-2),
            Ui.Picture().Fill(4).Ref(out icon));

    protected override void SetEvent() => buyButton.OnClickAsObservable.Subscribe(_ => OnClickBuyButton()).AddTo(this);

    protected override void OnInitialize()
    {
        Node.Name = $"Offer {_prop.LayoutModel.ShopId}";
        backdrop.Color = BackdropOf(_prop.RewardType);
        buyButton.Initialize();
        UpdateBuyButtonView();
    }

    protected override void OnEntry()
    {
        // For a video offer the number left and the waiting text move on between visits, so the
        // button is read again here and not only at initialization.
        UpdateBuyButtonView();
        title.Text = _prop.LayoutModel.Title;
        // A null or empty path clears the picture, and nothing is loaded.
        icon.Sprite = _prop.LayoutModel.IconPath is { Length: > 0 } path ? VZResource.LoadSprite(path) : null;
    }

    protected override void OnChangedBuyState(ShopBuyStateType state)
    {
        // An outcome is followed by None at once, so the button is drawn again for both; the punch
        // is tied to Success alone and plays once for a buy.
        UpdateBuyButtonView();
        if (state == ShopBuyStateType.Success)
            icon.Scaled(1).TweenPunch(0.25f, 0.5f);
    }

    private static Color BackdropOf(RewardType type) => Color.Hex(type switch
    {
        RewardType.Coin => 0xFFDC7A,
        RewardType.Gem => 0xE3C4FA,
        RewardType.SmallSpeedUp or RewardType.BigSpeedUp => 0xA9DCFA,
        _ => 0xBDEBA0,
    });

    private void UpdateBuyButtonView()
    {
        buyButton.SetInteractable(_prop.EnabledBuyButton());
        buyButton.UpdateView(_prop.GetBuyButtonText());
    }
}

/// <summary>An upright card: the title, the picture, the button.</summary>
public sealed class CenterIconShopCellVM(Label title, Image icon, Box backdrop, ShopBuyButtonView buyButton)
    : OfferShopCellVM(title, icon, backdrop, buyButton)
{
    public static BaseShopCellVM Build() =>
        Ui.Paper(24)
            .With(
                Ui.Text("").Across(Anchor.Top, 40, y: -8, margin: 12).Ref(out var title),
                Showcase(out var icon).Fill(14, 50, 14, 86).Ref(out var backdrop),
                ShopBuyButtonView.Build(160).At(Anchor.Bottom, 0, 13).Ref(out var button))
            .Add(new CenterIconShopCellVM(title, icon, backdrop, button));
}

/// <summary>A wide card: the picture on the left, and a title of a few lines over the button.</summary>
public sealed class CenterTitleShopCellVM(Label title, Image icon, Box backdrop, ShopBuyButtonView buyButton)
    : OfferShopCellVM(title, icon, backdrop, buyButton)
{
    private const float PictureSide = 170;

    public static BaseShopCellVM Build()
    {
        // The title starts 12 to the right of the picture, which spans 14 to 184: 170 + 26 = 196.
        // The button is anchored to the middle of the card's bottom, so it is moved right by half
        // the picture's side plus 5, 90 in all, to stand under the title.
        var title = Ui.Text("", 28).Fill(PictureSide + 26, 12, 16, 84);
        title.Wraps = true;
        return Ui.Paper(24)
            .With(
                Showcase(out var icon).At(Anchor.Left, 14, 0).Sized(PictureSide).Ref(out var backdrop),
                title,
                ShopBuyButtonView.Build(230).At(Anchor.Bottom, PictureSide / 2 + 5, 15).Ref(out var button))
            .Add(new CenterTitleShopCellVM(title, icon, backdrop, button));
    }
}
