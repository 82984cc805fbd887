/*
 * Models and draws radio buttons. A button's model holds whether it is on and whether it is locked
 * as reactive values; the group model finds buttons by enumeration value and moves the on state
 * from one to the next. The view models subscribe to their model in Bind and redraw when a value
 * changes. A click does not change the model by itself: OnClickButton reports it, and a listener
 * has to call Change on the group to move the selection.
 */
namespace Tuskfold.Common;

public class BaseRadioButtonModel : Model
{
    private readonly ReactiveProperty<bool> _isLocked = new(), _isOn = new();

    public ReadOnlyReactiveProperty<bool> IsLocked => _isLocked;

    public ReadOnlyReactiveProperty<bool> IsOn => _isOn;

    public void SetIsOn(bool isOn) => _isOn.Value = isOn;

    public void SetIsLocked(bool isLocked) => _isLocked.Value = isLocked;
}

public sealed class TextRadioButtonModel(string unlockText, string lockText) : BaseRadioButtonModel
{
    public string UnlockText => unlockText;

    public string LockText => lockText;
}

/// <summary>Radio buttons by an enumeration's values, of which at most one is on.</summary>
public sealed class RadioButtonGroupModel<T> : Model where T : struct, Enum
{
    private readonly Dictionary<T, BaseRadioButtonModel> _map = [];
    private readonly ReactiveProperty<T> _currentType = new();

    public ReadOnlyReactiveProperty<T> CurrentType => _currentType;

    /// <summary>
    /// Throws if the type already has a button. Adding a button does not turn it on, even when its
    /// type equals the current one.
    /// </summary>
    public void AddModel(T type, BaseRadioButtonModel model) => _map.Add(type, model);

    /// <summary>A type without a button leaves none on.</summary>
    public void Change(T type)
    {
        // The old button goes off before the new type is looked up, so changing from A to a type
        // without a button turns A off while CurrentType stays A.
        _map.GetValueOrDefault(_currentType.Value)?.SetIsOn(false);
        if (!_map.TryGetValue(type, out var next))
            return;
        // Set before the button goes on, so a listener to IsOn already reads the new type.
        _currentType.Value = type;
        next.SetIsOn(true);
    }

    public void SetLocked(T type, bool value) => _map.GetValueOrDefault(type)?.SetIsLocked(value);
}

public abstract class BaseRadioButtonVM<T>(Button _button) : VM<T> where T : BaseRadioButtonModel
{
    public Observable<Unit> OnClickButton => _button.OnClick;

    public override void Init(T model)
    {
        base.Init(model);
        // OnInit reads _prop, so the base has to receive the model first.
        OnInit();
    }

    public void SetActiveButton(bool isActive) => _button.IsInteractable = isActive;

    /// <summary>
    /// Subscribing to a reactive property delivers its current value at once, so the button is
    /// drawn here and not first at a change.
    /// </summary>
    protected override void Bind()
    {
        _prop.IsOn.Subscribe(OnValueChanged).AddTo(this);
        _prop.IsLocked.Subscribe(OnChangedLock).AddTo(this);
    }

    protected abstract void OnInit();

    protected abstract void OnValueChanged(bool isOn);

    protected abstract void OnChangedLock(bool isLocked);
}

/// <summary>A radio button with one text while it is open and another while it is locked.</summary>
public sealed class TextRadioButtonVM(
    Button button, Label _unlockText, Label _lockText,
    Node _unlockRoot, Node _lockRoot, Node _activeRoot, Node _inactiveRoot)
    : BaseRadioButtonVM<TextRadioButtonModel>(button)
{
    public static TextRadioButtonVM Build(string name, float width, float height) =>
        Ui.FlatButton(
                name,
                Ui.Box(Tone.Ours.Face, 20, Theme.Line).Fill().Ref(out var active),
                Ui.Box(Theme.Well, 20).Fill().Ref(out var inactive),
                Ui.Outlined("", 28).Fill(12, 0, 12, 0).Ref(out var unlockText),
                Ui.Row(8).Fill().Ref(out var locked).With(
                    Ui.Icon("Lock", 34),
                    Ui.Text("", 22, Tone.Off.Face).Snug().Ref(out var lockText)))
            .Sized(width, height).Ref(out var button)
            .Add(new TextRadioButtonVM(button, unlockText, lockText, unlockText, locked, active, inactive));

    protected override void OnInit() => (_unlockText.Text, _lockText.Text) = (_prop.UnlockText, _prop.LockText);

    protected override void OnValueChanged(bool isOn) => (_activeRoot.IsActive, _inactiveRoot.IsActive) = (isOn, !isOn);

    protected override void OnChangedLock(bool isLocked)
    {
        SetActiveButton(!isLocked);
        (_lockRoot.IsActive, _unlockRoot.IsActive) = (isLocked, !isLocked);
    }
}
