/*
 * Creates the battle's pools along with the component and offers them through the singleton, as
 * when a cannon ball rents its explosion. Each pool has a template to make objects from and a
 * shelf node to keep them under.
 */
namespace TowerDefence;

/// <summary>Owns the battle scene's pools of projectiles and effects.</summary>
public sealed class PoolManager : SingletonComponent<PoolManager>
{
    /// <summary>
    /// The pools are null until HandleCreated has run, so nothing may rent before that.
    /// </summary>
    public StonePool StonePool { get; private set; } = null!;
    public DeathEffectPool DeathEffectPool { get; private set; } = null!;
    public IronStonePool IronStonePool { get; private set; } = null!;
    public ThornStonePool ThornStonePool { get; private set; } = null!;
    public CannonBallPool CannonBallPool { get; private set; } = null!;
    public ExplosionEffectPool ExplosionEffectPool { get; private set; } = null!;
    public ThrowItemPool ThrowItemPool { get; private set; } = null!;

    protected override void HandleCreated()
    {
        base.HandleCreated();
        StonePool = new(Shelf("Stones"), Thrown<Stone>());
        DeathEffectPool = new(Shelf("DeathEffects"), Template.Of(DeathEffect.Build));
        IronStonePool = new(Shelf("IronStones"), Thrown<IronStone>());
        ThornStonePool = new(Shelf("ThornStones"), Thrown<ThornStone>());
        CannonBallPool = new(Shelf("CannonBalls"), Template.Of(CannonBall.Build));
        ExplosionEffectPool = new(Shelf("Explosions"), Template.Of(ExplosionEffect.Build));
        ThrowItemPool = new(Shelf("ThrowItems"), Template.Of(ThrowItem.Build));
    }

    /// <summary>
    /// The class name is also the picture's file name: ThornStone loads
    /// Units/Projectile/ThornStone, so renaming one means renaming the other.
    /// </summary>
    private static Template<T> Thrown<T>() where T : HomingProjectile, new() => Template.Of(() =>
        World.Picture($"Units/Projectile/{typeof(T).Name}", DrawOrder.ThrownItems).Add(new T()));

    private Node Shelf(string name)
    {
        var shelf = new Node(name);
        shelf.SetParent(Node);
        return shelf;
    }
}
