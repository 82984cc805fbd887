/*
 * Covers the awkward moments of a unit's view: being destroyed or unloaded in mid-attack,
 * attacking again too early, aiming to either side, and the feedback for damage. Each test places
 * a unit on the shared ViewBench, starts an attack and steps time to the moment of interest. It
 * then reads the hits, resumes and held projectiles that the bench has recorded. Parameters are
 * changed before the unit is placed, and Place clears the records, so one test can go through
 * several units.
 */
using TowerDefence;

namespace Tuskfold.Game.Tests;

public sealed class CharacterViewTests : IDisposable
{
    private readonly ViewBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Theory]
    [InlineData("CatBat", 1)]
    [InlineData("CatStone", 1)]
    [InlineData("LionTank", 1)]
    [InlineData("CharacterBat", 0)]
    public void DestructionInMidAttackDeliversThePendingHitOnce(string name, int hits)
    {
        var view = _bench.Place(name);
        _bench.Attack();
        // At 0.05 seconds the attack has begun but not struck. The hit is then owed at
        // destruction, though the unit must not be told to resume; CharacterBat is the case that
        // owes none.
        _bench.Run(0.05f);
        view.Node.Destroy();
        _bench.Run(2);

        Assert.Equal((hits, 0), (_bench.Hits.Count, _bench.Resumes.Count));
    }

    [Fact]
    public void AProjectileThatOutlivesItsThrowerDoesNotHitASecondTime()
    {
        var view = _bench.Place("ChickenStone");
        _bench.Attack();
        // The stone is taken while it is still in the paw, because Held no longer finds it once it
        // has been released.
        var stone = _bench.Held.Single();
        _bench.RunUntil(() => stone.IsMove);
        view.Node.Destroy();
        _bench.RunUntil(() => !stone.IsMove);

        Assert.Single(_bench.Hits);
    }

    [Fact]
    public void LeavingTheSceneDropsThePendingHit()
    {
        _bench.Place("CatBat");
        _bench.Attack();
        // Loading another scene destroys the view as well, but here the hit must be dropped,
        // unlike when the node alone is destroyed.
        Scenes.Load(new PreparedScene("Empty", () => new()));
        _bench.Run(1);

        Assert.True(_bench.View.IsDestroyed);
        Assert.Empty(_bench.Hits);
    }

    [Fact]
    public void EveryThrowFromAnEmptyPawIsSkippedAndResumesAtOnce()
    {
        var throwers = Roster.Units.Where(unit => unit.CreateView() is ThrowView).ToList();
        // The fixed count keeps the loop from passing on an empty or shortened list; a new
        // throwing unit has to raise it.
        Assert.Equal(9, throwers.Count);
        Assert.All(throwers, unit =>
        {
            _bench.Place(unit.Name);
            _bench.Attack();
            var released = _bench.RunUntil(() => _bench.Held.Count == 0);
            // No frame runs between the release and this attack, so the only resume must carry
            // exactly the release time.
            _bench.Attack();
            Assert.Equal([released], _bench.Resumes);

            _bench.Run(2);
            // Two attacks give one hit, since the second had nothing to throw, but both resume,
            // and a new item is in the paw again.
            Assert.Equal((1, 2, 1), (_bench.Hits.Count, _bench.Resumes.Count, _bench.Held.Count));
        });
    }

    [Fact]
    public void OverlappingThrowsEachReleaseTheirOwnItemAndLeaveOneInThePaw()
    {
        Parameter("cat_stone_after_throw_generate_time").Number = 0;
        _bench.Place("CatStone");
        _bench.Attack();
        // The first stone is still held after 0.1 seconds, so two throws are pending at once and
        // each has to let go of its own stone.
        _bench.Run(0.1f);
        _bench.Attack();
        Assert.Equal(2, _bench.Held.Count);

        _bench.Run(2);
        Assert.Equal((2, 2, 1), (_bench.Hits.Count, _bench.Resumes.Count, _bench.Held.Count));
    }

    [Fact]
    public void AShellFiredAtOnceFliesAtItsFullSizeWithItsSplashAndItsTargetsLayer()
    {
        // With both aiming times at zero nothing delays the shot, so the shell has the least
        // possible time to be set up before it flies.
        Parameter("lion_bazooka_look_at_target_rotate_time").Number = 0;
        Parameter("lion_bazooka_aim_stay_time").Number = 0;
        Parameter("lion_bazooka_ball_attack_power").Number = 7;
        Parameter("lion_bazooka_ball_attack_range").Number = 3;
        _bench.Target.Layer = 5;
        var view = _bench.Place("LionBazooka");
        _bench.Attack();
        var ball = (CannonBall)_bench.Held.Single();
        _bench.Run(0.12f);

        Assert.Equal((true, 7, 3, 5), (ball.IsMove, ball.AttackPower, ball.AttackRange, ball.TargetLayer));
        // World scales are compared, so the shell must keep its size of 0.6 times the holding
        // point after it leaves that parent.
        Assert.Equal(0.6f * view.Rig.Hold.WorldScale.X, ball.Node.WorldScale.X, 0.001f);
    }

    [Theory]
    [InlineData("GorillaGun", true)]
    [InlineData("GorillaGun", false)]
    [InlineData("DolphinCannon", true)]
    [InlineData("DolphinCannon", false)]
    [InlineData("CharacterGun", false)]
    public void ABarrelPointsAtItsTargetAndStaysUpright(string name, bool isPlayer)
    {
        var rig = _bench.Place(name, isPlayer).Rig;
        _bench.Attack();
        _bench.RunUntil(() => rig.Muzzle!.IsActive);

        var toTarget = (_bench.Target.Position - rig.Weapon.Position).Direction();
        // A dot product of 1 between two unit vectors means the same direction, so the barrel's
        // own X axis must point straight at the target.
        Assert.Equal(1, Vector3.Dot(toTarget, Vector3.Transform(Vector3.UnitX, rig.Weapon.Rotation)), 0.001f);
        // Direction alone is not enough. For a target on the left, half a turn about Z would aim
        // correctly but put the weapon's Y axis at -1, upside down.
        Assert.True(Vector3.Transform(Vector3.UnitY, rig.Weapon.Rotation).Y > 0.9f);
        _bench.Run(0.5f);
        Assert.False(rig.Muzzle!.IsActive);
    }

    [Fact]
    public void TheSickleComesDownOverTheHeadRatherThanTheShortWay()
    {
        var weapon = _bench.Place("CatSickle").Rig.Weapon;
        _bench.Attack();
        // The weapon has to pass within 10 degrees of 90 before any hit is recorded. If it turned
        // the short way, it would strike first or never get there.
        _bench.RunUntil(() => Math.Abs(Geometry.DeltaAngle(weapon.LocalEuler.Z, 90)) < 10);

        Assert.Empty(_bench.Hits);
    }

    [Fact]
    public void DamageFlashesTheSpritesAndTheWhiteBarTrailsTheRed()
    {
        var view = _bench.Place("CatBat");
        var (bar, sprites) = (view.Node.GetAll<CharacterHpView>().Single(), view.Node.GetAll<SpriteRenderer>());
        var (white, red) = (bar.Node.Children[0].Get<Graphic>()!, bar.Node.Children[1].Get<Graphic>()!);
        bar.Init(isPlayer: true);
        Assert.False(bar.Node.IsActive);

        // 5 of 20 is 0.25: the red bar jumps there at once, while the white one still stands at 1
        // and follows over the next frames.
        bar.UpdateHpBar(5, 20);
        view.FlashCharacter(0.8f, 0.1f);
        Assert.Equal((true, 0.25f, 1f), (bar.Node.IsActive, red.FillAmount, white.FillAmount));
        // The flash reaches its strength after the 0.1 seconds it was given. By 0.52 seconds in
        // all, both the flash and the white bar must have finished.
        _bench.Run(0.1f);
        Assert.All(sprites, sprite => Assert.Equal(0.8f, sprite.Flash, 0.05f));
        Assert.InRange(white.FillAmount, 0.3f, 0.95f);
        _bench.Run(0.42f);
        Assert.All(sprites, sprite => Assert.Equal(0, sprite.Flash));
        Assert.Equal(0.25f, white.FillAmount);
    }

    [Fact]
    public void ASwingAndAFlashAllocateNothingOnceTheFirstHasBeenPlayed()
    {
        var view = _bench.Place("CatBat");
        // A full attack is played first so that whatever is set up once, on first use, falls
        // outside the measurement.
        _bench.Attack();
        _bench.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly with null callbacks, because the bench's Attack creates two delegates
        // that would count as allocations.
        view.PlayAttackAnimation(_bench.Target, null, null);
        view.FlashCharacter(1, 0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
