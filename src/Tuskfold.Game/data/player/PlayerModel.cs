/*
 * Holds one instance of each player table, so that one call can prepare them together. Init passes
 * ForEachTable an action that runs each table's own Init, which creates the stored table or adds
 * the columns it lacks, then seeds it if it has a single row. Running it again on an up-to-date
 * save changes nothing, as columns are added only when some are missing and the seed goes only
 * into an empty table.
 */
namespace Shared.Database.Player;

/// <summary>The player's tables, prepared and read in the order of these properties.</summary>
public sealed class PlayerModel : BaseModel
{
    public PlayerInfoDAO PlayerInfo { get; } = new();
    public PlayerOptionDAO PlayerOption { get; } = new();
    public PlayerProfileDAO PlayerProfile { get; } = new();
    public PlayerTutorialDAO PlayerTutorial { get; } = new();
    public PlayerAnalyticsDAO PlayerAnalytics { get; } = new();
    public PlayerAnalyticsPlayEventDAO PlayerAnalyticsPlayEvent { get; } = new();
    public PlayerAnalyticsSentEventDAO PlayerAnalyticsSentEvent { get; } = new();
    public PlayerPurchaseProductDAO PlayerPurchaseProduct { get; } = new();
    public PlayerPurchaserShopDAO PlayerPurchaserShop { get; } = new();
    public PlayerFreeShopDAO PlayerFreeShop { get; } = new();
    public PlayerAdShopDAO PlayerAdShop { get; } = new();
    public PlayerVideoAdShopDAO PlayerVideoAdShop { get; } = new();
    public PlayerInGameDAO PlayerInGame { get; } = new();
    public PlayerCharacterDAO PlayerCharacter { get; } = new();
    public PlayerWalletDAO PlayerWallet { get; } = new();
    public PlayerDailyMissionInfoDAO PlayerDailyMissionInfo { get; } = new();
    public PlayerDailyMissionDAO PlayerDailyMission { get; } = new();
    public PlayerMissionKeyDAO PlayerMissionKey { get; } = new();
    public PlayerTimeRecordDAO PlayerTimeRecord { get; } = new();
    public PlayerCardDAO PlayerCard { get; } = new();
    public PlayerFreeGachaReceivingDAO PlayerFreeGachaReceiving { get; } = new();
    public PlayerCardGachaDAO PlayerCardGacha { get; } = new();

    /// <summary>
    /// The cast means that a table given a property here has to implement IPlayerTable, as those
    /// derived from PlayerBaseDAO do; another kind would throw.
    /// </summary>
    public override bool Init() => ForEachTable(table => ((IPlayerTable)table).Init());
}
