using TowerDefence;
using Tuskfold.Common;

/// <summary>The weapon is raised and brought down; the hit lands at the end of the down stroke.</summary>
/// <param name="downKey">Most of the tables' rows spell "down" without its last letter.</param>
public abstract class SwingView(string keys, SwingView.Stroke stroke, string downKey = "dow") : TimelineView(keys)
{
    protected static readonly Stroke Club = new(115, Down: new(-24, 0, -0.27f), Rest: new(-4, 0.3f, -0.24f));
    protected static readonly Stroke Hammer = new(5, Down: new(-124, 0.31f, -0.29f), Rest: new(-4, 0.44f, -0.32f));

    private float _swingUpTime, _swingDownTime, _returnStayTime, _returnBackTime;

    public override Pose Rest => stroke.Rest;

    public override void Init(bool isPlayer, float attackMoveWaitTime)
    {
        base.Init(isPlayer, attackMoveWaitTime);
        _swingUpTime = ReadTime("swing_up");
        _swingDownTime = ReadTime($"swing_{downKey}");
        _returnStayTime = ReadTime("swing_after_stay");
        _returnBackTime = ReadTime("swing_after_back");
    }

    protected override void Strike(Attack attack, Sequence track) => track
        .Then(TurnTo(Rest with { Angle = stroke.RaisedAngle }, _swingUpTime))
        .Then(TurnTo(stroke.Down, _swingDownTime, stroke.Turn))
        .Join(MoveTo(stroke.Down, _swingDownTime))
        .Then(() => DeliverHit(attack.Hit))
        .Then(() => BattleSound.Play(stroke.Sound));

    protected override void Recover(Sequence track) => ReturnToRest(track, _returnStayTime, _returnBackTime);

    /// <summary>The poses of a swing, which way round it comes down, and its sound.</summary>
    public sealed record Stroke(
        float RaisedAngle, Pose Down, Pose Rest, Turn Turn = Turn.Shortest, string Sound = SoundPath.SE_TREE_BAT);
}

public sealed class CatBatView()
    : SwingView("cat_bat", new(115, Down: new(-24, 0.43f, -0.4f), Rest: new(-4, 0.58f, -0.57f)));

/// <summary>Sweeps the long way, from behind its back and over its head.</summary>
public sealed class CatSickleView()
    : SwingView("cat_sickle", new(240, Down: new(-1, 0, 0), Rest: new(-180, 0, 0), Turn.Exact, SoundPath.SE_SWORD))
{
    /// <summary>From the paw down to the ground.</summary>
    private const float Clearance = 0.86f;

    /// <summary>The blade's heel, belly and point, from the paw.</summary>
    private static readonly Vector2[] Blade = [new(2.2f, 0), new(1.85f, -1.05f), new(0.95f, -1.5f)];

    protected override void Recover(Sequence track)
    {
        base.Recover(track);
        track.Insert(0, Tweens.Value(0, 1, track.Duration, _ => KeepAboveGround())).Then(KeepAboveGround);
    }

    // The sweep is a whole circle, wider than the cat is tall. So the paw lays the blade flat as it nears the ground,
    // as a reaper does.
    private void KeepAboveGround()
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Rig.Weapon.LocalEuler.Z));
        var depth = Clearance;
        foreach (var point in Blade)
            depth = Math.Max(depth, -point.X * sin - point.Y * cos);
        Rig.Weapon.Parent!.Scaled(1, Clearance / depth);
    }
}

public sealed class ChickenBatView() : SwingView("chicken_bat", Club);

public sealed class CrabScissorsView() : SwingView("crab_scissors", Club);

public sealed class CrabSurfboardView() : SwingView("crab_surfboard", Club, downKey: "down");

public sealed class TurtleWoodView() : SwingView("turtle_wood", Club, downKey: "down");

public sealed class GorillaHammer() : SwingView("gorilla_hammer", Hammer);

public sealed class PenguinAxView() : SwingView("penguin_ax", Hammer);

public sealed class SharkAxeView() : SwingView("shark_axe", Hammer);

public sealed class SharkSwordView() : SwingView("shark_sword", Hammer);

/// <summary>Swings with the hen's timings, lurching as it does, and keels over instead of vanishing.</summary>
public sealed class ZombieView() : SwingView("chicken_bat", Club)
{
    /// <summary>How much nearer the ground its middle is once it lies on its back.</summary>
    private const float Drop = 0.6f;

    private Animator _animator = null!;

    public override void PlayDeathAnimation() => _animator.Play("Death");

    protected override void HandleCreated() => _animator = Node.Add(new Animator()
        .State("Attack", 0.5f, t => Lean(16 * float.SinPi(t)))
        .State("Death", 0.7f, t =>
        {
            var fall = Ease.OutBounce.At(t);
            Lean(-90 * fall);
            Raise(-Drop * fall);
            Node.Opacity = 1 - Ease.InCubic.At(t);
        }));

    protected override void Begin(Attack attack, Node? target) => _animator.Play("Attack");
}
