namespace Tuskfold.Engine;

/// <summary>
/// Moves its content, which hangs from the top of its node, up and down by drag and by wheel. Put a <see cref="Clip"/>
/// on the same node.
/// </summary>
public sealed class ScrollView(Node content) : PointerHandler, ILayout
{
    private const float WheelStep = 110;
    private const float Friction = 5;

    private readonly Subject<float> _scrolled = new();
    private float _speed;
    private float _draggedThisFrame;
    private bool _isDragging;

    public Node Content => content;

    /// <summary>How far it can scroll.</summary>
    public float Range => Math.Max(content.Height - Node.Height, 0);

    /// <summary>How far the top of the content is above the top of the view.</summary>
    public float Distance
    {
        get => content.Offset.Y;
        set
        {
            value = Math.Clamp(value, 0, Range);
            if (value == Distance)
                return;
            content.Offset = content.Offset with { Y = value };
            _scrolled.OnNext(value);
        }
    }

    /// <summary>1 at the top and 0 at the bottom.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? 1 - Distance / Range : 1;
        set => Distance = (1 - value) * Range;
    }

    /// <summary>Each new <see cref="Distance"/>.</summary>
    public Observable<float> OnScroll => _scrolled;

    public void StopMovement() => _speed = 0;

    // The content may have shrunk.
    void ILayout.Arrange() => Distance = Distance;

    protected internal override void HandleDown(PointerEvent pointer) => StopMovement();

    protected internal override bool TakesDrag(Vector2 direction) => true;

    protected internal override void HandleBeginDrag(PointerEvent pointer)
    {
        (_isDragging, _speed) = (true, 0);
        HandleDrag(pointer);
    }

    protected internal override void HandleDrag(PointerEvent pointer)
    {
        Distance += pointer.Delta.Y;
        _draggedThisFrame += pointer.Delta.Y;
    }

    protected internal override void HandleEndDrag(PointerEvent pointer) => _isDragging = false;

    // A glide from this speed covers one step.
    protected internal override bool HandleWheel(float notches)
    {
        _speed -= notches * WheelStep * Friction;
        return Range > 0;
    }

    protected override void HandleDisabled() => (_isDragging, _speed) = (false, 0);

    protected override void HandleUpdate()
    {
        var delta = GameTime.RealDelta;
        if (_isDragging && delta > 0)
        {
            _speed = float.Lerp(_speed, _draggedThisFrame / delta, 0.4f);
        }
        else if (_speed != 0)
        {
            var (before, slowed) = (Distance, _speed * MathF.Exp(-Friction * delta));
            Distance += (_speed - slowed) / Friction;
            _speed = Math.Abs(slowed) < 5 || (delta > 0 && Distance == before) ? 0 : slowed;
        }

        _draggedThisFrame = 0;
    }
}
