using TowerDefence;
using Tuskfold.Common;

/// <summary>Throws the item in its paw, and a little later grows another there.</summary>
/// <param name="held">Where a new item appears.</param>
/// <param name="scale">The size that it grows to.</param>
public abstract class ThrowView(string keys, Vector2 held, float scale, Vector2 lifted)
    : LiftView(keys, new(held, 0), new(lifted, 0), SoundPath.SE_THROW)
{
    private const float FollowThroughSeconds = 0.1f;

    private float _afterThrowGenerateStoneTime, _stoneSpeed;
    private HeldProjectile? _stone;

    public override Pose Rest { get; } = new(0, held.X, held.Y);

    public override void Init(bool isPlayer, float attackMoveWaitTime)
    {
        base.Init(isPlayer, attackMoveWaitTime);
        _afterThrowGenerateStoneTime = ReadTime("after_throw_generate");
        _stoneSpeed = ParameterService.I.GetParam($"{Keys}_speed");
        _stone = GenerateStone();
    }

    /// <summary>Takes this unit's kind of projectile from its pool, ready to fly.</summary>
    protected abstract Projectile Rent();

    protected Projectile Rent<T>(Pool<T> pool) where T : HomingProjectile
    {
        var stone = pool.Rent();
        stone.Init(_stoneSpeed);
        return stone;
    }

    protected Projectile Rent(ThrowItemType type)
    {
        var pool = PoolManager.I.ThrowItemPool;
        var item = pool.Rent();
        item.Init(_stoneSpeed, pool.SpriteDic[type]);
        return item;
    }

    // With an empty paw there is nothing to throw, and the unit must not be left standing.
    protected override void Play(Node? target, Action? attackAction, Action? moveAction)
    {
        if (_stone is null)
            moveAction?.Invoke();
        else
            base.Play(target, attackAction, moveAction);
    }

    // An attack that overlaps the one before finds the paw's item taken, and makes its own.
    protected override void Begin(Attack attack, Node? target) =>
        Arm(attack, _stone is { Item: { IsUse: false, IsDestroyed: false } } stone ? stone : GenerateStone(), target);

    protected override void Lift(Attack attack, Vector3 position)
    {
        base.Lift(attack, position);
        Weapon.LocalPosition = position;
    }

    // Only the release of the paw's own item empties it.
    protected override void Release(HeldProjectile held)
    {
        base.Release(held);
        if (_stone == held || _stone is { Item.IsDestroyed: true })
            _stone = null;
    }

    protected override void Recover(Sequence track) => track
        .Pause(_afterThrowGenerateStoneTime)
        .Join(MoveTo(Rest, Math.Min(FollowThroughSeconds, _afterThrowGenerateStoneTime)))
        .Then(() => _stone ??= GenerateStone());

    private HeldProjectile GenerateStone() => HeldProjectile.Hang(Rent(), Rig.Hold, Rest.Position, scale);
}

public sealed class CatStoneView() : ThrowView("cat_stone", new(0.16f, -0.275f), 0.55f, new(0.39f, 0.16f))
{
    protected override Projectile Rent() => Rent(PoolManager.I.IronStonePool);
}

public sealed class ChickenStoneView() : ThrowView("chicken_stone", new(-0.311f, -0.275f), 0.6f, new(0.236f, 0.21f))
{
    protected override Projectile Rent() => Rent(PoolManager.I.StonePool);
}

public sealed class DogStoneView() : ThrowView("dog_stone", new(-0.311f, -0.275f), 0.45f, new(-0.547f, -0.143f))
{
    protected override Projectile Rent() => Rent(PoolManager.I.ThornStonePool);
}

public sealed class CrabPalmFruitView() : ThrowView("crab_palm_fruit", new(0.885f, 0.56f), 0.4f, new(1, 0.635f))
{
    protected override Projectile Rent() => Rent(ThrowItemType.PalmFruit);
}

public sealed class PenguinIceView() : ThrowView("penguin_ice", new(0.9f, -0.4f), 0.55f, new(1, 0))
{
    protected override Projectile Rent() => Rent(ThrowItemType.Ice);
}

public sealed class PolarBearTunaView() : ThrowView("polar_bear_tuna", new(0.232f, -0.016f), 0.6f, new(0.258f, 0.061f))
{
    protected override Projectile Rent() => Rent(ThrowItemType.Tuna);
}

public sealed class SharkTridentView() : ThrowView("shark_trident", new(0.232f, -0.016f), 0.8f, new(0.236f, 0.21f))
{
    protected override Projectile Rent() => Rent(ThrowItemType.Trident);
}

public sealed class TurtleCoralView() : ThrowView("turtle_coral", new(0.305f, 0.014f), 0.35f, new(0.744f, 0.2f))
{
    protected override Projectile Rent() => Rent(ThrowItemType.Coral);
}

/// <summary>Throws a cannon ball, which splashes.</summary>
public sealed class PolarBearBombView() : ThrowView("polar_bear_bomb", new(0.232f, -0.016f), 1.8f, new(0.258f, 0.061f))
{
    private Shell? _shell;

    protected override Projectile Rent() => (_shell ??= Shell.Read(Keys)).Rent(isBomb: true);
}
