namespace UISample.Top;

public sealed class TopSceneModel : SceneModel
{
    public override string Name => SceneName.UISample_00_Top;
}

/// <summary>The menu of the demos. Its back button leaves for the game.</summary>
public sealed class TopSceneVM(BaseButton back, (BaseButton Button, string Scene)[] demos)
    : SceneVM<TopSceneVM, TopSceneModel>(back)
{
    protected override string BackScene => SceneName.Home;

    protected override void SetEvent()
    {
        base.SetEvent();
        foreach (var (button, scene) in demos)
            ExitOn(button, scene);
    }

    [Scene(SceneName.UISample_00_Top)]
    private static TopSceneVM Build()
    {
        (BaseButton Button, string Scene)[] demos =
        [
            (Tile("Banner area", "Icons/Flag", Tone.Ours), SceneName.UISample_01_BannerArea),
            (Tile("List", "Icons/Mission", Tone.Ours), SceneName.UISample_02_List),
            (Tile("Grid", "Icons/Boost", Tone.Buy), SceneName.UISample_03_Grid),
            (Tile("Tabs", "Icons/Fortress", Tone.Buy), SceneName.UISample_04_Tab),
            (Tile("Carousel", "Tuskfold/Character/Cat", Tone.Magic), SceneName.UISample_05_SlideBox),
            (Tile("Common popup", "Icons/Info", Tone.Go), SceneName.UISample_06_CommonPopup),
            (Tile("Slide popup", "Tuskfold/Fortress/farm", Tone.Go), SceneName.UISample_07_ImageSlidePopup),
            (Tile("Ad popup", "Icons/Ad", Tone.Go), SceneName.UISample_08_RectangleBannerAdPopup),
        ];
        return SamplePage.Build("UI kit", "Choose a demo, or go back to the game.", out var back,
                Ui.Group("Demos").Fill()
                    .Also(new Tuskfold.Engine.Grid(2, new(286, 212), new(20)))
                    .With(demos.Select(demo => demo.Button)))
            .Add(new TopSceneVM(back, demos));
    }

    private static BaseButton Tile(string title, string picture, Tone tone) =>
        Ui.Button(title, tone, 286, 212,
            Ui.Picture("Sprites/" + picture).At(0, 24).Sized(112),
            Ui.Outlined(title, 30).Across(Anchor.Bottom, 48, 12, margin: 14)).AsKitButton();
}
