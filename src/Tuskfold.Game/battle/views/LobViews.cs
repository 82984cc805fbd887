/*
 * Moves a held projectile from one point to another, keeps it there and lets it go. LiftView owns
 * the timing and the release, and LobView supplies a cannon ball in Begin. The steps in Strike
 * read attack.Held as they run, so the projectile must be armed before the lift starts.
 */
using TowerDefence;
using Tuskfold.Common;

/// <summary>A projectile is lifted, held and released; the hit lands when it arrives.</summary>
public abstract class LiftView(string keys, Vector3 from, Vector3 lifted, string sound) : TimelineView(keys)
{
    private float _stoneLiftTime, _stoneStayTime;

    public override void Init(bool isPlayer, float attackMoveWaitTime)
    {
        base.Init(isPlayer, attackMoveWaitTime);
        _stoneLiftTime = ReadTime("lift");
        _stoneStayTime = ReadTime("stay");
    }

    /// <summary>
    /// Halfway through a LobView's lift, the ball is at (-0.085, 0.025, 0).
    /// </summary>
    protected override void Strike(Attack attack, Sequence track) => track
        .Then(Tweens.Value(0, 1, _stoneLiftTime, t => Lift(attack, Vector3.Lerp(from, lifted, t))).Eased(Ease.Linear))
        .Pause(_stoneStayTime)
        .Then(() => Release(attack.Held));

    /// <summary>
    /// The position is local, so the projectile follows the unit until its release.
    /// </summary>
    protected virtual void Lift(Attack attack, Vector3 position) => attack.Held.Item.Node.LocalPosition = position;

    protected virtual void Release(HeldProjectile held)
    {
        BattleSound.Play(sound);
        held.Release();
    }
}

/// <summary>Lobs a cannon ball that is made for the attack; nothing is held in between.</summary>
public abstract class LobView(string keys, string sound) : LiftView(keys, Shell.Breech, new(-0.17f, 0.15f, 0), sound)
{
    private const float BallScale = 0.6f;

    private Shell _shell;

    public override void Init(bool isPlayer, float attackMoveWaitTime)
    {
        base.Init(isPlayer, attackMoveWaitTime);
        _shell = Shell.Read($"{Keys}_ball");
    }

    /// <summary>
    /// Hung at the same point the lift starts from, so the ball does not jump on the first tick.
    /// </summary>
    protected override void Begin(Attack attack, Node? target) =>
        Arm(attack, HeldProjectile.Hang(_shell.Rent(), Rig.Hold, Shell.Breech, BallScale), target);
}

public sealed class GiraffeTank() : LobView("giraffe_tank", SoundPath.SE_TANK);

public sealed class GorillaCannonView() : LobView("gorilla_cannon", SoundPath.SE_THROW);
