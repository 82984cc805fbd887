/*
 * Drives a tab from its node's Toggle. Init subscribes to the toggle twice: one subscription
 * passes the value on to the off image and IsOn, the other plays the sound when the tab turns on.
 * Until Init has run, IsOn stays false whatever the toggle holds.
 */
using Tuskfold.Common;

namespace Shared.UI;

/// <summary>A tab: mirrors its node's toggle, and clicks when turned on. Its owner must initialise it.</summary>
public class BaseTabBtn(Label? text = null, Graphic? offImg = null) : Component
{
    private readonly Label? _text = text;
    private readonly Graphic? _offImg = offImg;
    private readonly ReactiveProperty<bool> _isOn = new();

    /// <summary>The sound hook that all tabs share. Until it is set they are silent.</summary>
    public static Action<string>? OnPlaySE => App.Current.Get<SoundHook<BaseTabBtn>>().Play;

    public ReadOnlyReactiveProperty<bool> IsOn => _isOn;

    public bool Initalized { get; private set; }

    public bool IsPlaySE { get; set; } = true;

    public string? SEName { get; set; } = SoundPath.SE_BUTTON;

    protected Toggle Toggle => field ??= Node.Get<Toggle>()!;

    public static void RegisterSEAction(Action<string> onPlay) =>
        App.Current.Get<SoundHook<BaseTabBtn>>().Play = onPlay;

    public virtual void Init()
    {
        if (Initalized)
            return;
        Initalized = true;
        Toggle.IsOn.Subscribe(ChangeValue).AddTo(this);
        // Subscribing delivers the current value first, so Skip(1) keeps a tab that starts on from
        // sounding during setup.
        Toggle.IsOn.Skip(1).Where(isOn => isOn).Subscribe(_ => PlaySE()).AddTo(this);
    }

    public void SetIsOn(bool isOn, bool isSilent)
    {
        // The toggle notifies its subscribers while Value is being set, so muting around that one
        // line is enough. A tab whose IsPlaySE is already false stays mute even when isSilent is
        // false.
        var playsSound = IsPlaySE;
        IsPlaySE = playsSound && !isSilent;
        Toggle.IsOn.Value = isOn;
        IsPlaySE = playsSound;
    }

    public void SetText(string text) => _text?.Text = text;

    public virtual void SetInteractable(bool interactable) => Toggle.IsInteractable = interactable;

    protected virtual void ChangeValue(bool isOn)
    {
        _offImg?.SetActive(!isOn);
        _isOn.Value = isOn;
    }

    protected virtual void PlaySE()
    {
        if (IsPlaySE && !string.IsNullOrEmpty(SEName))
            OnPlaySE?.Invoke(SEName);
    }
}
