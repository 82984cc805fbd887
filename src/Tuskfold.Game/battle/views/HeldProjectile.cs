using TowerDefence;

/// <summary>A projectile that a unit has not released yet, and the tween that grows it in place.</summary>
public readonly record struct HeldProjectile(Projectile Item, Tween Growth)
{
    private const float GrowSeconds = 0.1f;

    public static HeldProjectile Hang(Projectile item, Node hold, Vector3 position, float scale)
    {
        item.Node.SetParent(hold);
        (item.Node.LocalPosition, item.Node.LocalEuler, item.Node.LocalScale) = (position, default, default);
        return new(item, item.TweenScale(scale, GrowSeconds));
    }

    public void Release()
    {
        // Its scale is relative to the unit's, so it must not go on growing once it is free.
        Growth.Complete();
        Item.Move();
        Item.Node.Detach();
    }
}

/// <summary>What a unit's cannon balls are loaded with.</summary>
/// <param name="Power">The damage to the target's neighbours.</param>
/// <param name="Range">How far the splash reaches.</param>
public readonly record struct Shell(float Speed, float Power, float Range)
{
    /// <summary>Where a shell appears, in the frame of the rig's hold.</summary>
    public static readonly Vector3 Breech = new(0, -0.1f, 0);

    public static Shell Read(string keys) => new(
        ParameterService.I.GetParam($"{keys}_speed"),
        ParameterService.I.GetParam($"{keys}_attack_power"),
        ParameterService.I.GetParam($"{keys}_attack_range"));

    public CannonBall Rent(bool isBomb = false)
    {
        var ball = PoolManager.I.CannonBallPool.Rent();
        ball.Init(Speed, Range, Power, isBomb);
        return ball;
    }
}
