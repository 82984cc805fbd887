/*
 * Fills one window template for either a notice or a question. PopupManager.Create makes the
 * popup, then the caller runs Init with the texts, subscribes to the answer buttons and calls
 * Show.
 */
namespace Shared.UI;

/// <summary>A title and a text, with a close button or with one or two answers whose actions the caller adds.</summary>
public sealed class CommonPopup(
    Label _title, Label _description, Button close, Button _yesBtn, Label _yesTxt, Button _noBtn, Label _noTxt,
    Node window) : BasePopup(close)
{
    /// <summary>
    /// The answers take up their row's 92 plus the column's gap of 24, which makes 116.
    /// </summary>
    private const float Height = 380, AnswersHeight = 116;

    public Button YesButton => _yesBtn;

    public Button NoButton => _noBtn;

    public void Init(string title, string desc, string? yes = null, string? no = null)
    {
        // Subscribes the close button, so a second Init would make one click raise OnClose twice.
        Init();
        (_title.Text, _description.Text, _yesTxt.Text, _noTxt.Text) = (title, desc, yes, no);
        // With a yes text the close button is gone, so the caller's answer actions have to call
        // Hide.
        _closeBtn!.SetActive(yes is null);
        _yesBtn.SetActive(yes is not null);
        _noBtn.SetActive(no is not null);

        var answers = _yesBtn.Node.Parent!;
        answers.IsActive = yes is not null || no is not null;
        // Without answers the window shrinks to 380 - 116 = 264.
        window.Height = answers.IsActive ? Height : Height - AnswersHeight;
    }

    /// <summary>
    /// PopupManager.Create looks for the class's name by default, so the path's last part must
    /// equal it.
    /// </summary>
    [Template("Prefabs/Popup/CommonPopup")]
    private static CommonPopup Build() =>
        Ui.Popup(nameof(CommonPopup), Ui.Window("", 560, Height, out var title).Ref(out var window).With(
                Ui.Column(24).Fill(36, 50, 36, 24).With(
                    Ui.Paragraph("", 28).Sized(480, 160).Ref(out var description),
                    Ui.Row(24).Sized(480, 92).With(
                        Ui.TextButton("No", Tone.Plain, 228, 92, out var noText).Ref(out var no),
                        Ui.TextButton("Yes", Tone.Go, 228, 92, out var yesText).Ref(out var yes))),
                Ui.CloseButton().Ref(out var close)))
            .Add(new CommonPopup(title, description, close, yes, yesText, no, noText, window));
}
