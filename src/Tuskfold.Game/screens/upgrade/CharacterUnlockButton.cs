/*
 * Shows one unit as a card that is either for sale or owned. The model holds the slot, the price
 * and the unlock state; a click publishes slot and price on OnClick and does not change the state
 * itself. SetUnlock does that, and the view, subscribed in Bind, redraws the card from the new
 * value.
 */
namespace Tuskfold.Home;

/// <summary>The offer of one unit slot.</summary>
public sealed class CharacterUnlockButtonModel(
    int level, int cost, string characterName, string displayName, bool isUnlock) : PurchaseButtonModel(cost)
{
    /// <summary>The slot, from 1.</summary>
    public int Level => level;

    public ReactiveProperty<bool> IsUnlock { get; } = new(isUnlock);

    /// <summary>The unit's template name.</summary>
    public string CharacterName => characterName;

    public string DisplayName => displayName;

    public string SpritePath => "Sprites/Tuskfold/Thumb/" + CharacterName;

    public override void Click() => OnClick.OnNext((Level, Cost));

    public void SetUnlock(bool value) => IsUnlock.Value = value;
}

/// <summary>A unit's card: its name once it is owned, and until then its price.</summary>
public sealed class CharacterUnlockButtonVM(
    PriceButton button, Box _characterFrame, Image _characterIcon, Label _characterNameText, Node padlock)
    : PurchaseButtonVM<CharacterUnlockButtonModel>(button, tapInterval: 0.5f)
{
    public static CharacterUnlockButtonVM Build(int slot)
    {
        var button = PriceButton.Build($"Unlock {slot}", 164, 78);
        return Ui.Paper(24).Named($"Unit {slot}").Sized(192, 296).With(
                Ui.Box(default, 16, 4).Across(Anchor.Top, 180, -14, 14).Ref(out var frame).With(
                    Ui.Picture().Sized(156).Ref(out var icon),
                    Ui.Icon("Lock", 46).At(Anchor.TopRight, -4, -6).Ref(out var padlock)),
                Ui.Paragraph("", 27).Across(Anchor.Bottom, 78, 14, 14).Ref(out var name),
                button.Button.At(Anchor.Bottom, 0, 14))
            .Add(new CharacterUnlockButtonVM(button, frame, icon, name, padlock));
    }

    public override void Init(CharacterUnlockButtonModel prop)
    {
        base.Init(prop);
        _characterIcon.Sprite = VZResource.LoadSprite(prop.SpritePath);
        (_characterNameText.Text, _characterNameText.Font) = (prop.DisplayName, Font.ExtraBold);
    }

    protected override void Bind()
    {
        base.Bind();
        _prop.IsUnlock.Subscribe(ShowUnlock).AddTo(this);
        // Subscribing delivers the present value first. Skip(1) drops it, so a card that opens
        // already owned does not bounce, while a later unlock does.
        _prop.IsUnlock.Skip(1).Subscribe(_ => _characterIcon.TweenPunch(0.3f, 0.6f)).AddTo(this);
    }

    private void ShowUnlock(bool isUnlock)
    {
        _characterFrame.Color = (isUnlock ? Tone.Ours : Tone.Off).Face;
        _characterIcon.Alpha = isUnlock ? 1 : 0.75f;
        // The name and the price button take the same strip, 78 high and 14 above the card's
        // bottom edge, so only one of them may be active: the name when the unit is owned, the
        // button and the padlock until then.
        _characterNameText.SetActive(isUnlock);
        ShowPrice();
        padlock.IsActive = _unlockBtn.Node.IsActive = !isUnlock;
    }
}
