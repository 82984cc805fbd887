/*
 * Declares the stored rows behind analytics: one set of overall counters, counts for each battle,
 * and the names of events already sent. Each DTO is paired with a DAO that names its table.
 */
namespace Shared.Database.Player;

/// <summary>Counters reported with analytics events.</summary>
public sealed class PlayerAnalyticsDTO : PlayerBaseDTO
{
    public int InGamePlayCount;
    public int OutGameStartUpCount;
    public int OutGameSkinUnlockCount;
    public int AppStartCount;
    public int RewardInGameSpeedUpCount;
    public int RewardInGameSpeedUpTotalCount;
    public int RewardClearCoinCount;
    public int RewardClearCoinTotalCount;
    public int RewardLoseCoinCount;
    public int RewardLoseCoinTotalCount;
    public int RewardInGameMeatCount;
    public int RewardInGameMeatTotalCount;
}

public sealed class PlayerAnalyticsDAO() : PlayerBaseDAO<PlayerAnalyticsDTO>("player_analytics", _isSingleCol: true);

/// <summary>How often one battle was started, cleared and lost.</summary>
public sealed class PlayerAnalyticsPlayEventDTO : PlayerBaseDTO
{
    /// <summary>
    /// Timeline, evolution level and battle level together identify the battle, the same three
    /// columns that form the key of the battle master table.
    /// </summary>
    public int TimelineId;
    public int EvolutionLevel;
    public int BattleLevel;
    public int StartCount;
    public int ClearCount;
    public int LoseCount;
}

/// <summary>
/// Passes no _isSingleCol, unlike the overall counters, as this table takes a row for each battle.
/// </summary>
public sealed class PlayerAnalyticsPlayEventDAO()
    : PlayerBaseDAO<PlayerAnalyticsPlayEventDTO>("player_analytics_play_event");

/// <summary>A once-per-install event that has been sent.</summary>
public sealed class PlayerAnalyticsSentEventDTO : PlayerBaseDTO
{
    /// <summary>
    /// The row carries no flag or count: its presence is what marks the event as sent.
    /// </summary>
    public string EventName = "";
}

public sealed class PlayerAnalyticsSentEventDAO()
    : PlayerBaseDAO<PlayerAnalyticsSentEventDTO>("player_analytics_sent_event");
