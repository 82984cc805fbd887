/// <summary>
/// A popup that can be left only by agreeing, unless it has a close button that its opener offers. It binds itself, so
/// an opener need only show it.
/// </summary>
public abstract class AgreementPopup(Button yesBtn, Button? closeBtn = null) : BasePopup(closeBtn)
{
    /// <summary>Seconds in which further taps on a link are dropped.</summary>
    public const float InputInterval = 0.5f;

    protected readonly Button _yesBtn = yesBtn;

    private bool _isOk;

    /// <summary>Runs once, when the player agrees.</summary>
    public event Action? YesEvent;

    public void OnClickYes()
    {
        _isOk = true;
        Hide();
        YesEvent?.Invoke();
    }

    /// <summary>The taps on a button that opens something outside the game, without the repeats.</summary>
    internal static Observable<Unit> Taps(Button link) =>
        link.OnClick.ThrottleFirst(TimeSpan.FromSeconds(InputInterval));

    /// <summary>A switch with its label, on a shaded strip.</summary>
    protected static Box SwitchRow(string text, out Toggle toggle) =>
        Ui.Box(Theme.PaperShade, 22).Sized(508, 88).With(
            Ui.Text(text, 30).Aligned(Anchor.Left).Fill(24, 0, 150, 0),
            Ui.Switch(text).At(Anchor.Right, -16).Ref(out toggle));

    protected override void HandleCreated()
    {
        base.HandleCreated();
        Bind();
    }

    protected override void Bind() => _yesBtn.OnClick.Where(_ => !_isOk).Subscribe(_ => OnClickYes()).AddTo(this);
}
