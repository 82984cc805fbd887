using TowerDefence;

/// <summary>
/// The shape that every attack shares: a strike, and from its end two tracks side by side, the wait until the unit may
/// walk and the recovery.
/// </summary>
/// <param name="keys">What its parameter keys start with.</param>
public abstract class TimelineView(string keys) : CharacterView
{
    // A timeline is built once and played again. There is a second only when attacks overlap.
    private readonly List<Attack> _attacks = [];

    protected string Keys => keys;

    protected Node Weapon => Rig.Weapon;

    public override void PlayAttackAnimation(Node? target, Action? attackAction, Action? moveAction)
    {
        base.PlayAttackAnimation(target, attackAction, moveAction);
        Play(target, attackAction, moveAction);
    }

    protected float ReadTime(string step) => ParameterService.I.GetParam($"{keys}_{step}_time");

    protected virtual void Play(Node? target, Action? attackAction, Action? moveAction)
    {
        var attack = _attacks.Find(static attack => !attack.Timeline.IsPlaying) ?? Compose();
        (attack.Hit, attack.Resume) = (attackAction, moveAction);
        Begin(attack, target);
        attack.Timeline.Restart();
    }

    /// <summary>Runs at the start of each attack.</summary>
    protected virtual void Begin(Attack attack, Node? target) { }

    /// <summary>Writes the strike track, which ends in the hit or in the release of a projectile.</summary>
    protected abstract void Strike(Attack attack, Sequence track);

    /// <summary>Writes the recovery track, which starts when the strike ends.</summary>
    protected virtual void Recover(Sequence track) { }

    protected Tween TurnTo(Pose pose, float seconds, Turn turn = Turn.Shortest) =>
        Weapon.TweenLocalEuler(pose.Euler, seconds, turn).Eased(Ease.Linear);

    protected Tween MoveTo(Pose pose, float seconds) =>
        Weapon.TweenLocalPosition(pose.Position, seconds).Eased(Ease.Linear);

    protected void ReturnToRest(Sequence track, float stayTime, float backTime) =>
        track.Pause(stayTime).Then(TurnTo(Rest, backTime)).Join(MoveTo(Rest, backTime));

    /// <summary>Gives the attack a projectile, whose arrival delivers the hit unless the unit is gone.</summary>
    protected void Arm(Attack attack, HeldProjectile held, Node? target)
    {
        attack.Held = held;
        (held.Item.Target, held.Item.IsUse) = (target, true);
        if (held.Item is CannonBall ball)
            ball.TargetLayer = target?.Layer ?? 0;

        // The projectile drops its subscribers when it goes back to its pool.
        held.Item.OnHit.Subscribe((View: this, attack.Hit), static (_, shot) =>
        {
            if (!shot.View.IsDestroyed)
                shot.View.DeliverHit(shot.Hit);
        });
    }

    private Attack Compose()
    {
        var attack = new Attack(new Sequence().LinkedTo(this));
        Strike(attack, attack.Timeline);
        var struckAt = attack.Timeline.Duration;
        Recover(attack.Timeline);
        attack.Timeline.Insert(struckAt + _attackMoveWaitTime, () => attack.Resume?.Invoke());
        _attacks.Add(attack);
        return attack;
    }

    /// <summary>A timeline, and what belongs to the attack that is playing it.</summary>
    protected sealed class Attack(Sequence timeline)
    {
        public Sequence Timeline => timeline;
        public Action? Hit { get; set; }
        public Action? Resume { get; set; }
        public (Quaternion From, Quaternion To) Aim { get; set; }
        public HeldProjectile Held { get; set; }
    }
}
