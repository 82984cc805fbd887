/*
 * Runs one unit from frame to frame. Each update, a living unit that is not standing looks for the
 * nearest opponent, then attacks it, attacks the fortress, or moves. An attack sets IsStop and
 * IsAttacking and hands the view two callbacks: one lands the blow, the other lets the unit walk
 * again. A blow on a unit goes through the victim's OnAttacked into its model, whose changes of
 * CurrentHP and IsAlive come back through Bind as the bar, the flash and the death.
 */
namespace TowerDefence;

/// <summary>A unit's behaviour: it hits the nearest opponent or fortress in reach, and otherwise walks.</summary>
public class CharacterVM : VM<CharacterModel>
{
    private const float LingerSeconds = 1;

    // Frames that add up to the interval exactly must end it, whichever way their sum was rounded.
    private const double TimeTolerance = 1e-6;

    private static readonly Vector3 ToFeet = new(0, -0.2f, 0);

    private readonly CharacterView _view;
    private readonly CharacterHpView _hpView;
    /// <summary>
    /// Made once and reused for every attack. They read _prop only when called, so they can be
    /// built before Init supplies it.
    /// </summary>
    private readonly Action _hitUnit, _hitFortress, _resume;
    private double _intervalEndsAt;

    public CharacterVM(CharacterView view, CharacterHpView hpView)
    {
        (_view, _hpView) = (view, hpView);
        (_hitUnit, _hitFortress, _resume) = (HitUnit, HitFortress, () => _prop.IsStop = false);
    }

    /// <summary>Whoever hurts the unit sends the damage here.</summary>
    public Subject<float> OnAttacked { get; } = new();

    // A view may still owe a blow when the battle ends. It comes too late to count.
    private bool BlowsCount => !_prop.IsFinish;

    public override void Init(CharacterModel prop)
    {
        base.Init(prop);
        _view.Init(prop.IsPlayer, prop.AttackMoveWaitTime);
        _hpView.Init(prop.IsPlayer);
        // Opponents search by layer mask, so the layer decides who can find this unit.
        Node.Layer = Layers.Number(prop.IsPlayer ? LayerName.Player : LayerName.Enemy);
    }

    protected override void Bind()
    {
        _prop.IsAlive.Where(isAlive => !isAlive).Subscribe(_ => Dead()).AddTo(this);
        _prop.CurrentHP.Subscribe(hp =>
        {
            _hpView.UpdateHpBar(hp, _prop.MaxHP);
            _view.FlashCharacter(_prop.AttackedFlashIntensity, _prop.AttackedFlashDuration);
        }).AddTo(this);
        _prop.IsHide.Where(isHide => isHide).Subscribe(_ => Node.IsActive = false).AddTo(this);
    }

    protected override void SetEvent() => OnAttacked.Subscribe(_prop.TakeDamage).AddTo(this);

    protected override void HandleUpdate()
    {
        // The pattern also fails on a null model, so nothing runs before there is one.
        if (_prop is not { IsAlive.Value: true, IsFinish: false })
            return;
        if (!_prop.IsStop)
            Act();
        // Checked after Act, so the update that ends the interval cannot also start the next
        // attack; the following one can.
        if (_prop.IsAttacking && GameTime.Now >= _intervalEndsAt - TimeTolerance)
            _prop.IsAttacking = false;
    }

    protected virtual void Move(float deltaTime)
    {
        var position = Node.Position;
        var direction = new Vector2(_prop.Forward, 0);
        // Three cases in order: walk at an opponent in sight, fan out towards StartTargetPos
        // inside the stretch, or go straight ahead. At speed 2 and a delta of 0.5, a step is 1
        // unit long.
        if (_prop.AttackTarget.Value is { } target
            && Vector2.Distance(position.XY(), target.Position.XY()) < _prop.TowardRange)
            direction = (target.Position - position).Direction().XY();
        else if (_prop.ChangeDirectionEndPosX <= position.X && position.X <= _prop.ChangeDirectionStartPosX)
            direction = new Vector3(_prop.StartTargetPos - position.XY(), 0).Direction().XY();

        // Depth follows height, so that nearer units cover farther ones.
        var next = position.XY() + direction * _prop.MoveSpeed * deltaTime;
        Node.Position = new(next, next.Y);
    }

    protected virtual void Dead()
    {
        var isFeathered = _prop.Name.Contains("Chicken");
        PoolManager.I?.DeathEffectPool.Rent().PlayEffect(Node.Position + ToFeet, isNormalEffect: !isFeathered);
        // Only an enemy's death counts for the mission and drops coins.
        if (!_prop.IsPlayer)
        {
            MissionKeyService.I.AddKey(MissionKey.EnemyDefeat);
            _prop.OnDead.OnNext(new(_prop.Coin, IsPlayer: false, Node.Position));
        }

        _view.PlayDeathAnimation();
        // The node outlives the death by LingerSeconds, which gives a running attack time to land
        // its hit.
        Node.Destroy(LingerSeconds);
    }

    private void Act()
    {
        var position = Node.Position;
        if (SearchForOpponent() is { } target
            && Vector3.Distance(position, target.Position) <= _prop.AttackRange
            && _prop.IsAttackRange(position.X))
            Attack(_hitUnit);
        else if (MathF.Abs(position.X - _prop.EnemyFortressPosX) <= _prop.AttackRange)
            Attack(_hitFortress);
        else
            Move(GameTime.Delta);
    }

    /// <summary>
    /// Stores the result even when it is null, so a target that has gone out of sight is forgotten.
    /// </summary>
    private Node? SearchForOpponent() =>
        _prop.AttackTarget.Value = Overlap.Nearest(Node.Position, _prop.TowardRange, _prop.TargetTargetLayer)?.Node;

    private void Attack(Action hit)
    {
        // In reach but still waiting out the interval, the unit neither attacks nor moves.
        if (_prop.IsAttacking)
            return;
        // Both flags must be set before the view is called: CharacterGunView resumes within that
        // very call, and setting IsStop afterwards would leave the unit standing for good.
        _prop.IsAttacking = _prop.IsStop = true;
        _intervalEndsAt = GameTime.Now + _prop.AttackInterval;
        _view.PlayAttackAnimation(_prop.AttackTarget.Value ?? _prop.TargetFortress.Transform!, hit, _resume);
    }

    private void HitUnit()
    {
        // The target is read when the blow lands, not when the attack starts, and may have been
        // destroyed in between.
        if (BlowsCount && _prop.AttackTarget.Value is { IsDestroyed: false } target)
            target.Get<CharacterVM>()?.OnAttacked.OnNext(_prop.AttackPower);
    }

    private void HitFortress()
    {
        if (BlowsCount)
            _prop.TargetFortress.TakeDamage(_prop.AttackPower);
    }
}
