/*
 * Toggles a banner strip from a button on a sample page. The button only sends the model the
 * opposite of its present flag; the strip's node goes to the base class, and the click handler
 * leaves it alone.
 */
namespace UISample.BannerArea;

public sealed class BannerAreaSceneModel : SceneModel
{
    public override string Name => SceneName.UISample_01_BannerArea;
}

/// <summary>Shows and hides the strip that a banner would take.</summary>
public sealed class BannerAreaSceneVM(BaseButton back, Node bannerArea, BaseButton _tglBannerAreaBtn)
    : SceneVM<BannerAreaSceneVM, BannerAreaSceneModel>(back, bannerArea)
{
    protected override void SetEvent()
    {
        base.SetEvent();
        _tglBannerAreaBtn.OnClick.Subscribe(_ => _prop.ToggleBannerArea(!_prop.IsBannerArea.CurrentValue)).AddTo(this);
    }

    /// <summary>
    /// Only the paper is given as the banner area, not the well around it. The poster's room of 256
    /// clears the button, which reaches from 132 to 232.
    /// </summary>
    [Scene(SceneName.UISample_01_BannerArea)]
    private static BannerAreaSceneVM Build() =>
        SamplePage.Build("Banner area", "The strip at the bottom is kept for a banner.", out var back,
                SamplePage.Poster("Tuskfold/Character/Dog", room: 256),
                Ui.TextButton("Toggle banner", Tone.Go, 420, 100).At(Anchor.Bottom, 0, 132).Ref(out var toggle),
                Ui.Well(26).Across(Anchor.Bottom, 108).With(
                    Ui.Paper().Fill().Ref(out var banner).With(
                        Ui.Row(18).Fill().With(
                            Ui.Picture("Sprites/Brand/AppIcon").Sized(76),
                            Ui.Text("A banner goes here", 30).Snug().Sized(0, 48)))))
            .Add(new BannerAreaSceneVM(back, banner, toggle.AsKitButton()));
}
