namespace Tuskfold.Content;

/// <summary>A fault in a content file, worded for the person who has to mend it.</summary>
public sealed class ContentException(string message, int line = 0) : Exception(message)
{
    /// <summary>The line at fault, or 0 when it is the file as a whole.</summary>
    public int Line { get; } = line;
}
