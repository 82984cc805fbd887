/*
 * Turns the words of one layer line into a Layer. The first word picks the wave, and the remaining
 * key=value words are folded over the record from left to right, so a repeated setting keeps its
 * last value. The wave must start with a letter because Enum.TryParse would also accept a number
 * such as 3. Parse reads words[0][0] and so needs at least one word. A bad setting throws a
 * ContentException, to which RecipeParser.Parse adds the line number.
 */
using System.Globalization;

namespace Tuskfold.Content.Audio;

/// <summary>Reads a line such as <c>saw pitch=880&gt;220 length=0.3 decay=0.1</c>.</summary>
public static class LayerParser
{
    private const double LongestSeconds = 30;

    /// <returns>Null if the line does not begin with a wave.</returns>
    public static Layer? Parse(string[] words) =>
        char.IsLetter(words[0][0]) && Enum.TryParse<Wave>(words[0], ignoreCase: true, out var wave)
            ? words.Skip(1).Aggregate(new Layer(wave), Apply)
            : null;

    /// <summary>
    /// Both bounds are allowed. NaN fails the comparisons and is refused with the rest, and the
    /// invariant culture makes 0.5 read alike on any machine.
    /// </summary>
    public static double Number(string word, double least, double most) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw new ContentException($"\"{word}\" is not a number from {least} to {most}");

    /// <summary>
    /// The split must give exactly two parts, so "q" and "q=1=2" both reach the last case. Keys are
    /// case-sensitive, unlike the wave.
    /// </summary>
    private static Layer Apply(Layer layer, string setting) => setting.Split('=') switch
    {
        ["at", var list] => layer with { At = Numbers(list, 0, LongestSeconds) },
        ["shift", var list] => layer with { Shift = Numbers(list, -48, 48) },
        ["gain", var list] => layer with { Gain = Numbers(list, 0, 100) },
        ["length", var value] => layer with { Length = Seconds(value) },
        ["attack", var value] => layer with { Attack = Seconds(value) },
        ["decay", var value] => layer with { Decay = Seconds(value) },
        ["sustain", var value] => layer with { Sustain = Number(value, 0, 1) },
        ["release", var value] => layer with { Release = Seconds(value) },
        ["pitch", var points] => layer with { Pitch = SweepOf(points) },
        ["glide", var value] => layer with { Glide = Seconds(value) },
        ["low", var points] => layer with { Low = SweepOf(points) },
        ["band", var points] => layer with { Band = SweepOf(points) },
        ["high", var points] => layer with { High = SweepOf(points) },
        ["q", var value] => layer with { Q = Number(value, 0.3, 50) },
        ["width", var value] => layer with { Width = Number(value, 0.05, 0.95) },
        ["drive", var value] => layer with { Drive = Number(value, 0, 50) },
        ["vibrato", var pair] => layer with { Vibrato = WobbleOf(pair, 12) },
        ["tremolo", var pair] => layer with { Tremolo = WobbleOf(pair, 1) },
        ["fm", var pair] => layer with { Fm = WobbleOf(pair, 20) },
        _ => throw new ContentException($"\"{setting}\" is not a setting of a layer"),
    };

    /// <summary>
    /// Zero is refused because Synthesiser.Tone divides by Decay and Glide, and 0/0 at the first
    /// sample would be NaN.
    /// </summary>
    private static double Seconds(string word) => Number(word, 0.001, LongestSeconds);

    /// <summary>
    /// Split gives at least one item and an empty one fails in Number, so the array is never empty
    /// and Synthesiser.Nth can take a remainder by its length.
    /// </summary>
    private static double[] Numbers(string list, double least, double most) =>
        [.. list.Split(',').Select(word => Number(word, least, most))];

    private static Sweep SweepOf(string points) => new([.. points.Split('>').Select(Hertz)]);

    /// <summary>
    /// Note names are tried first: A5 is 12 semitones up, so 440 * 2 = 880.
    /// </summary>
    private static double Hertz(string word) =>
        Tuning.Semitones(word) is { } semitones ? Tuning.A4 * Tuning.Ratio(semitones) : Number(word, 1, 18_000);

    /// <summary>
    /// The caller sets the deepest sway. For tremolo it is 1, since the envelope swings between 1 -
    /// depth and 1 and would turn negative beyond that.
    /// </summary>
    private static Wobble WobbleOf(string pair, double deepest) => pair.Split('/') is [var rate, var depth]
        ? new Wobble(Number(rate, 0, 1000), Number(depth, 0, deepest))
        : throw new ContentException($"\"{pair}\" is not rate/depth");
}
