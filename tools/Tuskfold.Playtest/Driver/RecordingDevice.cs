/*
 * Stands in for the player's machine: links and notifications gather in lists in the order of the
 * calls, and a crash only raises a flag that stays up.
 */
namespace Tuskfold.Playtest;

/// <summary>A machine that only notes what it was asked to do.</summary>
public sealed class RecordingDevice : IDevice
{
    public string AppVersion { get; set; } = typeof(GameHost).Assembly.GetName().Version!.ToString(3);

    public string OperatingSystem => "Test OS";

    public string Model => "Test machine";

    public string Region { get; set; } = "";

    public List<Uri> Links { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public bool HasCrashed { get; private set; }

    public void OpenLink(Uri link) => Links.Add(link);

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void Crash() => HasCrashed = true;
}
