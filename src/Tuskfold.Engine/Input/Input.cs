/*
 * Turns raw host input into calls on the PointerHandler components of nodes and on the focused
 * text field. The host's calls only fill two queues, which Dispatch empties once a frame. A press
 * remembers the node it hit; a move beyond the threshold may turn it into a drag, and a release
 * ends both. That state lasts across frames, while Delta, WentDown, WentUp and the pressed keys
 * are reset by each Dispatch.
 */
namespace Tuskfold.Engine;

/// <summary>Where the pointer is and how far it came, in screen space.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);

/// <summary>
/// The pointer and the keyboard. The host reports what happens, in window pixels; each frame starts by handing it on
/// to the controls.
/// </summary>
public sealed class Input
{
    /// <summary>
    /// Measured in screen space, straight from the point of the press; the way must be longer than
    /// this, not equal.
    /// </summary>
    private const float DragThreshold = 10;

    private readonly Queue<(Kind Kind, Vector2 Value)> _events = new();
    private readonly Queue<(ConsoleKey Key, string? Text)> _strokes = new();
    private readonly HashSet<ConsoleKey> _pressedKeys = [];
    /// <summary>
    /// Null once the press has ended for its node, which a drag taken by another node brings about
    /// while IsDown is still true.
    /// </summary>
    private Node? _pressed;
    private PointerHandler? _dragged;
    private Vector2 _pressedAt;
    /// <summary>
    /// True from a press until the threshold is first passed, so handlers are asked about a drag
    /// once per press.
    /// </summary>
    private bool _mayDrag;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
    }

    /// <summary>In screen space.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    /// <summary>The field that takes what is typed.</summary>
    public TextInput? Focus { get; internal set; }

    /// <summary>The topmost node at a point of screen space that takes the pointer.</summary>
    public static Node? HitTest(Vector2 point)
    {
        var canvases = App.Current.Stage.Canvases;
        if (!App.Current.Stage.Root.Contains(point))
            return null;
        // Backwards, since later canvases lie on top.
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            // The search below starts at the canvas's own node, so the nodes above it must be
            // checked here.
            if (TakesInput(canvases[i].Node.Parent) && HitTest(canvases[i].Node, point) is { } hit)
                return hit;
        }

        return null;

        static bool TakesInput(Node? node) => node is null || (node.TakesInput && TakesInput(node.Parent));
    }

    public bool WasPressed(ConsoleKey key) => _pressedKeys.Contains(key);

    public void MovePointer(Vector2 pixel) => _events.Enqueue((Kind.Move, pixel));

    public void PressPointer() => _events.Enqueue((Kind.Press, default));

    public void ReleasePointer() => _events.Enqueue((Kind.Release, default));

    /// <summary>Ends a press without a click, as when the window loses the pointer.</summary>
    public void CancelPointer() => _events.Enqueue((Kind.Cancel, default));

    /// <param name="notches">Positive away from the player.</param>
    public void TurnWheel(float notches) => _events.Enqueue((Kind.Wheel, new(notches)));

    public void PressKey(ConsoleKey key) => _strokes.Enqueue((key, null));

    public void Type(string text) => _strokes.Enqueue((ConsoleKey.None, text));

    internal void Dispatch()
    {
        (Delta, WentDown, WentUp) = (Vector2.Zero, false, false);
        _pressedKeys.Clear();
        // Pointer events all go before keys, so what is typed reaches the field that has the focus
        // after this frame's clicks.
        while (_events.Count > 0 || _strokes.Count > 0)
        {
            // Inside the loop, so that a handler that throws loses its own event and not the rest
            // of the queue.
            try
            {
                if (_events.TryDequeue(out var pointer))
                    Handle(pointer.Kind, pointer.Value);
                else
                    Handle(_strokes.Dequeue());
            }
            catch (Exception error)
            {
                Errors.Report(error);
            }
        }
    }

    private static Node? HitTest(Node node, Vector2 point)
    {
        // Only an enabled clip rules out children by the node's rectangle; without one, a child
        // that sticks out of its parent can still be hit.
        if (!node.IsActiveInScene || !node.TakesInput || (node.Clip is { IsEnabled: true } && !node.Contains(point)))
            return null;
        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            // Children come before the node itself, the last one first. A child with its own
            // canvas is left to the loop over the stage's canvases.
            if (node.ChildList[i].Canvas is null && HitTest(node.ChildList[i], point) is { } hit)
                return hit;
        }

        return node.Get<PointerHandler>() is { IsEnabled: true } && node.Contains(point) ? node : null;
    }

    /// <summary>
    /// A copy, so that handlers may change the node's components while they are being called.
    /// </summary>
    private static PointerHandler[] HandlersOn(Node? node) =>
        node is null ? [] : [.. node.Components.OfType<PointerHandler>().Where(handler => handler.IsRunning)];

    /// <summary>
    /// The nearest node's handlers come first, then those of each parent up to the root.
    /// </summary>
    private static IEnumerable<PointerHandler> HandlersFrom(Node? node) =>
        node is null ? [] : HandlersOn(node).Concat(HandlersFrom(node.Parent));

    private void Handle((ConsoleKey Key, string? Text) stroke)
    {
        // Typed text carries no key and must not count as one.
        if (stroke.Text is null)
            _pressedKeys.Add(stroke.Key);
        if (Focus is { IsRunning: true } field)
            field.HandleStroke(stroke.Key, stroke.Text);
    }

    private void Handle(Kind kind, Vector2 value)
    {
        // A press while already down is dropped, and so is a release or cancel with nothing down;
        // each press thus gets one end.
        if (kind == Kind.Move)
            Move(Screen.FromWindow(value));
        else if (kind == Kind.Press && !IsDown)
            Press();
        else if (kind is Kind.Release or Kind.Cancel && IsDown)
            Release(mayClick: kind == Kind.Release);
        else if (kind == Kind.Wheel)
            Scroll(value.X);
    }

    /// <summary>
    /// Stops at the first handler that answers true.
    /// </summary>
    private void Scroll(float notches) =>
        _ = HandlersFrom(HitTest(Position)).Any(handler => handler.HandleWheel(notches));

    private void Move(Vector2 position)
    {
        // Delta sums the frame's moves, while a drag gets each step: moves of 3 and 4 make two
        // calls and a Delta of 7.
        var step = position - Position;
        (Position, Delta) = (position, Delta + step);
        if (_dragged is { IsRunning: true })
            _dragged.HandleDrag(new(position, step));
        else if (_mayDrag && Vector2.Distance(position, _pressedAt) > DragThreshold)
            BeginDrag(new(position, position - _pressedAt));
    }

    // The nearest handler that wants the drag gets it, and what was pressed then gives no click.
    private void BeginDrag(PointerEvent pointer)
    {
        // Cleared before anyone is asked, so that a refusal holds until the next press.
        _mayDrag = false;
        _dragged = HandlersFrom(_pressed).FirstOrDefault(handler => handler.TakesDrag(pointer.Delta));
        if (_dragged is null)
            return;
        // When a parent takes the drag, the pressed node gets its HandleUp now. When the pressed
        // node takes it, HandleUp waits for the release, where the drag also rules out a click.
        if (_dragged.Node != _pressed)
            EndPress(isClick: false);
        _dragged.HandleBeginDrag(pointer);
    }

    private void Press()
    {
        (IsDown, WentDown, _mayDrag) = (true, true, true);
        (_pressed, _pressedAt) = (HitTest(Position), Position);
        // The old field finishes before the new node's handlers hear of the press.
        if (Focus is { } field && field.Node != _pressed)
            field.EndEdit();
        foreach (var handler in HandlersOn(_pressed))
            handler.HandleDown(new(Position, Vector2.Zero));
    }

    private void Release(bool mayClick)
    {
        (IsDown, WentUp, _mayDrag) = (false, true, false);
        // Forgotten before any handler runs, so that one that throws cannot leave the drag going.
        var dragged = _dragged;
        _dragged = null;
        // A click needs a release on the very node that was pressed. HandleUp comes before
        // HandleEndDrag.
        EndPress(mayClick && dragged is null && HitTest(Position) == _pressed);
        if (dragged is { IsRunning: true })
            dragged.HandleEndDrag(new(Position, Position - _pressedAt));
    }

    private void EndPress(bool isClick)
    {
        // Taken first, because the node is cleared before the calls; a handler that throws then
        // leaves no press behind.
        var handlers = HandlersOn(_pressed);
        _pressed = null;
        foreach (var handler in handlers)
            handler.HandleUp(new(Position, Position - _pressedAt), isClick);
    }
}
