/*
 * Gives guns and cannons a shared attack: turn, hold, fire, pause, return. Begin stores the start
 * and end rotations in the Attack, and the tween built by Strike reads them back, so Begin has to
 * come first. Subclasses differ in Fire: a gun delivers its hit there, while a cannon releases the
 * ball that it armed in Begin.
 */
using TowerDefence;
using Tuskfold.Common;

/// <summary>A barrel is turned onto the target, held there and fired, and after a pause goes back to rest.</summary>
public abstract class AimedView(string keys, Pose rest, string sound) : TimelineView(keys)
{
    private float _lookAtTargetRotateTime, _aimStayTime, _returnStayTime, _returnBackTime;

    public override Pose Rest => rest;

    public override void Init(bool isPlayer, float attackMoveWaitTime)
    {
        base.Init(isPlayer, attackMoveWaitTime);
        _lookAtTargetRotateTime = ReadTime("look_at_target_rotate");
        _aimStayTime = ReadTime("aim_stay");
        _returnStayTime = ReadTime("return_stay");
        _returnBackTime = ReadTime("return_back");
    }

    protected abstract void Fire(Attack attack);

    /// <summary>
    /// The aim is taken once, so the barrel does not follow a target that moves during the turn.
    /// </summary>
    protected override void Begin(Attack attack, Node? target) => attack.Aim = (Weapon.Rotation, AimAt(target));

    protected override void Strike(Attack attack, Sequence track) => track
        .Then(Tweens.Value(0, 1, _lookAtTargetRotateTime, Aim(attack)).Eased(Ease.Linear))
        .Pause(_aimStayTime)
        .Then(() =>
        {
            BattleSound.Play(sound);
            RestartMuzzle();
            Fire(attack);
        });

    protected override void Recover(Sequence track) => ReturnToRest(track, _returnStayTime, _returnBackTime);

    /// <summary>
    /// Reads attack.Aim at each tick, not when the tween is built. With 30 degrees between the two
    /// rotations, t = 0.5 has turned the weapon 15.
    /// </summary>
    private Action<float> Aim(Attack attack) =>
        t => Weapon.Rotation = Quaternion.Slerp(attack.Aim.From, attack.Aim.To, t);
}

/// <summary>The hit lands at the shot itself.</summary>
public abstract class GunView(string keys) : AimedView(keys, new(0, 0.35f, -0.22f), SoundPath.SE_SHOOT_GUN)
{
    protected override void Fire(Attack attack) => DeliverHit(attack.Hit);
}

/// <summary>
/// The key is the prefix of this view's parameters, so two views with the same key would share
/// their timings.
/// </summary>
public sealed class DolphinGunView() : GunView("dolphin_gun");

/// <summary>
/// There is no "View" in this name for Roster to strip, so the template is called GiraffeGun too.
/// </summary>
public sealed class GiraffeGun() : GunView("giraffe_gun");

public sealed class GorillaGunView() : GunView("gorilla_gun");

public sealed class PolarBearGatlingView() : GunView("polar_bear_gatling");

/// <summary>Fires a cannon ball; the hit lands when that arrives.</summary>
public abstract class CannonView(string keys, float ballScale, Pose rest, string sound) : AimedView(keys, rest, sound)
{
    /// <summary>
    /// Static because the subclasses pass these poses to the base constructor, where instance
    /// members cannot be used yet.
    /// </summary>
    protected static readonly Pose Carriage = new(0, 0.276f, 0.172f, IsMirrored: false);
    protected static readonly Pose Turret = new(0, 0.4f, 0.246f, IsMirrored: false);

    private Shell _shell;

    public override void Init(bool isPlayer, float attackMoveWaitTime)
    {
        base.Init(isPlayer, attackMoveWaitTime);
        // For "dolphin_cannon" this reads dolphin_cannon_ball_speed,
        // dolphin_cannon_ball_attack_power and dolphin_cannon_ball_attack_range.
        _shell = Shell.Read($"{Keys}_ball");
    }

    protected override void Begin(Attack attack, Node? target)
    {
        base.Begin(attack, target);
        // Each attack rents its own ball, which grows at the breech while the barrel turns.
        Arm(attack, HeldProjectile.Hang(_shell.Rent(), Rig.Hold, Shell.Breech, ballScale), target);
    }

    protected override void Fire(Attack attack)
    {
        attack.Held.Release();
        // A rig may have no muzzle, and then the ball is simply released.
        if (Rig.Muzzle is { } muzzle && attack.Held.Item is CannonBall ball)
            ball.HideUpTo(muzzle.Position);
    }
}

public sealed class DolphinCannonView() : CannonView("dolphin_cannon", 0.6f, Carriage, SoundPath.SE_CANNON);

public sealed class GiraffeCannonView() : CannonView("giraffe_cannon", 0.6f, Carriage, SoundPath.SE_CANNON);

/// <summary>
/// The ball grows to 0.1 here against 0.6 on a carriage, and the tank's Roster entry also sets
/// ProjectileScale to 5.
/// </summary>
public sealed class GorillaTankView() : CannonView("gorilla_tank", 0.1f, Turret, SoundPath.SE_TANK);

public sealed class LionTankView() : CannonView("lion_tank", 0.1f, Turret, SoundPath.SE_TANK);

public sealed class LionBazookaView()
    : CannonView("lion_bazooka", 0.6f, new(-13.5f, 0.192f, 0.095f, IsMirrored: false), SoundPath.SE_BAZOOKA);
