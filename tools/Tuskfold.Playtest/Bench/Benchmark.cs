/*
 * Runs the chosen measurements against fixed limits and turns the outcome into an exit code.
 * Command builds the "bench" command from the Lines table, and Run calls each chosen entry's
 * delegate, which does its measuring only then.
 */
using System.CommandLine;

namespace Tuskfold.Playtest;

/// <summary>A measured value, and in words what it was made from.</summary>
internal readonly record struct Figure(double Value, string Detail);

/// <summary>Prints "name value" lines, with their details on stderr. It fails if one is over its limit.</summary>
public static class Benchmark
{
    /// <summary>
    /// The names here are also the accepted arguments, so a new entry can be selected without
    /// further changes.
    /// </summary>
    private static readonly (string Name, double Limit, Func<Figure> Measure)[] Lines =
    [
        ("frame_ratio", 2, FrameCost.AgainstBareWindow),
        ("growth_ratio", 6, FrameCost.Growth),
        ("save_ratio", 2, SaveCost.AgainstBareCalls),
        ("launch_ratio", 6, LaunchCost.AgainstBareProgram),
        ("battle_bytes_per_frame", 8192, MemoryUse.BytesPerBattleFrame),
        ("home_bytes_per_frame", 256, MemoryUse.BytesPerHomeFrame),
        ("peak_mb", 350, MemoryUse.Peak),
        ("leak_ratio", 1.1, MemoryUse.Leak),
    ];

    public static Command Command()
    {
        Argument<string[]> names = new("LINE") { Description = "Measure only these." };
        names.AcceptOnlyFromAmong([.. Lines.Select(line => line.Name)]);
        Command command = new("bench", "Measures speed and memory. It needs a display.") { names };
        command.SetAction(parsed => Run(parsed.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string[] names)
    {
        var misses = 0;
        // No names means all entries. They run in table order, whatever the order typed, and a
        // repeated name is measured once.
        foreach (var (name, limit, measure) in Lines.Where(line => names is [] || names.Contains(line.Name)))
        {
            var (value, detail) = measure();
            Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));
            // The limit itself passes. The unrounded value is compared, so a frame_ratio of 2.004
            // prints as 2 yet is OVER.
            Console.Error.WriteLine($"  {(value <= limit ? "within" : "OVER")} {limit}: {detail}");
            misses += value <= limit ? 0 : 1;
        }

        return misses == 0 ? 0 : 1;
    }
}
