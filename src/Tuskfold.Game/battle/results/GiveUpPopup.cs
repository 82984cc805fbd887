/*
 * Wires two buttons to the base popup's one-choice rule: the first click closes the popup, and
 * goHome runs after that if the click was on the give-up button.
 */
namespace Tuskfold.InGame;

/// <summary>Asks whether to give up. The battle goes on behind it.</summary>
public sealed class GiveUpPopup(Button _homeBtn, Button _backGameBtn) : ChoicePopup
{
    /// <summary>
    /// Call it once per popup: its subscriptions last until the popup is destroyed, so on a second
    /// call the first goHome would still win.
    /// </summary>
    public void Ask(Action goHome)
    {
        OnClick(_homeBtn, () => Choose(goHome));
        OnClick(_backGameBtn, () => Choose());
        Show();
    }

    [Template($"{ResourcesData.PopupPath}/{nameof(GiveUpPopup)}")]
    private static GiveUpPopup Build() =>
        Ui.Popup(nameof(GiveUpPopup), Ui.Window("Give up?", 560, 440).With(
                Ui.Icon("Flag", 124).At(0, 96),
                Ui.Paragraph("You keep the coins you have won so far.", 28).At(0, -20).Sized(440, 84),
                Ui.Row(24).At(Anchor.Bottom, 0, 34).Sized(480, 96).With(
                    Ui.TextButton("Give up", Tone.Theirs, 232, 96).Ref(out var home),
                    Ui.TextButton("Fight on", Tone.Go, 232, 96).Ref(out var back))))
            .Add(new GiveUpPopup(home, back));
}
