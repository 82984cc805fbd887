/*
 * Builds two popups for the demos. ImageSlidePopup puts the carousel of DemoBoxVM in a window,
 * with a slot of its own that draws lands instead of animal cards. RectangleBannerAdPopup is only
 * a frame, and ties the loading, showing and hiding of the banner to the popup's own events.
 */
using UISample.SlideBox;

namespace UISample;

/// <summary>A carousel of the game's lands in a popup.</summary>
public sealed class ImageSlidePopup(Button close, DemoBoxVM slideBox) : BasePopup(close)
{
    public override void Init()
    {
        base.Init();
        var model = new DemoBoxModel();
        // The carousel gets the model before Load runs, as in the carousel's scene, so that it is
        // listening when the items arrive.
        slideBox.Init(model);
        model.Load();
    }

    [Template($"{ResourcesData.PopupPath}/{nameof(ImageSlidePopup)}")]
    private static ImageSlidePopup Build() =>
        Ui.Popup(nameof(ImageSlidePopup), Ui.Window("Lands", 560, 720).With(
                DemoBoxVM.Build(BuildLand).Fill(Theme.Line, 64, Theme.Line, 28).Ref(out var slideBox),
                Ui.CloseButton().Ref(out var close)))
            .Add(new ImageSlidePopup(close, slideBox));

    /// <summary>
    /// Builds one slot of the carousel. The callback at the end holds on to this slot's own
    /// pictures and label, so each slot redraws only itself.
    /// </summary>
    private static DemoBoxContentView BuildLand()
    {
        var land = Ui.Picture().Fill(4);
        land.Fit = ImageFit.Cover;
        return Ui.Group("Land").Sized(500, 520).Also(new Button()).Add(new BaseButton()).Ref(out var button)
            .With(
                land,
                Ui.Picture().At(0, 10).Sized(280).Ref(out var fortress),
                Ui.Outlined("", Theme.TitleText).Across(Anchor.Bottom, 64, 24).Ref(out var name),
                Ui.Box(Color.Clear, 10, Theme.Line).Fill())
            .Add(new DemoBoxContentView(button, 520, id =>
            {
                // The id indexes Lands directly. Id 1 gives the key "farm", the title "Farm", and
                // the farm pictures from the Bg and Fortress folders.
                var key = SampleArt.Lands[id];
                name.Text = char.ToUpperInvariant(key[0]) + key[1..];
                land.Sprite = VZResource.LoadSprite("Sprites/Bg/" + key);
                fortress.Sprite = VZResource.LoadSprite("Sprites/Tuskfold/Fortress/" + key);
            }));
    }
}

/// <summary>A frame for the rectangle banner, which the ad service draws in the middle of the screen.</summary>
public sealed class RectangleBannerAdPopup(Button close) : BasePopup(close)
{
    protected override void Bind()
    {
        // Loading is requested when the popup binds, ahead of OnShow, which only asks for the
        // banner to be shown.
        AdService.I.RectangleBannerAdInstance.LoadAd(GlobalSdkId.RectangleBannerAdUnitId, AdPosition.Centered);
        OnShow.Subscribe(_ => AdService.I.ShowRectangleBanner()).AddTo(this);

        // The banner does not fade with the window, so it goes first.
        OnClose.Merge(OnHide).Subscribe(_ => AdService.I.HideRectangleBanner()).AddTo(this);
    }

    [Template($"{ResourcesData.PopupPath}/{nameof(RectangleBannerAdPopup)}")]
    private static RectangleBannerAdPopup Build() =>
        Ui.Popup(nameof(RectangleBannerAdPopup), Ui.Window("Advert", 540, 530).At(0, 14).With(
                Ui.Box(Theme.PaperShade, 36).At(0, -14).Sized(464, 434),
                Ui.CloseButton().Ref(out var close)))
            .Add(new RectangleBannerAdPopup(close));
}
