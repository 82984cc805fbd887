/*
 * The tests load three small keyed tables from inline JSON and read them back through
 * ParameterService, WordService and ParameterWordService. xUnit builds a new instance for each
 * case, so the constructor gives every case the same freshly cached rows. Between them they pin
 * how a number becomes an int or a bool, what a missing key returns and logs, and how placeholders
 * are filled.
 */
using System.Text.Json;

namespace Tuskfold.Game.Tests;

public sealed class LookupTests : DataTest
{
    public LookupTests()
    {
        Game.Launch();
        // In each table the first row names the columns, the second is empty and the data starts
        // at the third. Key "a" stands twice under "parameter" to show that the first row, 2.9,
        // wins over 7.
        Db.Game.CacheFromJson(JsonElement.Parse("""
            {
              "parameter": [["keyword", "number"], [], ["a", 2.9], ["a", 7], ["b", -2.9], ["c", 0.1], ["d", 0]],
              "word": [["keyword", "text"], [], ["a", "first"]],
              "parameter_word": [["keyword", "text", "value_1", "value_2"], [],
                ["boost_card_panel_left_gacha", "{1} for {2}, yes {1}", 10.9, 300],
                ["boost_card_panel_right_gacha", "{1}/{2}", 0.5, 0]]
            }
            """));
    }

    /// <summary>
    /// Whole numbers are cut towards zero, so -2.9 gives -2 and not -3. The bool comes from the
    /// uncut number: 0.1 is true although its int is 0.
    /// </summary>
    [Theory]
    [InlineData("a", 2.9f, 2, true)]
    [InlineData("b", -2.9f, -2, true)]
    [InlineData("c", 0.1f, 0, true)]
    [InlineData("d", 0f, 0, false)]
    public void AParameterIsItsFirstRowsNumber(string key, float number, int whole, bool isSet)
    {
        var service = ParameterService.I;
        Assert.Equal((number, whole, isSet), (service.GetParam(key), service.GetInt(key), service.GetBool(key)));
    }

    [Fact]
    public void AKeyWithoutARowReadsAsNothingAndIsNoticed()
    {
        // Keys are case-sensitive: "A" is missing although "a" has rows.
        var missing = Game.ExpectErrors(() =>
        {
            Assert.Equal(0, ParameterService.I.GetParam("A"));
            Assert.Equal(("first", ""), (WordService.I.GetWord("a"), WordService.I.GetWord("b")));
            Assert.Null(ParameterWordService.I.CreateData<int, int>("c"));
        });
        Assert.Equal(["Missing parameter \"A\"", "Missing word \"b\"", "Missing parameter_word \"c\""], missing);
    }

    [Fact]
    public void AParameterWordFillsItsSlots()
    {
        var service = ParameterWordService.I;
        service.Init();
        // The type asked for decides the cut, not the row: here 0.5 fills its slot as 0, while the
        // float below keeps 0.5.
        Assert.Equal("10 for 300, yes 10", service.BoostCardPanelLeftGacha!.GetText());
        Assert.Equal("0/0", service.BoostCardPanelRightGacha!.GetText());
        var other = service.CreateData<float, bool>("boost_card_panel_right_gacha")!;
        Assert.Equal((0.5f, false), (other.Value1, other.Value2));
    }

    [Fact]
    public void AParameterWordsValueConvertsToAnyTypeThatANumberConvertsTo()
    {
        var service = ParameterWordService.I;
        var pair = service.CreateData<double, string>("boost_card_panel_left_gacha")!;
        // The value passes through a float, so the expected double is the widened 10.9f, which
        // differs from the literal 10.9.
        Assert.Equal(((double)10.9f, "300"), (pair.Value1, pair.Value2));
        Assert.Equal(
            (2.9m, 2L, (short)-2, (object)-2.9f, -2, true),
            (service.ConvertToType<decimal>(2.9f), service.ConvertToType<long>(2.9f),
                service.ConvertToType<short>(-2.9f), service.ConvertToType<object>(-2.9f),
                service.ConvertToType<int?>(-2.9f), service.ConvertToType<bool?>(0.1f)));
        Assert.Throws<InvalidCastException>(() => service.ConvertToType<DateTime>(1));
    }
}
