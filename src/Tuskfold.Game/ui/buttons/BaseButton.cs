namespace Shared.UI;

/// <summary>Turns the taps of its node's button into a throttled click stream with a sound.</summary>
public class BaseButton(Label? text = null, bool colorTintToChilde = false, params Graphic[] targetGraphics) : Component
{
    private static readonly Color PressedTint = new(0.78f, 0.78f, 0.78f);
    private static readonly Color DisabledTint = PressedTint.WithAlpha(0.5f);

    private readonly Label? _text = text;
    private readonly bool _colorTintToChilde = colorTintToChilde;
    private readonly Graphic[] _targetGraphics = targetGraphics;
    private readonly Subject<Unit> _onClick = new();
    private readonly Subject<Unit> _onOnce = new();
    private bool _once = true;

    /// <summary>The sound hook that all these buttons share. Until it is set they are silent.</summary>
    public static Action<string>? OnPlaySE => App.Current.Get<SoundHook<BaseButton>>().Play;

    public Button Btn => field ??= Node.Get<Button>()!;

    public Label? Text => _text;

    public bool IsPlaySE { get; set; } = true;

    public string? SEName { get; set; }

    public bool Initalized { get; private set; }

    /// <summary>Seconds after a tap during which further taps are dropped. Fixed once the button is created.</summary>
    public float InputInterval { get; set; } = 0.001f;

    public bool IsInput { get; private set; } = true;

    public Observable<Unit> OnClick => _onClick;

    /// <summary>The first accepted tap only.</summary>
    public Observable<Unit> OnOnce => _onOnce;

    public static void RegisterSEAction(Action<string> onPlay) =>
        App.Current.Get<SoundHook<BaseButton>>().Play = onPlay;

    public virtual void Init()
    {
        if (Initalized)
            return;
        Initalized = true;
        Btn.OnTap
            .ThrottleFirst(TimeSpan.FromSeconds(InputInterval))
            .Where(_ => IsInput)
            .Subscribe(_ => Accept())
            .AddTo(this);
        if (_colorTintToChilde)
            Btn.OnStateChange.Select(TintOf).Subscribe(SetColor).AddTo(this);
    }

    public virtual void SetText(string txt) => _text?.Text = txt;

    public virtual void SetInput(bool isInput) => IsInput = isInput;

    public virtual void SetEnabled(bool enabled)
    {
        Btn.IsInteractable = enabled;
        SetInput(enabled);
    }

    public virtual void SetColor(Color col)
    {
        if (!_colorTintToChilde)
            return;
        _text?.Color = col;
        foreach (var graphic in _targetGraphics)
            graphic.Color = col;
    }

    protected virtual void ExceClick()
    {
        if (IsPlaySE && !string.IsNullOrEmpty(SEName))
            OnPlaySE?.Invoke(SEName);
        _onClick.OnNext(Unit.Default);
    }

    protected virtual void ExceOnce() => _onOnce.OnNext(Unit.Default);

    protected override void HandleCreated() => Init();

    private static Color TintOf((bool IsPressed, bool IsInteractable) state) => state switch
    {
        { IsInteractable: false } => DisabledTint,
        { IsPressed: true } => PressedTint,
        _ => Color.White,
    };

    private void Accept()
    {
        ExceClick();

        // A listener of the click may have switched input off.
        if (!IsInput || !_once)
            return;
        _once = false;
        ExceOnce();
    }
}

/// <summary>One launch's click-sound hook for one kind of button.</summary>
internal sealed class SoundHook<TButton>
{
    public Action<string>? Play { get; set; }
}
