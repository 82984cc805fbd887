using Shared.Database;
using Shared.Database.Game;

/// <summary>The stats of units and enemies, and which enemies a battle fields.</summary>
public sealed class CharacterService : Singleton<CharacterService>
{
    private IReadOnlyList<CharacterDTO> _characters = [];
    private IReadOnlyList<EnemyDTO> _enemies = [];
    private IReadOnlyList<BattleEnemyDTO> _battleEnemies = [];

    public void Init()
    {
        Init(DBModel.I.Game.Character.Values, DBModel.I.Game.Enemy.Values);
        _battleEnemies = DBModel.I.Game.BattleEnemy.Values;
    }

    public void Init(IReadOnlyList<CharacterDTO> characters, IReadOnlyList<EnemyDTO> enemies) =>
        (_characters, _enemies) = (characters, enemies);

    public CharacterDTO? GetCharacterDTO(int characterId) =>
        _characters.FirstOrDefault(row => row.CharacterId == characterId);

    public EnemyDTO? GetEnemyDTO(int enemyId) => _enemies.FirstOrDefault(row => row.EnemyId == enemyId);

    /// <summary>The rows of these ids in table order, whatever the order of the ids.</summary>
    public List<CharacterDTO> GetCharacterDTOs(IReadOnlyCollection<int> characterIds) =>
        [.. _characters.Where(row => characterIds.Contains(row.CharacterId))];

    /// <summary>What each of the battle's enemies drops, ordered by enemy id.</summary>
    public List<int> GetBattleEnemyCoins(int timelineId, int battleLevel) =>
        [.. EnemiesOf(timelineId, battleLevel).OrderBy(row => row.EnemyId).Select(row => row.Coin)];

    /// <summary>The battle's enemies in table order; they pair with their coins when that is id order.</summary>
    public List<EnemyDTO> GetBattleEnemyDTOs(int timelineId, int battleLevel)
    {
        var ids = EnemiesOf(timelineId, battleLevel).Select(row => row.EnemyId).ToHashSet();
        return [.. _enemies.Where(row => ids.Contains(row.EnemyId))];
    }

    private IEnumerable<BattleEnemyDTO> EnemiesOf(int timelineId, int battleLevel) =>
        _battleEnemies.Where(row => row.TimelineId == timelineId && row.BattleLevel == battleLevel);
}
