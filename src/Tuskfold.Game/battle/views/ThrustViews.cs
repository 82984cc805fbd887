/*
 * Animates units that stab rather than swing: each sealed class only pairs a parameter key prefix
 * with a Lunge, and ThrustView turns the two into tweens. Init has to read the step times before
 * the first attack, because TimelineView composes a timeline then and replays it with the times it
 * was built with. Strike lays down the draw, the hold and the thrust, and Recover brings the
 * weapon back to Rest.
 */
using TowerDefence;
using Tuskfold.Common;

/// <summary>The weapon is drawn back level, held, and driven forward; the hit lands at the end of the thrust.</summary>
public abstract class ThrustView(string keys, ThrustView.Lunge lunge) : TimelineView(keys)
{
    /// <summary>
    /// Raised and Thrust share the angle 22, so the weapon keeps its slant while the grip's x goes
    /// from 0.75 to 0.14, which is 0.61 to the left, where the body faces.
    /// </summary>
    protected static readonly Lunge Lance = new(new(22, 0.75f, 0.57f), new(22, 0.14f, 0.33f), new(0, 0.44f, 0.64f));

    protected static readonly Lunge Spear =
        new(new(26.846f, 1.09f, 0.06f), new(26.846f, 0.39f, -0.09f), new(3.782f, 0.8f, 0.38f));

    protected static readonly Lunge Blade =
        new(new(-90, 0.688f, -0.27f), new(-90, 0.133f, -0.27f), new(-66, 0.43f, -0.38f), ThrustTurns: false);

    private float _swingUpTime, _swingStayTime, _swingDownTime, _returnStayTime, _returnBackTime;

    public override Pose Rest => lunge.Rest;

    public override void Init(bool isPlayer, float attackMoveWaitTime)
    {
        base.Init(isPlayer, attackMoveWaitTime);
        _swingUpTime = ReadTime("swing_up");
        _swingStayTime = ReadTime("swing_stay");
        _swingDownTime = ReadTime("swing_down");
        _returnStayTime = ReadTime("swing_after_stay");
        _returnBackTime = ReadTime("swing_after_back");
    }

    protected override void Strike(Attack attack, Sequence track)
    {
        // Drawing back takes as long as the thrust, whatever the turn takes.
        track.Then(TurnTo(lunge.Raised, _swingUpTime))
            .Join(MoveTo(lunge.Raised, _swingDownTime))
            .Pause(_swingStayTime)
            .Then(MoveTo(lunge.Thrust, _swingDownTime));
        if (lunge.ThrustTurns)
            track.Join(TurnTo(lunge.Thrust, _swingDownTime));
        // Hit is read when this step runs, not when the track is built: Compose calls Strike
        // before Play has set it, and each replay brings its own.
        track.Then(() => DeliverHit(attack.Hit)).Then(() => BattleSound.Play(SoundPath.SE_SWORD));
    }

    protected override void Recover(Sequence track) => ReturnToRest(track, _returnStayTime, _returnBackTime);

    /// <summary>The poses of a thrust.</summary>
    public sealed record Lunge(Pose Raised, Pose Thrust, Pose Rest, bool ThrustTurns = true);
}

public sealed class ChickenHorseView() : ThrustView("chicken_spear", Lance);

/// <summary>
/// Draws and thrusts as Lance does; only the pose it starts from and returns to differs.
/// </summary>
public sealed class DogHorseView() : ThrustView("dog_horse_spear", Lance with { Rest = new(52.545f, 0.712f, 0.406f) });

public sealed class PenguinFurSealView() : ThrustView("penguin_fur_seal_spear", Lance);

public sealed class DogSickleView() : ThrustView("dog_spear", Spear);

public sealed class DolphinHarpoonView() : ThrustView("dolphin_harpoon", Spear);

public sealed class GiraffeRapier() : ThrustView("giraffe_rapier", Blade);

public sealed class LionSwordView() : ThrustView("lion_sword", Blade);

public sealed class TurtleHarpoonView() : ThrustView("turtle_harpoon", Blade);
