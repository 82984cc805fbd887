/*
 * Shows one partner as a tappable row and opens its page. The popup creates a cell from the
 * template and then calls Init with the title and address.
 */
using Tuskfold;

/// <summary>One partner in the consent popup's list, which opens that partner's page.</summary>
public sealed class PartnerLinkCell(Button _linkBtn, Label _btnText) : Component
{
    public const string TemplatePath = $"{ResourcesData.PopupPath}/GDPR/PartnerLinkCell";

    private string _url = "";

    public void Init(string title, string url) => (_btnText.Text, _url) = (title, url);

    public void OnClickLink() => Links.Open(_url);

    /// <summary>
    /// The handler reads _url at the time of the tap, so binding may happen before Init has set it.
    /// </summary>
    protected override void HandleCreated() => AgreementPopup.Taps(_linkBtn).Subscribe(_ => OnClickLink()).AddTo(this);

    [Template(TemplatePath)]
    private static PartnerLinkCell Build() =>
        Ui.Button(nameof(PartnerLinkCell), Tone.Paper, 480, 74,
                Ui.Text("", 22).Aligned(Anchor.Left).Fill(20, 0, 52, 0).Ref(out var title),
                Ui.Icon("Arrow", 30).At(Anchor.Right, -16))
            .Ref(out var button)
            .Add(new PartnerLinkCell(button, title));
}
