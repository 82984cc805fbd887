/*
 * Asks for agreement to the terms and the privacy policy, and keeps OK locked until the switch is
 * on. The base class calls Bind while the popup is being created, which wires the two links and
 * the switch on top of the base's own OK handling. Agreeing hides the popup and raises YesEvent,
 * which the opener listens to.
 */
using Tuskfold;

/// <summary>The terms and the privacy policy, to be agreed to. Storing the answer is up to its opener.</summary>
public sealed class ConfirmationOfTermsPopup(
    Button yesBtn, Button _termsOfUseBtn, Button _privacyPolicyUseBtn, Toggle _agreeAllToggle, Label _description)
    : AgreementPopup(yesBtn)
{
    public const string Path = "GDPR/ConfirmationOfTermsPopup";

    public void OnClickTermsOfUse() => Links.Open(GlobalWord.TermsURL);

    public void OnClickPrivacyPolicy() => Links.Open(GlobalWord.PrivacyPolicyURL);

    protected override void HandleCreated()
    {
        base.HandleCreated();
        _description.Text = GlobalWord.ConfirmationOfTermsPopupDescription;
    }

    protected override void Bind()
    {
        // The base wires the OK button, so without this call a tap on it would do nothing.
        base.Bind();
        Taps(_termsOfUseBtn).Subscribe(_ => OnClickTermsOfUse()).AddTo(this);
        Taps(_privacyPolicyUseBtn).Subscribe(_ => OnClickPrivacyPolicy()).AddTo(this);
        // The subscription also delivers the switch's present value at once, so OK matches the
        // switch from the start and not only after the first flip.
        _agreeAllToggle.IsOn.Subscribe(isOn => _yesBtn.IsInteractable = isOn).AddTo(this);
    }

    [Template($"{ResourcesData.PopupPath}/{Path}")]
    private static ConfirmationOfTermsPopup Build() =>
        Ui.Popup(nameof(ConfirmationOfTermsPopup), Ui.Window("Welcome!", 580, 640).With(
                Ui.Column(18, Anchor.Top).Fill(36, 62, 36, 140).With(
                    Ui.Paragraph("", 28).Sized(508, 96).Ref(out var description),
                    Ui.TextButton("Terms of use", Tone.Ours, 508, 82).Ref(out var terms),
                    Ui.TextButton("Privacy policy", Tone.Ours, 508, 82).Ref(out var privacy),
                    SwitchRow("I agree to all", out var agree)),
                Ui.TextButton("OK", Tone.Go, 320, 100).At(Anchor.Bottom, 0, 36).Ref(out var yes)))
            .Add(new ConfirmationOfTermsPopup(yes, terms, privacy, agree, description));
}
