/*
 * Edits text at its end only and mirrors it in a label, with a bar after it during an edit. The
 * input's Focus is what marks this field as being edited. A click takes the focus and saves the
 * old text, strokes change Text, and ending or abandoning the edit gives the focus up.
 */
namespace Tuskfold.Engine;

/// <summary>
/// One line of typed text. A click starts an edit; Enter or a click elsewhere ends it; Escape undoes it.
/// </summary>
public sealed class TextInput : PointerHandler
{
    private const int LongestText = 200;

    private readonly Label _label;
    private readonly Subject<string> _endEdit = new();
    private string _beforeEdit = "";
    private bool _isUntouched;

    public TextInput(Label label) => (_label, label.IsRich) = (label, false);

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public bool IsEditing => App.Current.Input.Focus == this;

    public Observable<string> OnEndEdit => _endEdit;

    internal void HandleStroke(ConsoleKey key, string? typed)
    {
        // As with text that is all selected, the first stroke replaces it.
        var kept = _isUntouched ? "" : Text;
        // Length counts UTF-16 units: after 199 of them a two-unit emoji is refused whole, while a
        // plain letter still fits.
        if (typed is not null && kept.Length + typed.Length <= LongestText)
            (_isUntouched, Text) = (false, kept + typed);
        else if (key == ConsoleKey.Backspace)
            (_isUntouched, Text) = (false, string.Concat(kept.EnumerateRunes().SkipLast(1)));
        else if (key == ConsoleKey.Enter)
            EndEdit();
        else if (key == ConsoleKey.Escape)
            Abandon();
    }

    internal void EndEdit()
    {
        App.Current.Input.Focus = null;
        Show();
        if (IsRunning)
            _endEdit.OnNext(Text);
    }

    protected internal override void HandleUp(PointerEvent pointer, bool isClick)
    {
        // A click during an edit must not save the half-typed text as what Escape restores.
        if (!isClick || IsEditing)
            return;
        (App.Current.Input.Focus, _beforeEdit, _isUntouched) = (this, Text, true);
        Show();
    }

    protected override void HandleDisabled() => Abandon();

    private void Abandon()
    {
        // Focus is cleared first, so that the Text setter redraws the label without the bar.
        if (IsEditing)
            (App.Current.Input.Focus, Text) = (null, _beforeEdit);
    }

    private void Show() => _label.Text = IsEditing ? Text + "|" : Text;
}
