namespace Shared.UI;

/// <summary>Shows the state of its node's button: the face sinks onto the lip, or both go grey.</summary>
public sealed class ButtonLook(Box face, Box lip, Node content, float lipHeight) : Component
{
    private (bool IsPressed, bool IsInteractable) _state = (false, true);

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Show(_state);
        }
    }

    protected override void HandleCreated() => Node.Get<Button>()!.OnStateChange.Subscribe(Show);

    private void Show((bool IsPressed, bool IsInteractable) state)
    {
        _state = state;
        (face.Color, lip.Color) = state.IsInteractable ? Tone : Tone.Off;
        var sunk = state.IsPressed ? lipHeight - 2 : 0;
        face.Fill(0, sunk, 0, lipHeight - sunk);
        content.Opacity = state.IsInteractable ? 1 : 0.85f;
    }
}
