/*
 * Shows the player's present line-up and, below it, one of two panels: the next evolution with its
 * evolve button, or the way to the next timeline after the last evolution. Build lays out both
 * panels in the same place; Init fills in the texts and pictures from UpgradePanelModel and
 * activates one panel. Clicks on the timeline button leave through OnClickNextStage, while the
 * evolve button has its own view model.
 */
namespace Tuskfold.Home;

/// <summary>The evolution sub-tab: the present line-up above the next one, or above the next timeline.</summary>
public sealed class EvolutionView(
    Label _currentEvolutionLevelName,
    Image _currentEvolutionLevelImage,
    Node _normalEvolutionView,
    Label _nextEvolutionLevelName,
    Image _nextEvolutionLevelImage,
    EvolutionButtonVM _evolutionButtonVM,
    Node _finalEvolutionView,
    Label _nextStageText,
    Image _nextStageIcon,
    Button _nextStageBtn,
    Label finalNote) : Component
{
    public Observable<Unit> OnClickNextStage => _nextStageBtn.OnClick;

    /// <summary>
    /// The round badge is added last so that it lies over both panels. It is centred on the gap
    /// between the cards: the upper one ends at 18 + 190 = 208, the lower one starts at 224, and
    /// the middle is 216.
    /// </summary>
    public static EvolutionView Build() =>
        Ui.Paper(30).Named("Evolving").With(
                Ui.Box(Theme.Sky, 22, 4).Across(Anchor.Top, 190, -18, 18).With(
                    Ui.Picture().At(Anchor.Left, 24).Sized(240, 176).Ref(out var currentImage),
                    Ui.Caption("Now", 24).At(140, 34),
                    Ui.Text("", 44).At(140, -12).Sized(250, 60).Ref(out var currentName)),
                Ui.Group("Normal").Fill().Ref(out var normal).With(
                    Showcase(Tone.Ours.Face, out var nextImage, out var nextName),
                    Note("A stronger line-up! It takes all your coins, and upgrades and battles start again."),
                    EvolutionButtonVM.Build().At(Anchor.Bottom, 0, 22).Ref(out var evolve)),
                Ui.Group("Final").Fill().Ref(out var final).With(
                    Showcase(Tone.Magic.Face, out var stageIcon, out var stageText),
                    Note("").Ref(out var finalNote),
                    Ui.TextButton("Next timeline", Tone.Go, 440, 104).At(Anchor.Bottom, 0, 22).Ref(out var nextStage)),
                Ui.Box(Theme.Paper, 44, 4).Around(Anchor.Top, 206, -216).Sized(88).With(Ui.Icon("Evolve", 66)))
            .Add(new EvolutionView(
                currentName, currentImage,
                normal, nextName, nextImage, evolve,
                final, stageText, stageIcon, nextStage, finalNote));

    public void Init(UpgradePanelModel model)
    {
        _evolutionButtonVM.Init(model.EvolutionButtonModel);
        _currentEvolutionLevelName.Text = model.CurrentEvolutionLevelName;
        _currentEvolutionLevelImage.Sprite = LineUp(model.CurrentEvolutionLevelName);
        _nextEvolutionLevelName.Text = model.NextEvolutionLevelName;
        // Both flags come from one value and are opposites, so exactly one of the overlapping
        // panels shows.
        _normalEvolutionView.IsActive = !model.IsFinalEvolution;
        _finalEvolutionView.IsActive = model.IsFinalEvolution;
        if (model.IsFinalEvolution)
        {
            (_nextStageIcon.Sprite, _nextStageText.Text) = (LineUp("ComingSoon"), "Coming Soon");
            // Set before the note, which reads it back to choose its second line.
            _nextStageBtn.IsInteractable = UpgradePanelModel.IsNextTimelineOpen;
            finalNote.Text = "Your line-up is fully evolved.\n"
                + (_nextStageBtn.IsInteractable ? "A new timeline is waiting!" : "Now take every fortress!");
            _nextStageBtn.AsKitButton().IsPlaySE = false;
        }
        else if (model.HasNextEvolution)
        {
            // The picture's path is made from the evolution's name, so it is loaded only when
            // there is a next one.
            _nextEvolutionLevelImage.Sprite = LineUp(model.NextEvolutionLevelName);
        }
    }

    private static Sprite? LineUp(string name) => VZResource.LoadSprite("Sprites/Tuskfold/Character/" + name);

    /// <summary>
    /// Both panels use this frame, and the out parameters return the picture and name for Init to
    /// fill later. The rays are given 620 in a frame 316 high, so the Clip cuts them off 10 inside
    /// its edge.
    /// </summary>
    private static Box Showcase(Color color, out Image picture, out Label name) =>
        Ui.Box(color, 22, 4).Across(Anchor.Top, 316, -224, 18).With(
            Ui.Group("Glory").Fill(10).Also(new Clip()).With(
                Ui.Rays(620, Color.White.WithAlpha(0.7f), secondsPerTurn: 30)),
            Ui.Picture().At(0, 18).Sized(320, 235).Ref(out picture),
            Ui.Outlined("", 46).Across(Anchor.Bottom, 62, 6, 20).Ref(out name));

    private static Label Note(string text) => Ui.Note(text, 23).Across(Anchor.Bottom, 70, 134, 50);
}
