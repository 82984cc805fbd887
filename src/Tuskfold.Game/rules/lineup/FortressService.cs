using Shared.Database;
using Shared.Database.Game;

/// <summary>The hit points and price of each fortress level.</summary>
public sealed class FortressService : Singleton<FortressService>
{
    private IReadOnlyList<FortressHpDTO> _fortresses = [];

    public void Init() => Init(DBModel.I.Game.FortressHp.Values);

    public void Init(IReadOnlyList<FortressHpDTO> fortresses) => _fortresses = fortresses;

    /// <exception cref="InvalidDataException">There is no such fortress level.</exception>
    public float GetFortressHp(int evolutionLevel, int level) =>
        GetFortressHpDTO(evolutionLevel, level)?.Hp
        ?? throw MasterRows.Missing("fortress_hp", $"evolution {evolutionLevel}, level {level}");

    public FortressHpDTO? GetFortressHpDTO(int evolutionLevel, int level) =>
        _fortresses.FirstOrDefault(row => row.EvolutionLevel == evolutionLevel && row.Level == level);

    /// <summary>The evolution's last row in table order: its top level.</summary>
    public FortressHpDTO? GetLastFortressHp(int evolutionLevel) =>
        _fortresses.LastOrDefault(row => row.EvolutionLevel == evolutionLevel);
}
