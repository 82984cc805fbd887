using System.Diagnostics;

namespace Tuskfold.Playtest;

/// <summary>
/// How long something took, many times over. The two sides of a ratio are timed in turns and compared by their medians,
/// so that a busy machine slows both alike.
/// </summary>
internal sealed class Timings
{
    private readonly List<double> _milliseconds = [];

    public double Median => Percentile(50);

    public static Figure Ratio(string name, Timings timings, string baseName, Timings baseTimings) =>
        new(timings.Median / baseTimings.Median, $"{name} {timings}, {baseName} {baseTimings}");

    public void Add(TimeSpan time) => _milliseconds.Add(time.TotalMilliseconds);

    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        Add(Stopwatch.GetElapsedTime(start));
    }

    public override string ToString() => $"{Median:0.###} ms (99th percentile {Percentile(99):0.#})";

    private double Percentile(int percent) => _milliseconds.Order().ElementAt(_milliseconds.Count * percent / 100);
}
