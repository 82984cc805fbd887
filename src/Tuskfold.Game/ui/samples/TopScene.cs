/*
 * Shows the menu from which the other demos are opened. Build lays out one tile per demo and
 * passes the buttons to TopSceneVM, whose SetEvent pairs each with a scene name. Tiles and back
 * button all leave through the inherited ExitOn.
 */
namespace UISample.Top;

public sealed class TopSceneModel : SceneModel
{
    public override string Name => SceneName.UISample_00_Top;
}

/// <summary>The menu of the demos. Its back button leaves for the game.</summary>
public sealed class TopSceneVM(
    BaseButton back,
    BaseButton _bannerAreBtn,
    BaseButton _listBtn,
    BaseButton _gridBtn,
    BaseButton _tabBtn,
    BaseButton _slideBoxBtn,
    BaseButton _commonPopupBtn,
    BaseButton _imageSlidePopupBtn,
    BaseButton _rectangleBannerAdPopupBtn) : SceneVM<TopSceneVM, TopSceneModel>(back)
{
    /// <summary>
    /// The inherited value is this very scene, so without the override the back button would only
    /// load the menu again.
    /// </summary>
    protected override string BackScene => SceneName.Home;

    protected override void SetEvent()
    {
        // The base call wires the back button to BackScene; the lines after it add only the tiles.
        base.SetEvent();
        ExitOn(_bannerAreBtn, SceneName.UISample_01_BannerArea);
        ExitOn(_listBtn, SceneName.UISample_02_List);
        ExitOn(_gridBtn, SceneName.UISample_03_Grid);
        ExitOn(_tabBtn, SceneName.UISample_04_Tab);
        ExitOn(_slideBoxBtn, SceneName.UISample_05_SlideBox);
        ExitOn(_commonPopupBtn, SceneName.UISample_06_CommonPopup);
        ExitOn(_imageSlidePopupBtn, SceneName.UISample_07_ImageSlidePopup);
        ExitOn(_rectangleBannerAdPopupBtn, SceneName.UISample_08_RectangleBannerAdPopup);
    }

    /// <summary>
    /// Two tiles of 286 and a gap of 20 make 592, which is SamplePage.Width. The buttons all have
    /// one type, so they must be passed in the constructor's order: a swap would compile and open
    /// the wrong demo.
    /// </summary>
    [Scene(SceneName.UISample_00_Top)]
    private static TopSceneVM Build() =>
        SamplePage.Build("UI kit", "Choose a demo, or go back to the game.", out var back,
                Ui.Group("Demos").Also(new Tuskfold.Engine.Grid(2, new(286, 212), new(20)) { FitsContent = true }).With(
                    Tile("Banner area", "Icons/Flag", Tone.Ours).Ref(out var banner),
                    Tile("List", "Icons/Mission", Tone.Ours).Ref(out var list),
                    Tile("Grid", "Icons/Boost", Tone.Buy).Ref(out var grid),
                    Tile("Tabs", "Icons/Fortress", Tone.Buy).Ref(out var tabs),
                    Tile("Carousel", "Tuskfold/Thumb/CatBat", Tone.Magic).Ref(out var carousel),
                    Tile("Common popup", "Icons/Info", Tone.Go).Ref(out var common),
                    Tile("Slide popup", "Tuskfold/Fortress/farm", Tone.Go).Ref(out var slides),
                    Tile("Ad popup", "Icons/Ad", Tone.Go).Ref(out var ad)))
            .Add(new TopSceneVM(back, banner, list, grid, tabs, carousel, common, slides, ad));

    /// <summary>
    /// The size repeats the grid's cell size, so change both together. The picture is a path below
    /// Sprites, such as "Icons/Flag".
    /// </summary>
    private static BaseButton Tile(string title, string picture, Tone tone) =>
        Ui.Button(title, tone, 286, 212,
            Ui.Picture("Sprites/" + picture).At(0, 24).Sized(112),
            Ui.Outlined(title, 30).Across(Anchor.Bottom, 48, 12, margin: 14)).AsKitButton();
}
