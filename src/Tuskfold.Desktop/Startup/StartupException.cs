namespace Tuskfold.Desktop;

/// <summary>Why the game cannot start, in words for the player.</summary>
public sealed class StartupException(string reason) : Exception(reason)
{
    /// <summary>Writes the reason as one line, and returns the exit code.</summary>
    public int Report()
    {
        Console.Error.WriteLine($"{GameWindow.Title}: {Message.ReplaceLineEndings(" ")}");
        return 1;
    }
}
