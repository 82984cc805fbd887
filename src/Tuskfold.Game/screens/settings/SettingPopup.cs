/*
 * Shows the player's sound and vibration options and offers links to legal texts, contact and data
 * settings. Init decides which links appear, fits the window to them and paints the switches from
 * PlayerOptionService; Bind then connects the buttons, each with its own tap limit. The data
 * settings link is only announced through OnClickDataSetting, so whoever opened the popup decides
 * what follows.
 */
using Tuskfold;

/// <summary>The sound and vibration switches, and the links to the terms and the player's data.</summary>
public sealed class SettingPopup(
    Button close,
    OptionSwitch _soundBtn,
    OptionSwitch _vibeBtn,
    Button _termsOfUseBtn,
    Button _privacyPolicyBtn,
    Button _contactUsBtn,
    Button _dataSettingBtn,
    Node window) : BasePopup(close)
{
    /// <summary>Seconds in which further taps on a link are dropped.</summary>
    public const float InputInterval = 0.5f;

    /// <summary>
    /// Shorter than the links' interval, so a switch can be flipped back quickly.
    /// </summary>
    private const float SwitchInterval = 0.2f;
    private const float LinkHeight = 80, LinkSpacing = 14;
    /// <summary>
    /// LinksTop is both the column's inset in Build and the base of the height in Init, so the two
    /// stay in step.
    /// </summary>
    private const float LinksTop = 290, BottomMargin = 20;

    private readonly Subject<Unit> _onClickDataSetting = new();

    public Observable<Unit> OnClickDataSetting => _onClickDataSetting;

    private static PlayerOptionService Options => PlayerOptionService.I;

    public override void Init()
    {
        // The optional links are switched before the count below, which sees active ones only.
        _contactUsBtn.SetActive(IsOffered("is_show_eu_contact_us_btn"));
        _dataSettingBtn.SetActive(IsOffered("is_show_eu_data_setting_btn"));
        var links = _termsOfUseBtn.Node.Parent!.Children.Count(link => link.IsActive);
        // Each link adds 80 + 14: two give 290 + 188 + 20 = 498, four give 686. The last link's
        // spacing is counted too, which leaves 34 beneath it.
        window.Height = LinksTop + links * (LinkHeight + LinkSpacing) + BottomMargin;
        _soundBtn.Show(Options.Sound);
        _vibeBtn.Show(Options.Vibe);
        base.Init();

        // Both conditions must hold: a time zone under GDPR and a parameter of exactly 1.
        static bool IsOffered(string key) => GDPRService.I.IsGDPRTimeZone && ParameterService.I.GetParam(key) == 1;
    }

    public void OnClickTermsofUse() => Links.Open(GlobalWord.TermsURL);

    public void OnClickPrivacyPolicy() => Links.Open(GlobalWord.PrivacyPolicyURL);

    public void OnClickContactUs() => GDPRService.I.OpenContactUsMailer();

    protected override void Bind()
    {
        On(_soundBtn.Button, SwitchInterval, () =>
        {
            // The option is flipped first and then read back, so the audio and the button follow
            // the stored value.
            Options.SwitchEnableSound();
            VZAudioManager.Instance.SetSoundEnable(Options.Sound);
            _soundBtn.Show(Options.Sound);
        });
        On(_vibeBtn.Button, SwitchInterval, () =>
        {
            Options.SwitchEnableVibe();
            _vibeBtn.Show(Options.Vibe);
        });
        On(_termsOfUseBtn, InputInterval, OnClickTermsofUse);
        On(_privacyPolicyBtn, InputInterval, OnClickPrivacyPolicy);
        On(_contactUsBtn, InputInterval, OnClickContactUs);
        // Only raises the event; HomePanelVM answers it by opening the consent popup.
        On(_dataSettingBtn, InputInterval, () => _onClickDataSetting.OnNext(Unit.Default));

        // The first tap acts at once and those within the interval are dropped. With 0.2 seconds,
        // taps at 0, 0.1 and 0.25 act twice. Each button has its own timer.
        void On(Button button, float interval, Action action) =>
            button.OnClick.ThrottleFirst(TimeSpan.FromSeconds(interval)).Subscribe(_ => action()).AddTo(this);
    }

    protected override void HandleStarted() => Show();

    protected override void HandleDestroyed()
    {
        base.HandleDestroyed();
        // Ends the subscriptions that openers hold on this popup.
        _onClickDataSetting.Dispose();
    }

    [Template($"{ResourcesData.PopupPath}/{nameof(SettingPopup)}")]
    private static SettingPopup Build()
    {
        // The window is built with height 0, as the number of links is known only in Init.
        return Ui.Popup(nameof(SettingPopup), Ui.Window("Settings", 540, 0).Ref(out var window).With(
                Ui.Row(20).Across(Anchor.Top, 196, -68).With(
                    OptionSwitch.Build("Sound").Ref(out var sound),
                    OptionSwitch.Build("Vibration").Ref(out var vibe)),
                Ui.Column(LinkSpacing, Anchor.Top).Fill(0, LinksTop, 0, 0).With(
                    Link("Terms of use").Ref(out var terms),
                    Link("Privacy policy").Ref(out var privacy),
                    Link("Contact us").Ref(out var contact),
                    Link("Data settings").Ref(out var data)),
                Ui.CloseButton().Ref(out var close)))
            .Add(new SettingPopup(close, sound, vibe, terms, privacy, contact, data, window));

        static Button Link(string text) => Ui.Button(text, Tone.Ours, 460, LinkHeight, Ui.Outlined(text, 30).Fill());
    }
}
