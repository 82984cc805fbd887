/*
 * Checks date lines, terms, version comparison and the unlock rule built on terms and versions.
 * Tests that depend on the present time or the app version set them on the opened stage; the
 * others pass all they need as arguments.
 */
namespace Tuskfold.Game.Tests;

public sealed class ClockTests
{
    [Fact]
    public void TheDateLineIsTheFirstLocalMidnightAfterATime()
    {
        using var game = FrameStage.Open();
        // The sign in this zone name is reversed: it lies nine hours ahead of UTC, so 14:59:59.9
        // UTC is a tenth of a second before local midnight.
        game.Clock.Zone = ManualClock.NewZone("Etc/GMT-9", hours: 9);
        game.Clock.UtcNow = new(2030, 6, 10, 14, 59, 59, 900, TimeSpan.Zero);
        var lastSecond = VZTimeUtil.GetNow();
        Assert.Equal("2030-6-10 23:59:59", VZTimeUtil.GetTimeStr(lastSecond));
        Assert.Equal(game.Clock.UtcNow.ToUnixTimeSeconds() + 32400, lastSecond);
        Assert.False(VZTimeUtil.IsOverDateLine(lastSecond));

        game.Clock.Advance(TimeSpan.FromSeconds(0.1));

        Assert.True(VZTimeUtil.IsOverDateLine(lastSecond));
        Assert.Equal(86400, VZTimeUtil.GetRemainOverDateLineTime(VZTimeUtil.GetNow()));
        // Two days back is itself a midnight, whose date line came one day later and so passed
        // 86400 seconds ago.
        Assert.Equal(-86400, VZTimeUtil.GetRemainOverDateLineTime(VZTimeUtil.GetNow() - 2 * 86400));
        Assert.Equal((int)DayOfWeek.Monday, VZTimeUtil.GetNowWeek());
    }

    [Theory]
    [InlineData("none", "none", true)]
    [InlineData("2024-4-1 0:00:00", "2024-04-01 00:00:00", true)]
    [InlineData("2024-4-1 0:00:01", "none", false)]
    [InlineData("none", "2024-3-31 23:59:59", false)]
    public void ATermIncludesBothItsEnds(string start, string end, bool isOpen) =>
        Assert.Equal(isOpen, VZTimeUtil.IsDurgingTerm(start, end, new(2024, 4, 1)));

    /// <summary>
    /// A target without a dot, such as "10", locks nothing. Text order would put 1.9.9 after
    /// 1.10.0; as numbers it comes before.
    /// </summary>
    [Theory]
    [InlineData("null", "0.0.1", true)]
    [InlineData("", "0.0.1", true)]
    [InlineData("10", "0.0.1", true)]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.2.1", "1.2.0", false)]
    [InlineData("1.9.9", "1.10.0", true)]
    [InlineData("2.0.0", "1.99.99", false)]
    public void VersionsCompareAsNumbers(string target, string app, bool isUnlocked) =>
        Assert.Equal(isUnlocked, VZUtil.IsUnlockTargetAppVer(target, app));

    [Fact]
    public void ARowNeedsItsTermAndOnlyTheSecondVersionAndBadDataFails()
    {
        using var game = FrameStage.Open();
        game.Device.AppVersion = "1.4.2";
        Assert.True(VZUnlockUtil.IsUnlock("none", "none", "9.0.0", "1.4.2"));
        Assert.False(VZUnlockUtil.IsUnlock("none", "none", "1.0.0", "1.4.3"));
        Assert.False(VZUnlockUtil.IsUnlock("none", "2001-1-1 0:00:00", "", ""));
        // Both ends are read even though the start alone would close the term, and "None" with a
        // capital is not the open-end word.
        Assert.Throws<FormatException>(() => VZUnlockUtil.IsUnlock("2999-1-1 0:00:00", "None", "", ""));
        Assert.Throws<FormatException>(() => VZUnlockUtil.IsUnlock("none", "none", "", "1.2a.3"));
    }
}
