/*
 * Offers one unit of the line-up for meat. The view shows the model's cost and picture, and a tap
 * goes through a throttle to the model's Use, which announces level and cost on OnUse; sending the
 * unit and paying are left to the subscriber. The view does not watch the meat, so its owner has
 * to call UpdateEnable after Init and whenever the count changes.
 */
namespace Tuskfold.InGame;

/// <summary>One slot of the line-up, as a button offers it.</summary>
public sealed class CharacterButtonModel(int level, int cost, string _characterName) : Model
{
    private readonly Subject<(int Level, int Cost)> _onUse = new();

    /// <summary>The slot, counted from 1.</summary>
    public int Level => level;

    public int Cost => cost;

    public string SpritePath => "Sprites/Tuskfold/Thumb/" + _characterName;

    public Observable<(int Level, int Cost)> OnUse => _onUse;

    public void Use() => _onUse.OnNext((level, cost));
}

/// <summary>The button that sends a unit. It is grey while there is too little meat.</summary>
public sealed class CharacterButtonVM(Button _btn, Label _costText, Image _icon) : VM<CharacterButtonModel>
{
    public const string TemplatePath = "Prefabs/Btn/CharacterBtn";
    public const float Width = 176, Height = 200, Gap = 20;

    private static readonly TimeSpan Throttle = TimeSpan.FromSeconds(0.1);

    public override void Init(CharacterButtonModel prop)
    {
        base.Init(prop);
        Node.Name = $"Unit {prop.Level}";
        _icon.Sprite = VZResource.LoadSprite(prop.SpritePath);
        _costText.Text = prop.Cost.ToString();
    }

    public void UpdateEnable(int meatCount)
    {
        // The exact price is enough: a cost of 5 with 5 meat enables the button.
        var isAffordable = _prop.Cost <= meatCount;
        _btn.IsInteractable = isAffordable;
        _costText.Color = isAffordable ? Color.White : Color.Red;
        _icon.Alpha = isAffordable ? 1 : 0.8f;
        // This goes out on every call while the unit is affordable, not only when it becomes so,
        // so listeners must expect repeats.
        if (isAffordable)
            MessageBroker.Publish(GlobalEventName.EnableBtn);
    }

    public void OnClick() => _prop.Use();

    /// <summary>
    /// The vibration comes before the throttle, so even a tap that is dropped is felt. The first
    /// tap passes, and those in the next 0.1 seconds do not send another unit.
    /// </summary>
    protected override void Bind() =>
        _btn.OnClick
            .Do(_ => VZVibrateManager.Instance.PlayVibrate(VibrateType.Medium))
            .ThrottleFirst(Throttle)
            .Subscribe(_ => OnClick())
            .AddTo(this);

    [Template(TemplatePath)]
    private static CharacterButtonVM Build() =>
        Ui.Button("Unit", Tone.Ours, Width, Height,
                Ui.Picture().Around(Anchor.Top, 0, -74).Sized(132).Ref(out var icon),
                Ui.Well().At(Anchor.Bottom, 0, 11).Sized(108, 38).With(
                    Ui.Icon("Meat", 34).Around(Anchor.Left, 28),
                    Ui.Text("", 28, Color.White).Fill(46, 0, 12, 0).Ref(out var cost)))
            .Ref(out var button)
            .Add(new CharacterButtonVM(button, cost, icon));
}
