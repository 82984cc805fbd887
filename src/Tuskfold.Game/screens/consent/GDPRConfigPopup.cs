/// <summary>The data-sharing consent: the switch, the partners, and a way to ask for deletion.</summary>
public sealed class GDPRConfigPopup(
    Button yesBtn,
    Button _deleteAllMyDataBtn,
    Node _disableImageObject,
    Toggle _shareMyDataToggle,
    Node _scrollViewContent,
    Button close) : AgreementPopup(yesBtn, close)
{
    public const string Path = "GDPR/GDPRConfigPopup";

    /// <summary>
    /// Adds one cell per partner to the scroll content without clearing it first, so a second call
    /// would list the partners twice. HandleCreated makes the one call that is needed.
    /// </summary>
    public void SetPartnerLinkList()
    {
        var template = VZResource.LoadTemplate<PartnerLinkCell>(PartnerLinkCell.TemplatePath)!;
        foreach (var link in GDPRService.I.GetGDPRPartnerLinks())
            template.Create(_scrollViewContent).Init(link.Title, link.Url);
    }

    /// <summary>
    /// Gives the player a way out without agreeing: the close button, which leaves the switch as it is (it saves
    /// itself). Start-up offers none, since it waits for the agreement.
    /// </summary>
    public void OfferClose()
    {
        // The button is built inactive, so the popup has no visible way out but OK until an opener
        // calls this. The constructor hands it to the base, hence the non-null assertion.
        _closeBtn!.SetActive(true);
        SetEvent();
    }

    public void OnClickDeleteAllMyData() => GDPRService.I.OpenDeleteAllMyDataMailer();

    /// <summary>
    /// Saves the choice and brings the controls in line with it. With sharing on, OK shows and
    /// deletion is disabled; with it off, the locked plate takes OK's place at the bottom and
    /// deletion can be tapped.
    /// </summary>
    public void OnShareMyDataToggleValueChanged(bool isOn)
    {
        PlayerService.I.SetShareMyData(isOn);
        _yesBtn.SetActive(isOn);
        _disableImageObject.IsActive = !isOn;
        _deleteAllMyDataBtn.IsInteractable = !isOn;
    }

    protected override void HandleCreated()
    {
        // Must come before the base call, which runs Bind. Subscribing there passes on the
        // switch's present value, and the handler saves it, so binding first would overwrite the
        // player's stored choice with the switch's initial one.
        _shareMyDataToggle.IsOn.Value = PlayerService.I.IsShareMyData;
        base.HandleCreated();
        SetPartnerLinkList();
    }

    protected override void Bind()
    {
        base.Bind();
        Taps(_deleteAllMyDataBtn).Subscribe(_ => OnClickDeleteAllMyData()).AddTo(this);
        // The first value arrives during this call and sets up OK, the locked plate and the delete
        // button, so they need no separate initial state.
        _shareMyDataToggle.IsOn.Subscribe(OnShareMyDataToggleValueChanged).AddTo(this);
    }

    [Template($"{ResourcesData.PopupPath}/{Path}")]
    private static GDPRConfigPopup Build() =>
        Ui.Popup(nameof(GDPRConfigPopup), Ui.Window("Your Data", 580, 900).At(0, -14).With(
                Ui.Column(16, Anchor.Top).Fill(36, 60, 36, 140).With(
                    Ui.Paragraph("These partners learn how you play.\nTap one to read what it keeps.").Sized(508, 104),
                    Ui.Box(Theme.Well, 22).Sized(508, 348).With(Ui.ScrollColumn(8, 8).Fill(6).Ref(out var partners)),
                    SwitchRow("Share my data", out var share),
                    Ui.Button("Delete all my data", Tone.Theirs, 508, 76, Ui.Outlined("Delete all my data", 28).Fill())
                        .Ref(out var delete)),
                Ui.Box(Tone.Off.Face, 26, Theme.Line).At(Anchor.Bottom, 0, 40).Sized(508, 96).With(
                    Ui.Icon("Lock", 52).At(Anchor.Left, 24),
                    Ui.Outlined("Switch sharing on to play", 28).Fill(84, 0, 20, 0)).Ref(out var disabled),
                Ui.TextButton("OK", Tone.Go, 320, 100).At(Anchor.Bottom, 0, 36).Ref(out var yes),
                Ui.CloseButton().Inactive().Ref(out var close)))
            .Add(new GDPRConfigPopup(yes, delete, disabled, share, partners.Content, close));
}
