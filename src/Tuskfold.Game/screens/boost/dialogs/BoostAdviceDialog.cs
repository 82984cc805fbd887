/*
 * Shows a piece of advice and a button that switches the home screen to its Boost tab. The words
 * are fetched when the model is made and written to the labels in OnInitialize, while the home
 * screen to act on arrives with each OnEnter. A press of the button has the model change that
 * screen's content, and then closes the dialog.
 */
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Dialog.BoostAdvice;

/// <summary>The home screen whose Boost tab the advice leads to.</summary>
public sealed record BoostAdviceDialogData(HomeSceneModel HomeSceneModel);

/// <summary>The advice's words, and the way to follow it.</summary>
public sealed class BoostAdviceDialogModel
{
    /// <summary>
    /// Null until the first OnEnter, and replaced at each opening, so the button acts on the home
    /// screen given last.
    /// </summary>
    private BoostAdviceDialogData? _data;

    /// <summary>
    /// The word is looked up once, as the model is made, so a dialog that already exists keeps its
    /// wording if the words change later.
    /// </summary>
    public string Title { get; } = WordService.I.GetWord("boost_advice_dialog_title");

    public string Description { get; } = WordService.I.GetWord("boost_advice_dialog_description");

    public void UpdateData(BoostAdviceDialogData data) => _data = data;

    /// <summary>
    /// Before any data has arrived the call does nothing, because the null check skips it.
    /// </summary>
    public void ChangePanel(ContentType type) => _data?.HomeSceneModel.ChangeContent(type);
}

/// <summary>Suggests cards to a player who keeps losing and has gems to spend.</summary>
public sealed class BoostAdviceDialog(Button closeButton, Label _titleText, Label _descriptionText, Button _boostButton)
    : HomeDialog<BoostAdviceDialogData>(closeButton)
{
    private readonly BoostAdviceDialogModel _model = new();

    public static BoostAdviceDialog Build() =>
        Ui.Group(nameof(BoostAdviceDialog)).Fill()
            .With(Ui.Window("", 560, 600, out var title, Tone.Magic).With(
                Ui.Group("Cards").Around(Anchor.Top, 0, -186).With(
                    Ui.Rays(290, Tone.Go.Face, secondsPerTurn: 20),
                    Ui.Icon("Boost", 190),
                    Ui.Icon("Gem", 70).At(-140, -34).Rotated(16),
                    Ui.Icon("Upgrade", 76).At(140, 24).Pulsing()),
                Ui.Paragraph("").Across(Anchor.Bottom, 130, 140, 40).Ref(out var description),
                Ui.TextButton("Go to Boost", Tone.Go, 340, 92).At(Anchor.Bottom, 0, 32).Ref(out var boost),
                Ui.CloseButton().Ref(out var close)))
            .Add(new BoostAdviceDialog(close, title, description, boost));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        (_titleText.Text, _descriptionText.Text) = (_model.Title, _model.Description);
        // The handler belongs here and not in OnEnter, where each further opening would add
        // another subscription and a single press would then run it several times.
        _boostButton.OnClick.Subscribe(_ => OnClickBoostButton()).AddTo(this);
    }

    protected override void OnEnter(BoostAdviceDialogData data) => _model.UpdateData(data);

    private void OnClickBoostButton()
    {
        _model.ChangePanel(ContentType.Boost);
        Close();
    }
}
