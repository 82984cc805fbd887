/*
 * Checks small helpers for text, durations, enum parsing, random picks, colours and taps. The
 * tests share no state. Those whose helper needs a clock, a screen, randomness or game time open a
 * stage first, and the rest call the helper directly.
 */
using System.Globalization;
using SkiaSharp;

namespace Tuskfold.Game.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Digits are cut, not rounded, and decimals shrink as the whole part grows: 1999 gives 1.99k,
    /// 99999 gives 99.9k, 999999 gives 999k. Trailing zeros go, so 1005 is 1k, and a negative
    /// number is not shortened.
    /// </summary>
    [Theory]
    [InlineData(-5000, "-5000")]
    [InlineData(999, "999")]
    [InlineData(1005, "1k")]
    [InlineData(1999, "1.99k")]
    [InlineData(4100, "4.1k")]
    [InlineData(10050, "10k")]
    [InlineData(99999, "99.9k")]
    [InlineData(999999, "999k")]
    [InlineData(1000000, "1m")]
    [InlineData(4100000, "4.1m")]
    [InlineData(int.MaxValue, "2147m")]
    public void CountersAreCutExactlyInAnyCulture(int number, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // A comma and an unusual minus sign would show up in the text if the helper used the
        // current culture.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "−" } };
        var formatted = VZUtil.FormatNumber(number);
        // Restored before the assertion, so that a mismatch does not leave this culture set.
        CultureInfo.CurrentCulture = culture;
        Assert.Equal(text, formatted);
    }

    [Fact]
    public void DurationsAreRoundedAndWritten()
    {
        int[] seconds = [45, 61, 75, 76, 105, 165];
        // Halves go to the even multiple of thirty: 45 is 1.5 steps and becomes 2, while 75 is 2.5
        // steps and also becomes 2.
        Assert.Equal([45, 60, 60, 90, 120, 180], seconds.Select(VZUtil.RoundToThirtySeconds));
        Assert.Equal(("00:59", "60:00"), (VZTimeUtil.FormatTime(59), VZTimeUtil.FormatTime(3600)));
        Assert.Equal("1日0時間1分", VZTimeUtil.GetTimeStrWithJapnanese(86400));
    }

    /// <summary>
    /// Only an exact name or a plainly written number counts. Lists, spaces, signs and leading
    /// zeros, which .NET's own enum parsing accepts, are refused here.
    /// </summary>
    [Theory]
    [InlineData("Coin", RewardType.Coin)]
    [InlineData("2", RewardType.Coin)]
    [InlineData("coin", RewardType.None)]
    [InlineData("None", RewardType.None)]
    [InlineData("99", RewardType.None)]
    [InlineData("", RewardType.None)]
    [InlineData("Coin, Gem", RewardType.None)]
    [InlineData("Coin,Gem", RewardType.None)]
    [InlineData(" Gem", RewardType.None)]
    [InlineData("Gem ", RewardType.None)]
    [InlineData("+2", RewardType.None)]
    [InlineData("02", RewardType.None)]
    public void OnlyDefinedValuesAreRead(string text, RewardType type)
    {
        Assert.Equal(type, EnumConvertUtil.Str2RewardType(text));
        // None is both a real value and the result of a failure, so TryParse must succeed with it
        // only for the text "None".
        Assert.Equal(type != RewardType.None || text == "None", EnumExt.TryParse(text, out RewardType _));
    }

    [Fact]
    public void TheTimeStampJoinsAnyQuery()
    {
        using var game = FrameStage.Open();
        game.Clock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(77);
        Assert.Equal(("a?t=77", "a?b&t=77"), (VZUtil.GetTimeStampUrl("a"), VZUtil.GetTimeStampUrl("a?b")));
    }

    [Fact]
    public void RandomAtReachesEveryItem()
    {
        using var game = FrameStage.Open();
        // A hundred even picks from three letters leave one out with a chance below one in a
        // million billion.
        Assert.Equal("abc", string.Concat(Enumerable.Range(0, 100).Select(_ => "abc".RandomAt()).Distinct().Order()));
        Assert.Null(Array.Empty<string>().RandomAt());
    }

    [Fact]
    public void AnAddedColourBrightensAnImageAndReplacesTheLastOne()
    {
        using var game = FrameStage.Open();
        var cover = Ui.Cover(Color.Hex(0x202020));
        Ui.Canvas("Test", 0).With(cover).SetParent(Scenes.Root);
        VZUtil.AddColor(cover, Color.Red);
        VZUtil.AddColor(cover, Color.Hex(0x0040ff));
        game.Step();

        using var image = SKBitmap.Decode(Snapshot.OfScreen());
        // Channels are added and capped: 0x20 + 0x40 is 0x60, and 0x20 + 0xff stays at 0xff. Red
        // remains 0x20 because the second colour replaced the first.
        Assert.Equal(new SKColor(0x20, 0x60, 0xff), image.GetPixel(image.Width / 2, image.Height / 2));
    }

    [Fact]
    public void ChatterIsDroppedEvenWhileTheGameIsHalted()
    {
        using var game = FrameStage.Open();
        using var halt = GameTime.Halt();
        var (taps, passed) = (new Subject<float>(), new List<float>());
        taps.DefendChattering().Subscribe(passed.Add);
        // Each number is both the wait before a tap and the value it sends. The tap after 0.1
        // seconds is dropped and the one after 0.25 passes, although game time is halted
        // throughout.
        foreach (var wait in new[] { 0, 0.1f, 0.25f })
        {
            game.Run(wait);
            taps.OnNext(wait);
        }

        Assert.Equal([0, 0.25f], passed);
    }
}
