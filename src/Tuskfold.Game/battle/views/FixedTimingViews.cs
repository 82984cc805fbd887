/// <summary>An attack that reads no parameters, makes no sound and leaves no hit pending.</summary>
public abstract class FixedTimingView() : TimelineView(keys: "")
{
    protected const float StrokeSeconds = 0.2f;

    public override void PlayAttackAnimation(Node? target, Action? attackAction, Action? moveAction) =>
        Play(target, attackAction, moveAction);
}

/// <summary>Raises its club upright and brings it down level.</summary>
public sealed class CharacterBatView : FixedTimingView
{
    public override Pose Rest => new(0, 0, 0);

    protected override void Strike(Attack attack, Sequence track) => track
        .Then(TurnTo(Rest with { Angle = 90 }, StrokeSeconds))
        .Then(TurnTo(Rest, StrokeSeconds))
        .Then(() => DeliverHit(attack.Hit));
}

/// <summary>Jabs its spear out, hits, and lets it slide back.</summary>
public sealed class CharacterHorseView : FixedTimingView
{
    public override Pose Rest => new(0, 0.44f, 0.64f, IsMirrored: false);

    protected override void Strike(Attack attack, Sequence track) =>
        track.Then(MoveTo(Rest with { X = 0.82f, Y = 0.93f }, StrokeSeconds)).Then(() => DeliverHit(attack.Hit));

    protected override void Recover(Sequence track) =>
        track.Then(Weapon.TweenLocalPosition(Rest.Position, StrokeSeconds));
}

/// <summary>Shoots from the hip: aim, hit and resume all happen in the one call.</summary>
public sealed class CharacterGunView : CharacterView
{
    public override Pose Rest => new(0, 0, 0);

    public override void PlayAttackAnimation(Node? target, Action? attackAction, Action? moveAction)
    {
        RestartMuzzle();
        Rig.Weapon.Rotation = AimAt(target);
        attackAction?.Invoke();
        moveAction?.Invoke();
    }
}
