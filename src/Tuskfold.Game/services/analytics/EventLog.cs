using System.Text.Json.Nodes;
using Tuskfold;

/// <summary>What the local analytics and attribution services record: one JSON object a line.</summary>
public sealed class EventLog : Singleton<EventLog>
{
    public const string FileName = "events.jsonl";

    /// <summary>A file of this many bytes replaces the one older file that is kept, and a new one begins.</summary>
    public const long LongestFile = 512 * 1024;

    private readonly string _path = Path.Combine(GameHost.Current.DataFolder, FileName);
    private bool _hasFailed;

    public void Write(string service, string kind, string name, JsonNode? value = null)
    {
        var line = new JsonObject
        {
            ["time"] = GameHost.Current.Clock.GetUtcNow(),
            ["service"] = service,
            ["kind"] = kind,
            ["name"] = name,
        };
        if (value is not null)
            line["value"] = value;

        try
        {
            if (new FileInfo(_path) is { Exists: true, Length: >= LongestFile })
                File.Move(_path, _path + ".old", overwrite: true);
            File.AppendAllText(_path, line.ToJsonString() + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Lost events must not stop a battle, nor fill the error log.
            if (!_hasFailed)
                Errors.Report($"{_path} cannot be written, so play events are lost: {error.Message}");
            _hasFailed = true;
        }
    }
}
