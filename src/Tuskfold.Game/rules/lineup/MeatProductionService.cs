using Shared.Database;
using Shared.Database.Game;

/// <summary>The speed and price of each meat production level.</summary>
public sealed class MeatProductionService : Singleton<MeatProductionService>
{
    private IReadOnlyList<MeatProductionDTO> _meatProductions = [];

    public void Init() => Init(DBModel.I.Game.MeatProduction.Values);

    public void Init(IReadOnlyList<MeatProductionDTO> meatProductions) => _meatProductions = meatProductions;

    public MeatProductionDTO? GetMeatProductionDTO(int evolutionLevel, int level) =>
        _meatProductions.FirstOrDefault(row => row.EvolutionLevel == evolutionLevel && row.Level == level);

    /// <summary>The evolution's last row in table order: its top level.</summary>
    public MeatProductionDTO? GetLastMeatProductionDTO(int evolutionLevel) =>
        _meatProductions.LastOrDefault(row => row.EvolutionLevel == evolutionLevel);

    /// <summary>Seconds per meat.</summary>
    /// <exception cref="InvalidDataException">There is no such production level.</exception>
    public float GetMeatProductionTime(int evolutionLevel, int level) =>
        1f / GetMeatProductionDTO(evolutionLevel, level)?.Speed
        ?? throw MasterRows.Missing("meat_production", $"evolution {evolutionLevel}, level {level}");
}
