using Shared.Database;
using Shared.Database.Player;

/// <summary>The unit slots the player has bought. Slot 1 is always open and needs no row.</summary>
public sealed class PlayerCharacterService : Singleton<PlayerCharacterService>
{
    private static PlayerCharacterDAO Table => DBModel.I.Player.PlayerCharacter;

    /// <summary>Nothing to prepare: the rows are read live.</summary>
    public void Init() { }

    public bool IsUnlock(int timelineId, int evolutionLevel, int level) =>
        SlotsOf(timelineId, evolutionLevel).Any(row => row.Level == level);

    /// <summary>Unlocks a slot, or gives null when it is already open. The caller takes the coins.</summary>
    public PlayerCharacterDTO? CreatePlayerCharacterDto(int timelineId, int evolutionLevel, int level)
    {
        if (IsUnlock(timelineId, evolutionLevel, level))
            return null;
        var row = new PlayerCharacterDTO
        {
            Id = Table.CreateIndex(),
            TimelineId = timelineId,
            EvolutionLevel = evolutionLevel,
            Level = level,
        };
        Table.Add(row);
        Table.Save(row);
        return row;
    }

    public List<PlayerCharacterDTO> GetUnlockCharacters(int timelineId, int evolutionLevel) =>
        [.. SlotsOf(timelineId, evolutionLevel).OrderBy(row => row.Level)];

    private static IEnumerable<PlayerCharacterDTO> SlotsOf(int timelineId, int evolutionLevel) =>
        Table.Values.Where(row => row.TimelineId == timelineId && row.EvolutionLevel == evolutionLevel);
}
