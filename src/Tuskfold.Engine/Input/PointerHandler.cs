namespace Tuskfold.Engine;

/// <summary>Makes its node's rectangle take the pointer, so that nothing behind it does.</summary>
public abstract class PointerHandler : Component
{
    protected internal virtual void HandleDown(PointerEvent pointer) { }

    /// <summary>The press has ended: released on the node (a click), released elsewhere, or taken by a drag.</summary>
    protected internal virtual void HandleUp(PointerEvent pointer, bool isClick) { }

    /// <summary>Whether it wants a drag that starts in this direction, on its node or under it.</summary>
    protected internal virtual bool TakesDrag(Vector2 direction) => false;

    protected internal virtual void HandleBeginDrag(PointerEvent pointer) { }

    protected internal virtual void HandleDrag(PointerEvent pointer) { }

    protected internal virtual void HandleEndDrag(PointerEvent pointer) { }

    /// <summary>Answers whether it used the turn of the wheel; if not, the nodes above are asked.</summary>
    protected internal virtual bool HandleWheel(float notches) => false;
}

/// <summary>Takes the pointer and does nothing with it.</summary>
public sealed class InputBlocker : PointerHandler;

/// <summary>The raw pointer events of its node, as streams.</summary>
public sealed class PointerArea : PointerHandler
{
    private readonly Subject<PointerEvent> _down = new(), _up = new(), _beginDrag = new();

    /// <summary>Whether drags end here instead of going to a scroll view above.</summary>
    public bool TakesDrags { get; set; }

    public Observable<PointerEvent> OnDown => _down;

    public Observable<PointerEvent> OnUp => _up;

    /// <summary>Its delta is the way from the press.</summary>
    public Observable<PointerEvent> OnBeginDrag => _beginDrag;

    protected internal override void HandleDown(PointerEvent pointer) => _down.OnNext(pointer);

    protected internal override void HandleUp(PointerEvent pointer, bool isClick) => _up.OnNext(pointer);

    protected internal override bool TakesDrag(Vector2 direction) => TakesDrags;

    protected internal override void HandleBeginDrag(PointerEvent pointer) => _beginDrag.OnNext(pointer);
}
