namespace Tuskfold.Playtest;

/// <summary>The game did what a player should never see, or could not be led where it was meant to go.</summary>
public sealed class PlaytestException(string message) : Exception(message);
