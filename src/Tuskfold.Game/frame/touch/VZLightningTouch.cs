/// <summary>Turns the pointer events on its node into gestures. Each kind is reported once it is enabled.</summary>
public sealed class VZLightningTouch : Component
{
    private readonly Subject<Unit> _down = new(), _press = new(), _up = new();
    private readonly Subject<Direction> _flick = new(), _drag = new();
    private Vector2 _beginPosition;
    private DateTime _beginTime;
    private float _holdTime;
    private bool _hasPressFired;

    /// <summary>The way the pointer went.</summary>
    public enum Direction
    {
        Left,
        Right,
        Up,
        Down,
    }

    /// <summary>
    /// Seconds, summed from frame deltas; the sum must exceed this, not just reach it.
    /// </summary>
    public float PressTimeThreshold { get; set; } = 0.03f;

    /// <summary>
    /// Seconds by the local clock from press to release; a release at exactly this limit still
    /// counts.
    /// </summary>
    public float FlickTimeThreshold { get; set; } = 0.2f;

    /// <summary>
    /// Compared with the longer axis alone, not with the diagonal length.
    /// </summary>
    public float FlickDistThreshold { get; set; } = 5;

    public float DragDistThreshold { get; set; } = 5;

    public bool IsPointerDown { get; private set; }

    public Observable<Unit> OnDown => _down;

    /// <summary>Once a press, when it has been held for long enough.</summary>
    public Observable<Unit> OnPress => _press;

    public Observable<Unit> OnUp => _up;

    public Observable<Direction> OnFlick => _flick;

    /// <summary>Once a drag, as it begins.</summary>
    public Observable<Direction> OnDrag => _drag;

    private PointerArea Area => VZUtil.GetComponentAlways<PointerArea>(Node);

    /// <summary>
    /// Each call adds another subscription, so a second call would report every press twice.
    /// </summary>
    public void EnableOnDown() => Area.OnDown.Subscribe(pointer =>
    {
        (_beginPosition, _beginTime, IsPointerDown) = (pointer.Position, VZTimeUtil.LocalNow, true);
        // Sent after the fields are set, so a listener already sees IsPointerDown as true.
        _down.OnNext(Unit.Default);
    }).AddTo(this);

    public void EnableTouchUp() => Area.OnUp.Subscribe(_ =>
    {
        // Only this handler clears the two flags, so OnPress fires again for a later press only if
        // touch-up is enabled.
        IsPointerDown = _hasPressFired = false;
        _up.OnNext(Unit.Default);
    }).AddTo(this);

    /// <summary>Needs <see cref="EnableOnDown"/> too, which notes where and when the press began.</summary>
    public void EnableFlick() => Area.OnUp
        .Where(_ => (VZTimeUtil.LocalNow - _beginTime).TotalSeconds <= FlickTimeThreshold)
        .Subscribe(pointer => Emit(_flick, pointer.Position - _beginPosition, FlickDistThreshold))
        .AddTo(this);

    public void EnableDrag()
    {
        Area.TakesDrags = true;
        // Equal deltas, zero included, have no main direction; without this filter Emit would take
        // a diagonal tie as vertical.
        Area.OnBeginDrag
            .Where(pointer => Math.Abs(pointer.Delta.X) != Math.Abs(pointer.Delta.Y))
            .Subscribe(pointer => Emit(_drag, pointer.Delta, DragDistThreshold))
            .AddTo(this);
    }

    protected override void HandleCreated() => _ = Area;

    protected override void HandleUpdate()
    {
        if (!IsPointerDown || _hasPressFired)
            return;
        _holdTime += GameTime.Delta;
        // From zero with the default 0.03, frames of 0.016 give 0.016, then 0.032, so the press
        // fires on the second frame.
        if (_holdTime <= PressTimeThreshold)
            return;
        (_holdTime, _hasPressFired) = (0, true);
        _press.OnNext(Unit.Default);
    }

    private static void Emit(Subject<Direction> stream, Vector2 way, float threshold)
    {
        // With a threshold of 5, (-8, 3) gives Left, (6, 6) gives Up because a tie falls to the
        // vertical branch, and (4, 3) gives nothing.
        var length = Vector2.Abs(way);
        if (length.X > length.Y && length.X > threshold)
            stream.OnNext(way.X > 0 ? Direction.Right : Direction.Left);
        else if (length.Y > threshold)
            stream.OnNext(way.Y > 0 ? Direction.Up : Direction.Down);
    }
}
