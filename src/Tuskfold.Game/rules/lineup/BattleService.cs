/*
 * Answers questions about battles by scanning two row lists that Init stores. An unknown battle
 * gives an empty list from GetBattleEnemySpawnList, null from GetBattleDTO and an exception from
 * GetEnemyFortressHp. Before Init both lists are empty, so each lookup ends that way.
 */
using Shared.Database;
using Shared.Database.Game;

/// <summary>The battle rows and their enemy schedules.</summary>
public sealed class BattleService : Singleton<BattleService>
{
    private IReadOnlyList<BattleDTO> _battles = [];
    private IReadOnlyList<BattleEnemySpawnTimeDTO> _enemySpawnTimes = [];

    public void Init() => Init(DBModel.I.Game.Battle.Values, DBModel.I.Game.BattleEnemySpawnTime.Values);

    /// <summary>
    /// Takes rows from any source, which lets the service run without the database. The lists are
    /// kept by reference, not copied.
    /// </summary>
    public void Init(IReadOnlyList<BattleDTO> battles, IReadOnlyList<BattleEnemySpawnTimeDTO> enemySpawnTimes) =>
        (_battles, _enemySpawnTimes) = (battles, enemySpawnTimes);

    /// <summary>The battle's schedule in table order, not sorted by time.</summary>
    public List<(float Time, int EnemyLevel, int WaveLevel)> GetBattleEnemySpawnList(int timelineId, int battleLevel) =>
    [
        .. _enemySpawnTimes
            .Where(row => row.TimelineId == timelineId && row.BattleLevel == battleLevel)
            .Select(row => (row.Time, row.EnemyLevel, row.WaveLevel)),
    ];

    /// <summary>
    /// All three numbers must match, and the first such row in table order wins.
    /// </summary>
    public BattleDTO? GetBattleDTO(int timelineId, int battleLevel, int evolutionLevel) =>
        _battles.FirstOrDefault(row =>
            row.TimelineId == timelineId && row.BattleLevel == battleLevel && row.EvolutionLevel == evolutionLevel);

    /// <exception cref="InvalidDataException">There is no such battle.</exception>
    public float GetEnemyFortressHp(int timelineId, int battleLevel, int evolutionId) =>
        GetBattleDTO(timelineId, battleLevel, evolutionId)?.EnemyFortressHp
        ?? throw MasterRows.Missing("battle", $"timeline {timelineId}, level {battleLevel}, evolution {evolutionId}");
}
