namespace Tuskfold;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>Of the running game, as major.minor.patch.</summary>
    string AppVersion { get; }

    string OperatingSystem { get; }

    string Model { get; }

    /// <summary>The two-letter code of the machine's region, such as FI; empty when it has none.</summary>
    string Region { get; }

    /// <summary>Hands a link to the system's opener. Go through <see cref="Links.Open"/>, which vets it.</summary>
    void OpenLink(Uri link);

    /// <summary>Shows a notification of the desktop's own, where it has any.</summary>
    void Notify(string title, string text);

    /// <summary>Ends the process as a fault would, for the debug menu's crash test.</summary>
    void Crash();
}
