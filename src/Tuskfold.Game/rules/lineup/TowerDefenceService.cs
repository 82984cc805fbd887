using Shared.Database.Game;

/// <summary>Battle lookups over rows handed in, for a battle set up without the master tables.</summary>
public sealed class TowerDefenceService : Singleton<TowerDefenceService>
{
    private IReadOnlyList<CharacterDTO> _characterRecords = [];
    private IReadOnlyList<EnemyDTO> _enemyRecords = [];
    private IReadOnlyList<MeatProductionDTO> _foodProductionRecords = [];
    private IReadOnlyList<BattleEnemySpawnTimeDTO> _battleEnemySpawnRecords = [];

    public void Init(
        IReadOnlyList<CharacterDTO> characterRecords,
        IReadOnlyList<EnemyDTO> enemyRecords,
        IReadOnlyList<MeatProductionDTO> foodProductionRecords,
        IReadOnlyList<BattleEnemySpawnTimeDTO> battleEnemySpawnRecords)
    {
        _characterRecords = characterRecords;
        _enemyRecords = enemyRecords;
        _foodProductionRecords = foodProductionRecords;
        _battleEnemySpawnRecords = battleEnemySpawnRecords;
    }

    public CharacterDTO? GetCharacterData() => _characterRecords.FirstOrDefault();

    public EnemyDTO? GetEnemyData() => _enemyRecords.FirstOrDefault();

    /// <exception cref="InvalidDataException">There is no such production level.</exception>
    public float GetMeatProductionSpeed(int evolutionLevel, int level) =>
        _foodProductionRecords.FirstOrDefault(row => row.EvolutionLevel == evolutionLevel && row.Level == level)?.Speed
        ?? throw MasterRows.Missing("meat_production", $"evolution {evolutionLevel}, level {level}");

    /// <summary>The spawn rows of that battle level in every timeline.</summary>
    public List<BattleEnemySpawnTimeDTO> GetBattleEnemySpawnData(int battleLevel) =>
        [.. _battleEnemySpawnRecords.Where(row => row.BattleLevel == battleLevel)];
}
