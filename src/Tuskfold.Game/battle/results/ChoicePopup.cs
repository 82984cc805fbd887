namespace Tuskfold.InGame;

/// <summary>A popup that acts on one choice only: once it has begun to close, it answers nothing.</summary>
public abstract class ChoicePopup : BasePopup
{
    private bool IsOpen => !IsHiding && !IsDestroyed;

    protected void OnClick(Button button, Action action) =>
        button.OnClick.Where(_ => IsOpen).Subscribe(_ => action()).AddTo(this);

    /// <summary>Closes the popup and then acts, unless a choice was made before.</summary>
    protected void Choose(Action? action = null)
    {
        if (!IsOpen)
            return;
        Hide();
        action?.Invoke();
    }
}
