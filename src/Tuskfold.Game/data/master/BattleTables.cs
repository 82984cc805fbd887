namespace Shared.Database.Game;

/// <summary>A battle's scenery and enemy fortress.</summary>
public sealed class BattleDTO : MasterVO
{
    public int TimelineId;
    public int EvolutionLevel;
    public int BattleLevel;
    public string BgName = "";
    public string FortressName = "";
    public int EnemyFortressHp;
    public int FortressCoin;
}

public sealed class BattleDAO() : MasterDAO<BattleDTO>("battle");

/// <summary>An enemy that takes part in a battle, and the coins it drops.</summary>
public sealed class BattleEnemyDTO : MasterVO
{
    public int TimelineId;
    public int BattleLevel;
    public int EnemyLevel;
    public int EnemyId;
    public int Coin;
}

public sealed class BattleEnemyDAO() : MasterDAO<BattleEnemyDTO>("battle_enemy");

/// <summary>One entry of a battle's schedule; <see cref="EnemyLevel"/> counts its enemies from 1.</summary>
public sealed class BattleEnemySpawnTimeDTO : MasterVO
{
    public int TimelineId;
    public int BattleLevel;
    public float Time;
    public int EnemyLevel;
    public int WaveLevel;
}

public sealed class BattleEnemySpawnTimeDAO() : MasterDAO<BattleEnemySpawnTimeDTO>("battle_enemy_spawn_time");

/// <summary>An enemy unit's template and stats.</summary>
public sealed class EnemyDTO : MasterVO
{
    public int EnemyId;
    public string PrefabName = "";
    public float Health;
    public float AttackPower;
    public float AttackRange;
    public float AttackInterval;
    public float AttackMoveWaitTime;
    public float MoveSpeed;
    public float TowardRange;
}

public sealed class EnemyDAO() : MasterDAO<EnemyDTO>("enemy");

/// <summary>A player unit's template and stats.</summary>
public sealed class CharacterDTO : MasterVO
{
    public int CharacterId;
    public string PrefabName = "";
    public string DisplayName = "";
    public float Health;
    public float AttackPower;
    public float AttackRange;
    public float AttackInterval;
    public float AttackMoveWaitTime;
    public float MoveSpeed;
    public float TowardRange;
}

public sealed class CharacterDAO() : MasterDAO<CharacterDTO>("character");
