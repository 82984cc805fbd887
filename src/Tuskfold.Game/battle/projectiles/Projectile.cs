using Tuskfold.Common;

namespace TowerDefence;

/// <summary>Something a unit holds and then lets fly. It announces its arrival and goes back to its pool.</summary>
public abstract class Projectile : PooledObject
{
    private const float HitDistance = 0.1f;

    private float _speed;

    public Node? Target { get; set; }

    /// <summary>An attack has taken it.</summary>
    public bool IsUse { get; set; }

    public bool IsMove { get; private set; }

    /// <summary>The arrival. Each flight has a stream of its own, so no earlier thrower hears of it.</summary>
    public Subject<Unit> OnHit { get; private set; } = new();

    public virtual void Move() => IsMove = true;

    public virtual void Reset()
    {
        (Target, IsUse, IsMove) = (null, false, false);
        OnHit.Dispose();
        OnHit = new();
    }

    protected void Hold(float speed) => (_speed, IsMove) = (speed, false);

    protected Vector3 StepTowards(Vector3 goal) => Geometry.MoveTowards(Node.Position, goal, _speed * GameTime.Delta);

    /// <summary>Announces the hit if the goal is reached. Depth does not count.</summary>
    protected bool TryHit(Vector3 goal)
    {
        if (Vector2.Distance(Node.Position.XY(), goal.XY()) >= HitDistance)
            return false;
        OnHit.OnNext(Unit.Default);
        BattleSound.Play(SoundPath.SE_STONE_HIT);
        return true;
    }
}
