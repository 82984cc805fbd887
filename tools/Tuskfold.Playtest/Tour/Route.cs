namespace Tuskfold.Playtest;

/// <summary>A way through the game that starts on a fresh save, before the first launch.</summary>
public sealed record Route(string Name, params Stop[] Stops);

/// <summary>A picture, and the way to it from the stop before.</summary>
/// <param name="Settle">The seconds that pass between getting there and the picture.</param>
public sealed record Stop(string Name, Action<GameDriver> Go, float Settle = Stop.UntilAtRest)
{
    /// <summary>Long enough for any window to have opened, and for its buttons to answer again.</summary>
    public const float UntilAtRest = 0.7f;

    /// <summary>A stop that these controls lead to.</summary>
    public Stop(string name, params string[] taps) : this(name, game => game.TapEach(taps))
    {
    }
}
