using System.Collections.Concurrent;

namespace Tuskfold.Content;

/// <summary>Gathers what is wrong with the content from any thread, so that one run reports all of it.</summary>
public sealed class Problems
{
    private readonly ConcurrentBag<string> _lines = [];

    public bool Any => !_lines.IsEmpty;

    public IReadOnlyList<string> Lines => [.. _lines.Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Records a problem in the form that MSBuild and editors recognise as an error.</summary>
    public void Add(string file, string message, int line = 0) =>
        _lines.Add($"{file}{(line > 0 ? $"({line})" : "")}: error CONTENT: {message}");

    /// <summary>The result of <paramref name="work"/>, or null with its fault recorded against the file.</summary>
    public T? Try<T>(string file, Func<T> work) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            Add(file, e.Message, (e as ContentException)?.Line ?? 0);
            return null;
        }
    }

    /// <summary>Prints every problem and gives the program's exit code.</summary>
    public int Report(TextWriter output)
    {
        foreach (var line in Lines)
            output.WriteLine(line);
        return Any ? 1 : 0;
    }
}
