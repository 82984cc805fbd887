/*
 * Keeps the memory allocated by a frame of a 200-unit battle, drawing included, under 8 KB on
 * average.
 */
namespace Tuskfold.Game.Tests;

public sealed class CrowdTests : BattleTest
{
    [Fact]
    public void AFrameOfTwoHundredFightersAllocatesLittle()
    {
        const int Frames = 300;
        BeginOnEmptyLane();
        // With a million HP and a power of 1 nobody falls, so the load stays the same.
        var units = Enumerable.Range(0, 200).Select(i => Place(
            isPlayer: i % 2 == 0, x: (i % 2 - 0.5f) * Rng.Range(1f, 4), y: Rng.Range(-0.4f, 0.4f),
            name: i % 6 < 2 ? "ChickenStone" : "CatBat", hp: 1e6f, power: 1, range: i % 6 < 2 ? 1.6f : 0.5f,
            sight: 1.8f, speed: 0.6f).Model).ToList();
        Game.AfterFrame = () => Game.App.Draw();
        // The armies meet before counting starts.
        Game.Run(6);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(Frames);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 8 * 1024);
        // Without this, an idle crowd could pass.
        Assert.InRange(units.Count(unit => unit.IsAttacking), 180, 200);
    }
}
