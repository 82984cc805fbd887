using System.Text.Json.Nodes;

namespace Tuskfold.Game.Tests;

internal static class LoggedEvents
{
    /// <summary>Empties the event log and gives what it held, each line as its name and any value.</summary>
    public static string[] TakeEvents(this GameDriver game)
    {
        var path = Path.Combine(game.Host.DataFolder, EventLog.FileName);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        File.Delete(path);
        return
        [
            .. lines.Select(line => JsonNode.Parse(line)!)
                .Select(line => $"{line["name"]} {line["value"]?.ToJsonString()}".TrimEnd().Replace("\"", "")),
        ];
    }
}
