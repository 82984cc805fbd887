namespace TowerDefence;

/// <summary>Follows its target until it reaches it, and vanishes without a hit if the target goes first.</summary>
public abstract class HomingProjectile : Projectile
{
    private const float TumbleDegreesPerSecond = 720;

    private float _initPosZ;

    protected virtual bool Tumbles => true;

    public void Init(float speed) => Hold(speed);

    public override void Move()
    {
        base.Move();
        _initPosZ = Node.Position.Z;
    }

    protected override void HandleUpdate()
    {
        if (!IsMove)
            return;
        if (!Target.Exists())
        {
            ReturnToPool();
            return;
        }

        Node.Position = StepTowards(Target.Position) with { Z = _initPosZ };
        if (Tumbles)
            Node.LocalEuler += Vector3.UnitZ * (TumbleDegreesPerSecond * GameTime.Delta);
        if (TryHit(Target.Position))
            ReturnToPool();
    }
}

public sealed class Stone : HomingProjectile;

public sealed class IronStone : HomingProjectile;

public sealed class ThornStone : HomingProjectile;

/// <summary>The looks of a <see cref="ThrowItem"/>.</summary>
public enum ThrowItemType
{
    PalmFruit,
    Coral,
    Ice,
    Tuna,
    Trident,
}

/// <summary>A projectile that looks like whatever its thrower says.</summary>
public sealed class ThrowItem(SpriteRenderer _spriteRenderer) : HomingProjectile
{
    // Long things fly point first.
    protected override bool Tumbles => _spriteRenderer.Sprite is { Size: var size } && size.X < size.Y * 1.5f;

    public void Init(float speed, Sprite? sprite)
    {
        Init(speed);
        _spriteRenderer.Sprite = sprite;
    }

    internal static ThrowItem Build()
    {
        var picture = new Node(nameof(ThrowItem)).Add(new SpriteRenderer { Order = DrawOrder.ThrownItems });
        return picture.Add(new ThrowItem(picture));
    }
}
