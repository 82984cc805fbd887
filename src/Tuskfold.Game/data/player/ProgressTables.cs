/*
 * Defines the records and tables for progress, unlocked unit slots and currencies. The tables
 * marked as single-column are seeded with a row of id 1 by Init, while PlayerCharacter starts
 * empty and grows by Add. A stored table is extended only by the columns past its current count,
 * so a new column has to come last: with 3 stored and 4 declared, just the fourth is added.
 */
namespace Shared.Database.Player;

/// <summary>Reserved for tutorial progress.</summary>
public sealed class PlayerTutorialDTO : PlayerBaseDTO;

public sealed class PlayerTutorialDAO() : PlayerBaseDAO<PlayerTutorialDTO>("player_tutorial", _isSingleCol: true);

/// <summary>Progress through the timelines, upgrades and the running speed-up.</summary>
public sealed class PlayerInGameDTO : PlayerBaseDTO
{
    public int CurrentTimelineId;
    public int CurrentEvolutionLevel;
    public int CurrentBattleLevel;
    public int CurrentFoodProductionLevel;
    public int CurrentFortressLevel;
    public int TotalBattleCount;
    public long MeatRewardLastReciveTime;
    public int MeatRewardReciveCount;
    public int RemainingSpeedUpTime;
    public float InGamePlaySpeed;
    public bool IsClickEvolutionTutorial;
    public bool IsClearLastTimeline;
    public int DefeatStackCount;
}

public sealed class PlayerInGameDAO() : PlayerBaseDAO<PlayerInGameDTO>("player_in_game", _isSingleCol: true);

/// <summary>An unlocked unit slot; <see cref="Level"/> is the slot.</summary>
public sealed class PlayerCharacterDTO : PlayerBaseDTO
{
    public int TimelineId;
    public int EvolutionLevel;
    public int Level;
}

/// <summary>
/// Rows are replaced by id, so a new slot needs a fresh one from CreateIndex or it overwrites
/// another.
/// </summary>
public sealed class PlayerCharacterDAO() : PlayerBaseDAO<PlayerCharacterDTO>("player_character");

/// <summary>Currencies and tickets.</summary>
public sealed class PlayerWalletDTO : PlayerBaseDTO
{
    public int Coin;
    public int Gem;
    public int FreeEvolutionTicket;
    public int FreeSpeedUpTicket;
}

public sealed class PlayerWalletDAO() : PlayerBaseDAO<PlayerWalletDTO>("player_wallet", _isSingleCol: true);
