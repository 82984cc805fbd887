namespace Tuskfold.Playtest;

/// <summary>The latest things that a monkey did, and a fingerprint of them all.</summary>
internal sealed class Journal
{
    private const int Length = 40;

    private readonly Queue<string> _lines = [];

    /// <summary>Counted across launches.</summary>
    public int Frame { get; set; }

    /// <summary>Two runs with the same one took the same course.</summary>
    public uint Fingerprint { get; private set; }

    public void Note(FormattableString action)
    {
        var line = $"{Frame,8} {FormattableString.Invariant(action)}";
        foreach (var letter in line)
            Fingerprint = Fingerprint * 31 + letter;
        _lines.Enqueue(line);
        if (_lines.Count > Length)
            _lines.Dequeue();
    }

    public void Print(TextWriter output) => output.WriteLine(string.Join(Environment.NewLine, _lines));
}
