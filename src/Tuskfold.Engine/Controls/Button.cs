namespace Tuskfold.Engine;

/// <summary>A rectangle to click. It has no look of its own: a look follows <see cref="OnStateChange"/>.</summary>
public class Button : PointerHandler
{
    private readonly ReactiveProperty<(bool IsPressed, bool IsInteractable)> _state = new((false, true));
    private readonly Subject<Unit> _tap = new();
    private Subject<Unit> _click = new();

    /// <summary>A button that is off still covers what lies behind it.</summary>
    public bool IsInteractable
    {
        get => _state.Value.IsInteractable;
        set => _state.Value = (IsPressed && value, value);
    }

    public bool IsPressed
    {
        get => _state.Value.IsPressed;
        private set => _state.Value = (value, IsInteractable);
    }

    public Observable<Unit> OnClick => _click;

    /// <summary>
    /// The same clicks, for the button's own parts, which <see cref="RemoveListeners"/> leaves alone.
    /// </summary>
    public Observable<Unit> OnTap => _tap;

    /// <summary>True when a press begins, false when it ends in any way.</summary>
    public Observable<bool> OnPressChange => _state.Select(state => state.IsPressed).DistinctUntilChanged().Skip(1);

    /// <summary>The present state, and then every change.</summary>
    public Observable<(bool IsPressed, bool IsInteractable)> OnStateChange => _state;

    /// <summary>Drops everyone who listens to <see cref="OnClick"/>.</summary>
    public void RemoveListeners() => _click = new();

    protected virtual void HandleClick()
    {
        _tap.OnNext(Unit.Default);
        _click.OnNext(Unit.Default);
    }

    protected internal override void HandleDown(PointerEvent pointer) => IsPressed = IsInteractable;

    protected internal override void HandleUp(PointerEvent pointer, bool isClick)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && isClick)
            HandleClick();
    }

    protected override void HandleDisabled() => IsPressed = false;
}

/// <summary>A button that switches between on and off.</summary>
public sealed class Toggle : Button
{
    public ReactiveProperty<bool> IsOn { get; } = new();

    /// <summary>A click only ever switches it on, as with one tab of several.</summary>
    public bool StaysOn { get; init; }

    protected override void HandleClick()
    {
        IsOn.Value = StaysOn || !IsOn.Value;
        base.HandleClick();
    }
}
