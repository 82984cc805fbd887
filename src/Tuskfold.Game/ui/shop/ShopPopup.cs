namespace VZ;

/// <summary>A window around the kit's shop list. Whoever opens it starts <see cref="Shop"/> with a model.</summary>
public sealed class ShopPopup(ShopVM _shop, Button closeBtn, Node window) : BasePopup(closeBtn), ILayout
{
    private const float TopBorder = 58, Border = 20, LeastHeight = 240, MostHeight = 900;

    public ShopVM Shop => _shop;

    /// <summary>The window is as tall as its offers, or else they scroll.</summary>
    void ILayout.Arrange()
    {
        var hidden = _shop.Node.Get<ScrollView>()!.Content.Height - _shop.Node.Height;
        window.Height = Math.Clamp(window.Height + hidden, LeastHeight, MostHeight);
    }

    [Template("Prefabs/Popup/ShopPopup")]
    private static ShopPopup Build() =>
        Ui.Popup(nameof(ShopPopup), Ui.Window("Shop", 590, MostHeight, Tone.Buy).Ref(out var window).With(
                Ui.Box(Theme.Panel, 14, Theme.Line).Fill(Border, TopBorder, Border, Border)
                    .With(ShopVM.Build().Fill(0, Theme.Line, 0, Theme.Line).Ref(out var shop)),
                Ui.CloseButton().Ref(out var close)))
            .Add(new ShopPopup(shop, close, window));
}
