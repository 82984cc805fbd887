/*
 * Times the pictures of a death or an explosion and recycles the objects that hold them. Begin
 * places the node and sets a deadline one second ahead in game time; HandleUpdate waits for it and
 * calls End, which returns the object to its pool. The motion itself comes from the Spray nodes,
 * which start over whenever they become active.
 */
namespace TowerDefence;

/// <summary>An effect that shows for a second and then goes back to its pool.</summary>
public abstract class TimedEffect : PooledObject
{
    private const float Seconds = 1;

    private double _endsAt;

    protected void Begin(Vector3 position) => (Node.Position, _endsAt) = (position, GameTime.Now + Seconds);

    /// <summary>
    /// An override must still call this one, or the object never gets back to its pool.
    /// </summary>
    protected virtual void End() => ReturnToPool();

    protected override void HandleUpdate()
    {
        if (GameTime.Now >= _endsAt)
            End();
    }
}

/// <summary>The puff in which a unit goes; a hen leaves feathers too.</summary>
public sealed class DeathEffect(Node _normalEffect, Node _featherEffect) : TimedEffect
{
    private static readonly Spray Puffs = new("Effects/puff", 7, 0.6f)
    {
        Reach = new(0.34f, 0.3f),
        Rise = 0.2f,
        Size = (0.45f, 0.7f),
        Spin = 40,
    };

    private static readonly Spray Stars = new("Icons/Star", 4, 0.7f)
    {
        Reach = new(0.65f, 0.6f),
        Rise = -0.1f,
        Size = (0.1f, 0.24f),
        Spin = 160,
    };

    /// <summary>
    /// A life of 0.95 seconds just fits into the one second that the effect lasts; a longer one
    /// would be cut off before it had faded.
    /// </summary>
    private static readonly Spray Feathers = new("Effects/feather", 7, 0.95f)
    {
        Reach = new(0.7f, 0.6f),
        Rise = -0.3f,
        Size = (0.5f, 0.85f),
        Spin = 170,
    };

    public void PlayEffect(Vector3 position, bool isNormalEffect)
    {
        Begin(position);
        (isNormalEffect ? _normalEffect : _featherEffect).IsActive = true;
    }

    internal static DeathEffect Build()
    {
        var (normal, feather) = (Cloud("Normal", Stars), Cloud("Feather", Feathers));
        return new Node(nameof(DeathEffect)).With(normal, feather).Add(new DeathEffect(normal, feather));

        // The effect is played at the unit's feet, and has to hide its body.
        static Node Cloud(string name, Spray extra) =>
            new Node(name).At(0, 0.18f).With(Puffs.Build(), extra.Build()).Inactive();
    }

    protected override void End()
    {
        // Both go off because the choice is not remembered. A cloud left on would not become
        // active at the next PlayEffect, so its sprays would not start again.
        _normalEffect.IsActive = _featherEffect.IsActive = false;
        base.End();
    }
}

/// <summary>The blast where a cannon ball lands.</summary>
public sealed class ExplosionEffect : TimedEffect
{
    private static readonly Spray Smoke = new("Effects/puff", 5, 0.8f)
    {
        Reach = new(0.45f, 0.25f),
        Rise = 0.4f,
        Size = (0.3f, 0.65f),
        Spin = 30,
        Tint = Color.Hex(0x9A8F8A),
    };

    /// <summary>
    /// With no reach, spread or rise the single picture stays in place, and only grows and turns.
    /// </summary>
    private static readonly Spray Blast = new("Effects/explosion", 1, 0.35f) { Size = (0.3f, 1), Spin = 20 };

    private static readonly Spray Sparks = new("Effects/spark", 5, 0.45f)
    {
        Reach = new(0.85f, 0.7f),
        Size = (0.6f, 0.3f),
        Spin = 120,
    };

    public void PlayEffect(Vector3 position) => Begin(position);

    internal static ExplosionEffect Build() =>
        new Node(nameof(ExplosionEffect)).With(Smoke.Build(), Blast.Build(), Sparks.Build()).Add(new ExplosionEffect());
}
