namespace Tuskfold.Engine;

// Every node is an anchored rectangle with a 3D pose. One that never sets its anchors or size is a plain point.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector3 _offset;
    private Vector3 _euler;
    private Quaternion _rotation = Quaternion.Identity;
    private Matrix4x4 _world;
    private Vector2 _size;
    private bool _isStale = true;

    /// <summary>
    /// With <see cref="AnchorMax"/>, the part of the parent it is tied to: (0, 0) is the bottom left.
    /// </summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of its own rectangle that it is placed by, and turns and scales about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger it is than the span of its anchors: its whole size unless it is stretched.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 Offset
    {
        get => _offset.XY();
        set => Change(ref _offset, new(value, _offset.Z));
    }

    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => ExtraSize = ExtraSize with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => ExtraSize = ExtraSize with { Y = value - AnchorSpan.Y };
    }

    /// <summary>Its rectangle around its own pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>Its rectangle in world space, which under a canvas is screen space.</summary>
    public Rect Bounds => Rect.Transform(Flat);

    public Vector3 LocalPosition
    {
        get => _offset + new Vector3(AnchorPoint, 0);
        set => Change(ref _offset, value - new Vector3(AnchorPoint, 0));
    }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees about z, then x, then y. They read back as they were set, whole turns included.</summary>
    public Vector3 LocalEuler
    {
        get => _euler;
        set
        {
            if (_euler == value)
                return;
            _euler = value;
            Change(ref _rotation, Geometry.FromEuler(value));
        }
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            _euler = Geometry.ToEuler(value);
            Change(ref _rotation, value);
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _world.Translation;
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _rotation : Parent.Rotation * _rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent?.WorldScale is { X: not 0, Y: not 0, Z: not 0 } outer ? value / outer : value;
    }

    /// <summary>The world transform as it is drawn: without depth.</summary>
    internal Matrix3x2 Flat
    {
        get
        {
            Refresh();
            return new(_world.M11, _world.M12, _world.M21, _world.M22, _world.M41, _world.M42);
        }
    }

    private Vector2 AnchorSpan => Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector3 ToWorld(Vector3 local)
    {
        Refresh();
        return Vector3.Transform(local, _world);
    }

    /// <summary>A world point in this node's space; its origin while the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        Refresh();
        if (_world.IsIdentity)
            return world;
        return Matrix4x4.Invert(_world, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;
    }

    /// <summary>Whether a point of screen space lies in its rectangle.</summary>
    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(Flat, out var inverse) && Rect.Contains(Vector2.Transform(point, inverse));

    private void Change<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        if (!_isStale)
            Invalidate();
    }

    // Whatever lies under a stale node is stale too, so the walk can stop at one.
    private void Invalidate()
    {
        _isStale = true;
        Collider?.Invalidate();
        foreach (var child in _children)
        {
            if (!child._isStale)
                child.Invalidate();
        }
    }

    private void Refresh()
    {
        if (!_isStale)
            return;
        _size = AnchorSpan + ExtraSize;
        var local = _rotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(_rotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = LocalPosition;
        _world = Parent is null ? local : local * Parent._world;
        _isStale = false;
    }
}
