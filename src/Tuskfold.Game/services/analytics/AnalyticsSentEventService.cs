/*
 * Keeps the names of sent events in a set for lookups and in the player's table for later
 * launches; Init has to fill the set from the table before the other calls.
 */
using Shared.Database;
using Shared.Database.Player;

/// <summary>Remembers which once-per-install events have been sent.</summary>
public sealed class AnalyticsSentEventService : Singleton<AnalyticsSentEventService>
{
    private HashSet<string> _sentEventsCache = [];

    private static PlayerAnalyticsSentEventDAO Table => DBModel.I.Player.PlayerAnalyticsSentEvent;

    public void Init() => _sentEventsCache = [.. Table.Values.Select(row => row.EventName)];

    public bool HasSent(string name) => _sentEventsCache.Contains(name);

    public void Add(params IEnumerable<string> names)
    {
        List<PlayerAnalyticsSentEventDTO> added = [];
        // The set's Add is false for a known name, so a name given twice makes one row.
        foreach (var name in names.Where(_sentEventsCache.Add))
        {
            added.Add(new() { Id = Table.CreateIndex(), EventName = name });
            Table.Add(added[^1]);
        }

        if (added.Count > 0)
            Table.Save(added);
    }
}
