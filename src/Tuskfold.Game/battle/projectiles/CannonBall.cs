namespace TowerDefence;

/// <summary>Flies to where its target is, or last was, and hurts the target's neighbours as it explodes.</summary>
public sealed class CannonBall(SortGroup _sortingGroup) : Projectile
{
    private readonly List<CircleCollider> _caught = [];
    private float _barrelLeft;

    /// <summary>The radius of the explosion.</summary>
    public float AttackRange { get; private set; }

    /// <summary>What the explosion does to each unit but the target, which takes its attacker's own blow.</summary>
    public float AttackPower { get; private set; }

    public Vector3 TargetPos { get; private set; }

    /// <summary>The number, not the mask, of the layer that the explosion hurts.</summary>
    public int TargetLayer { get; set; }

    public void Init(float speed, float attackRange, float attackPower, bool isBomb)
    {
        Hold(speed);
        (AttackRange, AttackPower) = (attackRange, attackPower);
        _sortingGroup.Order = isBomb ? DrawOrder.ThrownItems : DrawOrder.Shells;
    }

    public override void Move()
    {
        base.Move();
        // A target that fell during the wind-up still says where it stood; the last shot's goal must not be used.
        TargetPos = Target?.Position ?? Node.Position;
    }

    /// <summary>Hides it until it has flown as far as the muzzle: once free, it is drawn over its barrel.</summary>
    public void HideUpTo(Vector3 muzzle) => PassBarrel(Vector2.Distance(Node.Position.XY(), muzzle.XY()));

    public override void Reset()
    {
        base.Reset();
        PassBarrel(0);
        TargetLayer = 0;
        _sortingGroup.Order = DrawOrder.Shells;
    }

    internal static CannonBall Build() => World.Picture("Units/Projectile/CannonBall")
        .Add(new SortGroup(DrawOrder.Shells)).Ref(out var group)
        .Add(new CannonBall(group));

    protected override void HandleUpdate()
    {
        if (!IsMove)
            return;
        if (Target.Exists())
            TargetPos = Target.Position;
        var next = StepTowards(TargetPos);
        PassBarrel(_barrelLeft - Vector3.Distance(Node.Position, next));
        Node.Position = next;
        if (!TryHit(TargetPos))
            return;
        Explode();
        ReturnToPool();
    }

    private void PassBarrel(float lengthLeft) => (_barrelLeft, Node.Opacity) = (lengthLeft, lengthLeft > 0 ? 0 : 1);

    private void Explode()
    {
        PoolManager.I.ExplosionEffectPool.Rent().PlayEffect(Node.Position);
        Overlap.Circle(Node.Position.XY(), AttackRange, 1 << TargetLayer, _caught);
        foreach (var collider in _caught)
        {
            if (collider.Node != Target)
                collider.Node.Get<CharacterVM>()?.OnAttacked.OnNext(AttackPower);
        }

        _caught.Clear();
    }
}
