/// <summary>How a unit looks: its facing, its walk, its flash, and the hit that its attack still owes.</summary>
public class CharacterView : Component
{
    private const float StepsPerUnit = 7;
    private const float HopHeight = 0.16f;
    private const float SwayDegrees = 4;

    /// <summary>Seconds from the strike until the unit may walk again.</summary>
    protected float _attackMoveWaitTime;

    private List<SpriteRenderer> _spriteRenderers = [];
    private bool _isPlayer;
    private Action? _attackAction;
    private Vector3 _standing;
    private Vector3 _lastPosition;
    private float _steps;
    private (float Intensity, float Duration, float Elapsed)? _flash;

    /// <summary>Set by the unit's template.</summary>
    public UnitRig Rig { get; set; } = null!;

    /// <summary>How the weapon is held between attacks.</summary>
    public virtual Pose Rest => default;

    public virtual void Init(bool isPlayer, float attackMoveWaitTime)
    {
        (_isPlayer, _attackMoveWaitTime) = (isPlayer, attackMoveWaitTime);
        (_standing, _lastPosition) = (Rig.Character.LocalPosition, Node.Position);
        _spriteRenderers = Node.GetAll<SpriteRenderer>();
        Rig.Ring.Color = (isPlayer ? Tone.Ours : Tone.Theirs).Face;
        Lean(0);
    }

    /// <summary>Plays one attack. Its hit stays pending until it lands or the unit is destroyed.</summary>
    /// <param name="attackAction">Called once, at the blow or when the projectile arrives.</param>
    /// <param name="moveAction">Called once, when the unit may walk again.</param>
    public virtual void PlayAttackAnimation(Node? target, Action? attackAction, Action? moveAction) =>
        _attackAction = attackAction;

    /// <summary>The unit vanishes behind its puff, though its object lingers and a running attack goes on.</summary>
    public virtual void PlayDeathAnimation() => Node.Opacity = 0;

    /// <summary>Lets the unit walk at once. A running attack still delivers its hit and its own resume.</summary>
    public virtual void KillAttackSequence(Action? moveAction) => moveAction?.Invoke();

    /// <summary>Whitens the sprites over the duration, and takes as long again to fade.</summary>
    public void FlashCharacter(float flashIntensity, float flashDuration)
    {
        if (_spriteRenderers.Count == 0)
            return;
        _flash = (flashIntensity, flashDuration, 0);
        ShowFlash(0);
    }

    protected void DeliverHit(Action? attackAction)
    {
        attackAction?.Invoke();
        _attackAction = null;
    }

    /// <summary>The world rotation that points the weapon at a target, upright on either side.</summary>
    protected Quaternion AimAt(Node? target)
    {
        var direction = target.Exists()
            ? (target.Position - Rig.Weapon.Position).Direction()
            : new Vector3(_isPlayer ? 1 : -1, 0, 0);
        var angle = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
        return Geometry.FromEuler(_isPlayer ? new(0, 0, angle) : new(180, 0, -angle));
    }

    protected void RestartMuzzle()
    {
        Rig.Muzzle?.IsActive = false;
        Rig.Muzzle?.IsActive = true;
    }

    /// <summary>Faces the unit's way, tipped forward by so many degrees.</summary>
    protected void Lean(float degrees) => Rig.Character.LocalEuler = new(0, _isPlayer ? 180 : 0, degrees);

    /// <summary>Holds the body so far above where it stands.</summary>
    protected void Raise(float height) => Rig.Character.LocalPosition = _standing + new Vector3(0, height, 0);

    // Plain state rather than tweens: hundreds of units walk and flash at once.
    protected override void HandleUpdate()
    {
        if (GameTime.Delta <= 0)
            return;
        Bob();
        if (_flash is { } flash)
            AdvanceFlash(flash.Intensity, flash.Duration, flash.Elapsed + GameTime.Delta);
    }

    // A scene that is being left has nobody to hurt and nothing to pay.
    protected override void HandleDestroyed()
    {
        if (!Scenes.IsUnloading)
            DeliverHit(_attackAction);
    }

    private void Bob()
    {
        var walked = Vector2.Distance(Node.Position.XY(), _lastPosition.XY());
        if (walked == 0 && _steps == 0)
            return;
        _lastPosition = Node.Position;
        _steps = walked > 0 ? _steps + walked * StepsPerUnit : 0;
        var swing = float.SinPi(_steps);
        Raise(Math.Abs(swing) * HopHeight);
        Lean(swing * SwayDegrees);
    }

    // It rises from phase 0 to 1 and fades from 1 to 2; an ease holds still outside its own 0 to 1.
    private void AdvanceFlash(float intensity, float duration, float elapsed)
    {
        var phase = elapsed < 2 * duration ? elapsed / duration : 2;
        ShowFlash(intensity * (Ease.OutQuad.At(phase) - Ease.OutQuad.At(phase - 1)));
        _flash = phase < 2 ? (intensity, duration, elapsed) : null;
    }

    private void ShowFlash(float amount)
    {
        foreach (var renderer in _spriteRenderers)
            renderer.Flash = amount;
    }
}
