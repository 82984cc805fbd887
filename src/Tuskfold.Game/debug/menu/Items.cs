using System.Globalization;

namespace DebugMenu;

/// <summary>A row with a title and a button; the plain one is all button.</summary>
public class Item(Label _title, Button _button) : Component
{
    public string Title => _title.Text;

    protected Button Button => _button;

    public virtual void Init(string title, Action? callback)
    {
        Name(title);
        _button.OnClick.DefendChattering().Subscribe(_ => callback?.Invoke()).AddTo(this);
    }

    public void SetTitle(string title, Color color)
    {
        if (_title.Exists())
            (_title.Text, _title.Color) = (title, color);
    }

    protected void Name(string title) => Node.Name = _title.Text = title;
}

/// <summary>A row with a switch, which a tap anywhere on the row flips.</summary>
public sealed class ToggleItem(Label label, Button button, Toggle _toggle) : Item(label, button)
{
    public void Init(string title, Action<bool>? callback, bool isOn, ToggleGroup? group)
    {
        Name(title);
        _toggle.IsOn.Value = isOn;
        group?.Join(_toggle);
        Button.OnClick.Subscribe(_ => _toggle.IsOn.Value = !_toggle.IsOn.Value).AddTo(this);
        _toggle.IsOn.Skip(1).Subscribe(state => callback?.Invoke(state)).AddTo(this);
    }
}

/// <summary>Switches of which at most one is on.</summary>
public sealed class ToggleGroup
{
    private readonly Subject<Toggle> _cameOn = new();

    public void Join(Toggle toggle)
    {
        _cameOn.Where(other => other != toggle).Subscribe(_ => toggle.IsOn.Value = false).AddTo(toggle);
        toggle.IsOn.Where(isOn => isOn).Subscribe(_ => _cameOn.OnNext(toggle)).AddTo(toggle);
    }
}

/// <summary>A row whose button submits what was typed. The field then turns green, or red for a refusal.</summary>
public abstract class TypedItem(Label label, Button button, TextInput input) : Item(label, button)
{
    public static readonly Color Accepted = Color.Hex(0xC9F2B8), Refused = Color.Hex(0xFFB0A8);

    public TextInput Input => input;

    /// <param name="submit">Answers whether it took the text.</param>
    protected void Listen(string title, Predicate<string> submit)
    {
        Name(title);
        var field = input.Node.Get<Box>()!;
        Button.OnClick.Where(_ => input.Text != "")
            .Subscribe(_ => field.Color = submit(input.Text) ? Accepted : Refused)
            .AddTo(this);
        input.OnEndEdit.Subscribe(_ => field.Color = Color.White).AddTo(this);
    }
}

/// <summary>A row for a whole number. It refuses any other text.</summary>
public sealed class InputFieldItem(Label label, Button button, TextInput input) : TypedItem(label, button, input)
{
    public void Init(string title, Action<int>? callback, Predicate<int>? accepts = null) => Listen(title, text =>
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out var number) || accepts?.Invoke(number) == false)
            return false;
        callback?.Invoke(number);
        return true;
    });
}

/// <summary>A row for any text.</summary>
public sealed class InputTextFieldItem(Label label, Button button, TextInput input) : TypedItem(label, button, input)
{
    public void Init(string title, Action<string>? callback) => Listen(title, text =>
    {
        callback?.Invoke(text);
        return true;
    });
}

/// <summary>A row with two buttons; its action is given true for plus and false for minus.</summary>
public sealed class ChangeValueItem(Label label, Button plus, Button _minus) : Item(label, plus)
{
    public void Init(string title, Action<bool>? callback)
    {
        Name(title);
        Button.OnClick.Subscribe(_ => callback?.Invoke(true)).AddTo(this);
        _minus.OnClick.Subscribe(_ => callback?.Invoke(false)).AddTo(this);
    }
}
