/*
 * Measures when each unit's attack strikes, when the unit may move again and which sound it makes,
 * against times worked out from the parameter table. Table pairs each unit with a Timing, and
 * Swing, Thrust, Lift and Aim build that record from the keys of one kind of movement. The test
 * first gives the timing parameters new values and only then calls Table, because the expected
 * times are read at that moment. Check then plays one attack on a ViewBench and compares the
 * recorded moments.
 */
using Shared.Database;

namespace Tuskfold.Game.Tests;

public sealed class AttackTimingTests
{
    /// <summary>
    /// One and a half ticks, or 0.003 seconds: events are seen only at frame ends, so a moment can
    /// be off by a tick plus rounding.
    /// </summary>
    private const float Tolerance = 1.5f * ViewBench.Tick;

    /// <summary>
    /// A method and not a static field, since each call must read the parameters as they are now.
    /// The unit's name does not settle its movement or keys: CatSickle swings but DogSickle
    /// thrusts, and Zombie uses the chicken_bat times. A null sound means that the attack must be
    /// silent.
    /// </summary>
    private static (string Name, Timing Timing, string? Sound)[] Table() =>
    [
        ("CatBat", Swing("cat_bat", "dow"), "tree_bat"),
        ("CatSickle", Swing("cat_sickle", "dow"), "sword"),
        ("ChickenBat", Swing("chicken_bat", "dow"), "tree_bat"),
        ("CrabScissors", Swing("crab_scissors", "dow"), "tree_bat"),
        ("CrabSurfboard", Swing("crab_surfboard", "down"), "tree_bat"),
        ("GorillaHammer", Swing("gorilla_hammer", "dow"), "tree_bat"),
        ("PenguinAx", Swing("penguin_ax", "dow"), "tree_bat"),
        ("SharkAxe", Swing("shark_axe", "dow"), "tree_bat"),
        ("SharkSword", Swing("shark_sword", "dow"), "tree_bat"),
        ("TurtleWood", Swing("turtle_wood", "down"), "tree_bat"),
        ("Zombie", Swing("chicken_bat", "dow"), "tree_bat"),
        ("ChickenHorse", Thrust("chicken_spear"), "sword"),
        ("DogHorse", Thrust("dog_horse_spear"), "sword"),
        ("DogSickle", Thrust("dog_spear"), "sword"),
        ("DolphinHarpoon", Thrust("dolphin_harpoon"), "sword"),
        ("GiraffeRapier", Thrust("giraffe_rapier"), "sword"),
        ("LionSword", Thrust("lion_sword"), "sword"),
        ("PenguinFurSeal", Thrust("penguin_fur_seal_spear"), "sword"),
        ("TurtleHarpoon", Thrust("turtle_harpoon"), "sword"),
        ("CatStone", Lift("cat_stone"), "throw"),
        ("ChickenStone", Lift("chicken_stone"), "throw"),
        ("CrabPalmFruit", Lift("crab_palm_fruit"), "throw"),
        ("DogStone", Lift("dog_stone"), "throw"),
        ("PenguinIce", Lift("penguin_ice"), "throw"),
        ("PolarBearTuna", Lift("polar_bear_tuna"), "throw"),
        ("SharkTrident", Lift("shark_trident"), "throw"),
        ("TurtleCoral", Lift("turtle_coral"), "throw"),
        ("PolarBearBomb", Lift("polar_bear_bomb"), "throw"),
        ("GorillaCannon", Lift("gorilla_cannon"), "throw"),
        ("GiraffeTank", Lift("giraffe_tank"), "tank"),
        ("DolphinCannon", Aim("dolphin_cannon") with { Flies = true }, "cannon"),
        ("GiraffeCannon", Aim("giraffe_cannon") with { Flies = true }, "cannon"),
        ("GorillaTank", Aim("gorilla_tank") with { Flies = true }, "tank"),
        ("LionBazooka", Aim("lion_bazooka") with { Flies = true }, "bazooka"),
        ("LionTank", Aim("lion_tank") with { Flies = true }, "tank"),
        ("DolphinGun", Aim("dolphin_gun"), "shoot_gun"),
        ("GiraffeGun", Aim("giraffe_gun"), "shoot_gun"),
        ("GorillaGun", Aim("gorilla_gun"), "shoot_gun"),
        ("PolarBearGatling", Aim("polar_bear_gatling"), "shoot_gun"),
        ("CharacterBat", new(0.4f), null),
        ("CharacterHorse", new(0.2f), null),
        ("CharacterGun", new(0, Wait: 0), null),
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryViewStrikesAndResumesOnTimeAndIsReadyForTheNextAttack(bool isPlayer)
    {
        using var bench = new ViewBench();

        // Many units share their shipped timings, which would hide a view that reads another's keys.
        var timings = DBModel.I.Game.Parameter.Values.Where(row => row.Keyword.EndsWith("_time"));
        // Multiplication and remainder run from left to right, so values stay from 0.05 up to
        // 0.45. Index 1 gives 0.223, index 2 gives 0.396 and index 3 wraps round to 0.169, which
        // keeps neighbouring keys clearly apart.
        foreach (var (index, row) in timings.Index())
            row.Number = 0.05f + index * 0.173f % 0.4f;

        // The sorted name lists must be equal, so a unit added to the roster without a row here
        // fails before any timing is checked.
        Assert.Equal(Roster.Units.Select(unit => unit.Name).Order(), Table().Select(row => row.Name).Order());
        Assert.All(Table(), row =>
        {
            var view = bench.Place(row.Name, isPlayer);
            Check(bench, row.Timing, row.Sound);
            // The second attack shows that the first left the unit ready: weapon back at rest, and
            // a new projectile in hand for those that throw.
            Check(bench, row.Timing, row.Sound);
            view.Node.Destroy();
            bench.Run(0.1f);
            // Destroying a unit delivers a pending hit, so totals still at two prove that nothing
            // was pending after the attacks.
            Assert.Equal((2, 2), (bench.Hits.Count, bench.Resumes.Count));
        });
    }

    private static void Check(ViewBench bench, Timing timing, string? sound)
    {
        var (start, hits, weapon) = (bench.Now, bench.Hits.Count, bench.View.Rig.Weapon);
        bench.Sounds.Clear();
        bench.Attack();
        // For a projectile the strike is the moment it leaves the hand, seen as Held becoming
        // empty; for the rest it is the hit itself.
        var struck = bench.RunUntil(() => timing.Flies ? bench.Held.Count == 0 : bench.Hits.Count > hits);
        Assert.Equal(timing.Strike, struck - start, Tolerance);
        // SingleOrDefault throws on two sounds, so this also proves that at most one was played up
        // to the strike.
        Assert.Equal(sound, bench.Sounds.SingleOrDefault());

        // Long enough for the wait after the strike and for a projectile to land.
        bench.Run(1.5f);
        Assert.Equal(timing.Strike + timing.Wait, bench.Resumes[^1] - start, Tolerance);
        Assert.Equal(hits + 1, bench.Hits.Count);
        // A thrown hit must come later than the release, and a direct one no later than the
        // strike.
        Assert.Equal(timing.Flies, bench.Hits[^1] > struck);
        Assert.Equal(0, Vector3.Distance(bench.View.Rest.Position, weapon.LocalPosition), 0.001f);
    }

    private static float Time(string keys, string step) => Parameter($"{keys}_{step}_time").Number;

    /// <summary>
    /// The caller passes the last word of the key because the stored keys differ:
    /// cat_bat_swing_dow_time, but crab_surfboard_swing_down_time.
    /// </summary>
    private static Timing Swing(string keys, string down) => new(Time(keys, "swing_up") + Time(keys, $"swing_{down}"));

    /// <summary>
    /// The opening phase lasts as long as the slower of two movements, and the down time then
    /// counts again for the thrust itself. With up 0.1, down 0.3 and stay 0.2 the strike comes at
    /// 0.3 + 0.2 + 0.3 = 0.8 seconds.
    /// </summary>
    private static Timing Thrust(string keys) => new(
        Math.Max(Time(keys, "swing_up"), Time(keys, "swing_down"))
        + Time(keys, "swing_stay") + Time(keys, "swing_down"));

    private static Timing Lift(string keys) => new(Time(keys, "lift") + Time(keys, "stay"), Flies: true);

    /// <summary>
    /// Hits directly unless the row adds Flies, as the cannon, bazooka and two of the tank rows do.
    /// </summary>
    private static Timing Aim(string keys) => new(Time(keys, "look_at_target_rotate") + Time(keys, "aim_stay"));

    /// <param name="Flies">The strike releases a projectile, and the hit comes later.</param>
    private sealed record Timing(float Strike, float Wait = ViewBench.MoveWait, bool Flies = false);
}
