namespace Tuskfold.Shop;

/// <summary>The home scene's handle on the shop's state.</summary>
public sealed class ShopPanelModel : Model
{
    public ShopModel ShopModel { get; } = new();
}

/// <summary>The home scene's Shop page: a market stall whose shelves scroll under its awning.</summary>
public sealed class ShopPanelVM(ShopVM shop) : VM<ShopPanelModel>
{
    private const float BeamHeight = 96;
    private const float StripeWidth = 85;

    // Enough for the widest screen; an odd number keeps the awning symmetrical.
    private const int StripeCount = 11;

    public ShopVM ShopVM => shop;

    public static ShopPanelVM Build() =>
        Ui.Box(Theme.Panel).Named("ShopPage").Fill().Also(new Clip())
            .With(ShopVM.Build().Fill(0, Theme.HeaderHeight - 50, 0, Theme.FooterHeight - 30).Ref(out var shop))
            .With(Awning())
            .Add(new ShopPanelVM(shop));

    public override void Init(ShopPanelModel prop)
    {
        base.Init(prop);
        shop.Init(prop.ShopModel);
    }

    public void Entry() => shop.Entry();

    public void Exit() => shop.Exit();

    public void Discard() => shop.Discard();

    // The plain beam is there for the header's balances and title to be read against.
    private static Node Awning() =>
        Ui.Group("Awning").Across(Anchor.Top, Theme.HeaderHeight).Also(new InputBlocker())
            .With(Stripes(_ => Ui.Box(Theme.Well.WithAlpha(0.45f), StripeWidth / 2), drop: 12))
            .With(Stripes(index => Stripe(index % 2 == 0 ? Tone.Paper : Tone.Theirs), drop: 0))
            .With(Ui.Box(Tone.Wood.Lip, 0, Theme.Line).Across(Anchor.Top, BeamHeight + 10, y: 10, margin: -10)
                .With(Ui.Box(Tone.Wood.Face).Fill(0, 0, 0, 14)));

    private static IEnumerable<IHasNode> Stripes(Func<int, Box> stripe, float drop) =>
        Enumerable.Range(0, StripeCount).Select(index => stripe(index)
            .At(Anchor.Bottom, (index - StripeCount / 2) * (StripeWidth - Theme.Line), -drop)
            .Sized(StripeWidth, Theme.HeaderHeight + StripeWidth));

    private static Box Stripe(Tone tone) =>
        Ui.Box(tone.Lip, StripeWidth / 2, Theme.Line)
            .With(Ui.Box(tone.Face, StripeWidth / 2).Fill(Theme.Line, 0, Theme.Line, 18));
}
