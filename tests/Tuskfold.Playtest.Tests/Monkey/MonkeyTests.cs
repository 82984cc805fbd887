/*
 * Runs the monkey twice with one seed and compares the complete logs, so any unseeded choice that
 * reaches the log fails.
 */
namespace Tuskfold.Playtest.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void ASeedAlwaysTakesTheSameCourse()
    {
        StringWriter first = new(), second = new();
        Assert.True(MonkeyCommand.Run(seed: 7, frames: 6000, first), first.ToString());
        MonkeyCommand.Run(seed: 7, frames: 6000, second);
        Assert.Equal(first.ToString(), second.ToString());
    }
}
