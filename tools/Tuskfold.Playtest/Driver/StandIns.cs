namespace Tuskfold.Playtest;

/// <summary>A wall clock that moves only when it is told to. It starts at noon, far from the date line.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset UtcNow { get; set; } = new(2030, 6, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public void Advance(TimeSpan time) => UtcNow += time;
}

/// <summary>A machine that only notes what it was asked to do.</summary>
public sealed class RecordingDevice : IDevice
{
    public string AppVersion { get; set; } = typeof(GameHost).Assembly.GetName().Version!.ToString(3);

    public string OperatingSystem => "Test OS";

    public string Model => "Test machine";

    public List<Uri> Links { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public bool HasCrashed { get; private set; }

    public void OpenLink(Uri link) => Links.Add(link);

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void Crash() => HasCrashed = true;
}

/// <summary>The game did something that a player should never see, or could not be led where it was meant to go.</summary>
public sealed class PlaytestException(string message) : Exception(message);
