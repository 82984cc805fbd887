/*
 * Finds the evolution row for a level and timeline and spreads its numbered columns into lists.
 * GetCharacterIds, GetCharacterUnlockCoins and GetCharacterMeatCosts share GetEvolutionDTO, so for
 * one level and timeline they read the same row and their indexes line up. Init must supply the
 * rows first.
 */
using Shared.Database;
using Shared.Database.Game;

/// <summary>The line-up of each evolution. Its lists have three elements, in slot order.</summary>
public sealed class EvolutionService : Singleton<EvolutionService>
{
    private IReadOnlyList<EvolutionDTO> _evolutions = [];

    public void Init() => Init(DBModel.I.Game.Evolution.Values);

    /// <summary>
    /// Replaces the rows held so far; the parameterless Init passes the database's rows through
    /// here.
    /// </summary>
    public void Init(IReadOnlyList<EvolutionDTO> evolutions) => _evolutions = evolutions;

    /// <summary>
    /// The level comes before the timeline here, and both are int, so swapped arguments compile and
    /// search for the wrong row.
    /// </summary>
    public EvolutionDTO? GetEvolutionDTO(int evolutionLevel, int timelineId) =>
        _evolutions.FirstOrDefault(row => row.EvolutionLevel == evolutionLevel && row.TimelineId == timelineId);

    public List<int>? GetCharacterIds(int evolutionLevel, int timelineId) =>
        GetEvolutionDTO(evolutionLevel, timelineId) is { } row
            ? [row.FirstCharacterId, row.SecondCharacterId, row.ThirdCharacterId]
            : null;

    /// <summary>
    /// Index 0 belongs to the first character, as in GetCharacterIds; an unknown evolution gives
    /// null, not an empty list.
    /// </summary>
    public List<int>? GetCharacterUnlockCoins(int evolutionLevel, int timelineId) =>
        GetEvolutionDTO(evolutionLevel, timelineId) is { } row
            ? [row.FirstCharacterUnlockCoin, row.SecondCharacterUnlockCoin, row.ThirdCharacterUnlockCoin]
            : null;

    public List<int>? GetCharacterMeatCosts(int evolutionLevel, int timelineId) =>
        GetEvolutionDTO(evolutionLevel, timelineId) is { } row
            ? [row.FirstCharacterSpawnMeatCount, row.SecondCharacterSpawnMeatCount, row.ThirdCharacterSpawnMeatCount]
            : null;

    /// <summary>The fortress picture of the first row of that level, whatever its timeline.</summary>
    /// <exception cref="InvalidDataException">No timeline has that level.</exception>
    public string GetFortressName(int evolutionLevel) =>
        _evolutions.FirstOrDefault(row => row.EvolutionLevel == evolutionLevel)?.FortressName
        ?? throw MasterRows.Missing("evolution", $"evolution {evolutionLevel}");
}
