/*
 * Turns happenings in the game into analytics events. The public senders build the ids and hand
 * them to a few private helpers, which send design events through the SendEvent overloads and, for
 * many happenings, one named event with parameters to the mobile analytics. Battle, reward, play
 * and start-up senders first raise and save a stored counter, so the number sent already includes
 * the present happening. Some ids also go out a second time with the prefix "Unique_", once for
 * each installation.
 */
using System.Globalization;
using Shared.Database;
using Shared.Database.Player;

// The event catalogue. Ids and parameter names are shared with the dashboards: not one character may change.
public sealed partial class AnalyticsService
{
    public const string PlayCount = "InGame_PlayCount";
    public const string StartUpCount = "OutGame_StartUpCount";
    public const string Reward = "Reward";
    public const string Ads = "Ads";

    public void SendBattleStartEvent(int timelineId, int evolutionLevel, int battleLevel)
    {
        // The row comes back already raised and saved, so with two earlier starts this sends 3.
        if (TrySaveBattleStart(timelineId, evolutionLevel, battleLevel, out var row))
            SendBattle(row, "Start", ("Start_Count", "Start_Count", row.StartCount));
    }

    public void SendBattleClearEvent(int timelineId, int evolutionLevel, int battleLevel)
    {
        if (TrySaveBattleClear(timelineId, evolutionLevel, battleLevel, out var row))
        {
            // A clear also reports the starts so far, which tells how many tries the battle took.
            // That figure has a longer name in the design id than in the named event.
            SendBattle(row, "Clear",
                ("Clear_Count", "Clear_Count", row.ClearCount),
                ("Clear_Challenge_Count", "Challenge_Count", row.StartCount));
        }
    }

    public void SendBattleLoseEvent(int timelineId, int evolutionLevel, int battleLevel, int time)
    {
        if (TrySaveBattleLose(timelineId, evolutionLevel, battleLevel, out var row))
        {
            // Only the loss is counted in the row. The time goes out rounded and is not saved
            // here.
            SendBattle(row, "Lose",
                ("Lose_Count", "Lose_Count", row.LoseCount),
                ("LoseTime", "Lose_Time", VZUtil.RoundToThirtySeconds(time)));
        }
    }

    /// <summary>
    /// The raising function must use prefix increments and give the total first: with 7 and 2
    /// stored it answers (8, 3). Postfix would send the old numbers, and swapped places would still
    /// compile, since both are whole numbers.
    /// </summary>
    public void SendRewardInGameSpeedUpCount(int timelineId, int evolutionLevel) =>
        SendReward("InGameSpeedUp", "In_Game_Speed_Up", timelineId, evolutionLevel,
            row => (++row.RewardInGameSpeedUpTotalCount, ++row.RewardInGameSpeedUpCount));

    public void SendRewardInGameMeatCount(int timelineId, int evolutionLevel) =>
        SendReward("InGameMeat", "In_Game_Meat", timelineId, evolutionLevel,
            row => (++row.RewardInGameMeatTotalCount, ++row.RewardInGameMeatCount));

    public void SendRewardClearCoinCount(int timelineId, int evolutionLevel) =>
        SendReward("ClearCoin", "Clear_Coin", timelineId, evolutionLevel,
            row => (++row.RewardClearCoinTotalCount, ++row.RewardClearCoinCount));

    public void SendRewardLoseCoinCount(int timelineId, int evolutionLevel) =>
        SendReward("LoseCoin", "Lose_Coin", timelineId, evolutionLevel,
            row => (++row.RewardLoseCoinTotalCount, ++row.RewardLoseCoinCount));

    /// <summary>
    /// Timeline 1, evolution 2 and level 5 give the design event
    /// "Timeline_01_Evolution_02_Unlock_Level:0005".
    /// </summary>
    public void SendUnlockLevelEvent(int timelineId, int evolutionLevel, int level) => SendUpgrade(
        $"{Era(timelineId, evolutionLevel)}_Unlock_Level", "Unlock_Level", timelineId, evolutionLevel, level);

    public void SendUpdateMeetEvent(int timelineId, int evolutionLevel, int level) => SendUpgrade(
        $"Upgrade_{Era(timelineId, evolutionLevel)}_Meat", "Upgrade_Meat", timelineId, evolutionLevel, level);

    public void SendUpgradeHpEvent(int timelineId, int evolutionLevel, int level) => SendUpgrade(
        $"Upgrade_{Era(timelineId, evolutionLevel)}_HP", "Upgrade_HP", timelineId, evolutionLevel, level);

    public void SendUpgradeEvolutionLevelEvent(int timelineId, int evolutionLevel)
    {
        SendEvent($"Upgrade_Timeline_{timelineId:D2}_EvolutionLevel", evolutionLevel);
        SendNamed("Upgrade_Evolution_Level", new("Timeline", timelineId), new("Evolution", evolutionLevel));
    }

    public void SendGachaStartEvent(int gachaDrawCount, int timelineId, int evolutionLevel)
    {
        // Ten draws in timeline 1, evolution 2 give "Gacha_10_Draw_0001:0002".
        SendEvent($"Gacha_{gachaDrawCount}_Draw", timelineId, evolutionLevel);
        SendNamed("Gacha_Start",
            new("Gacha_Draw_Count", gachaDrawCount), new("Timeline", timelineId), new("Evolution", evolutionLevel));
    }

    public void SendGachaResultEvent(RewardType rewardType, int itemId)
    {
        // The enum member's name becomes part of the id, so renaming a RewardType member changes
        // the event that is sent. The same holds for the other enums put into ids here.
        SendEvent($"GachaResult_{rewardType}", itemId);
        SendNamed("Gacha_Result", new("Reward_Type", rewardType.ToString()), new("Item_Id", itemId));
    }

    public void SendUpgradeCardEvent(int cardId, int cardLevel)
    {
        SendEvent("UpgradeCard", cardId, cardLevel);
        SendNamed("Upgrade_Card", new("Card_Id", cardId), new("Card_Level", cardLevel));
    }

    public void SendShopView(ShopTransitionSource source)
    {
        SendEvent($"ShopView:From{source}");
        SendNamed("Shop_View", new EventParameter("Source", source.ToString()));
    }

    public void SendShowAds(AdsType type) => SendWithUniqueCopy($"{Ads}:{type}");

    public void SendPurchaseTypeEvent(int iapId) => SendEvent($"Purchase:{iapId}");

    /// <summary>Reports an evolution to the attribution service, when the master data lists it.</summary>
    public void SendAttributionEvolutionEvent(int timelineId, int evolutionLevel)
    {
        // Unlike the design ids, this name has no padding: timeline 1, evolution 2 is
        // "Timeline_1_Evolution_2". Without a matching row nothing is sent.
        var milestones = DBModel.I.Game.AttributionEvent.Values;
        if (milestones.Any(row => row.TimelineId == timelineId && row.EvolutionLevel == evolutionLevel))
            AttributionService.I.Client.SendEvent($"Timeline_{timelineId}_Evolution_{evolutionLevel}");
    }

    /// <summary>
    /// The unique copy is kept apart by result and by stage: "Clear:0012" and "Retry:0012" each get
    /// one.
    /// </summary>
    public void SendResultStage(int orderId, ResultType type) => SendWithUniqueCopy($"{type}:{orderId:D4}");

    public void SendRewardType(RewardType type) => SendWithUniqueCopy($"{Reward}:{type}");

    /// <summary>
    /// The count is part of the id, as in "InGame_PlayCount_5", so each new count is a new name to
    /// the unique check and gets its own copy.
    /// </summary>
    public void SendPlayCountEvent() => SendWithUniqueCopy($"{PlayCount}_{Count(row => ++row.InGamePlayCount)}");

    public void SendStartUpCountEvent() =>
        SendWithUniqueCopy($"{StartUpCount}_{Count(row => ++row.OutGameStartUpCount)}");

    public void SendMediationDebuggerEvent() => SendWithUniqueCopy("Debug:MediationDebugger");

    public void SendEvent(string name) => Outside.PlayAnalytics.SendDesignEvent(name);

    /// <summary>
    /// D4 pads to at least four digits and cuts nothing off: 7 becomes "0007", and 12345 stays
    /// whole.
    /// </summary>
    public void SendEvent(string name, int orderId) => SendEvent($"{name}:{orderId:D4}");

    /// <summary>
    /// The first number joins the name with an underscore, and the second follows the colon.
    /// </summary>
    public void SendEvent(string name, int orderId, int valueId) => SendEvent($"{name}_{orderId:D4}", valueId);

    /// <summary>A design event carries a number but no name for it, so the parameter's name is not sent.</summary>
    public void SendEvent(string name, string parameterName, string parameterValue)
    {
        // The text must be a number with a decimal point, whatever the device's language. Anything
        // else throws here, before the event is sent or its name is recorded as sent.
        Outside.PlayAnalytics.SendDesignEvent(name, float.Parse(parameterValue, CultureInfo.InvariantCulture));
        SendUniqueEventIfNotYet(name);
    }

    private static string Era(int timelineId, int evolutionLevel) =>
        $"Timeline_{timelineId:D2}_Evolution_{evolutionLevel:D2}";

    private static void SendNamed(string name, params EventParameter[] parameters) =>
        Outside.MobileAnalytics.LogEvent(name, parameters);

    private void SendWithUniqueCopy(string id)
    {
        // The copy is sent by SendEvent and not by this method, so it does not ask for a unique
        // copy of itself.
        SendEvent(id);
        SendUniqueEventIfNotYet(id);
    }

    // Each figure is a design event of its own, and a parameter of the one named event.
    private void SendBattle(
        PlayerAnalyticsPlayEventDTO row, string outcome, params (string Id, string Parameter, int Value)[] figures)
    {
        // The ids are built from the saved row. A third start of battle 4 in timeline 1, evolution
        // 2 sends "Timeline_01_Evolution_02_Battle_Start:04", then
        // "Timeline_01_Evolution_02_Battle_04_Start_Count:0003", and last the named event
        // "Battle_Start".
        var battle = $"{Era(row.TimelineId, row.EvolutionLevel)}_Battle";
        SendEvent($"{battle}_{outcome}:{row.BattleLevel:D2}");
        foreach (var figure in figures)
            SendEvent($"{battle}_{row.BattleLevel:D2}_{figure.Id}", figure.Value);
        SendNamed($"Battle_{outcome}",
        [
            new("Timeline", row.TimelineId), new("Evolution", row.EvolutionLevel), new("Battle_Level", row.BattleLevel),
            .. figures.Select(figure => new EventParameter(figure.Parameter, figure.Value)),
        ]);
    }

    private void SendReward(
        string id, string name, int timelineId, int evolutionLevel,
        Func<PlayerAnalyticsDTO, (int Total, int InEvolution)> raise)
    {
        // Count runs once, since each run raises the stored counters. For "InGameMeat" with a
        // total of 8 and a count of 3 in timeline 1, evolution 2, the ids are
        // "Reward_InGameMeat_Total_Count:0008",
        // "Timeline_01_Evolution_02_Reward_InGameMeat_Count:0003",
        // "Reward_InGameMeat_Timeline_01_Evolution:0002" and "Reward:InGameMeat".
        var (total, count) = Count(raise);
        SendEvent($"{Reward}_{id}_Total_Count", total);
        SendEvent($"{Era(timelineId, evolutionLevel)}_{Reward}_{id}_Count", count);
        SendEvent($"{Reward}_{id}_Timeline_{timelineId:D2}_Evolution", evolutionLevel);
        SendEvent($"{Reward}:{id}");
        SendNamed($"{Reward}_{name}",
            new("Total_Count", total), new($"{name}_Count", count),
            new("Timeline", timelineId), new("Evolution", evolutionLevel));
    }

    /// <summary>
    /// The design id already holds the timeline and evolution, while the named event keeps one name
    /// for all of them and carries both as parameters.
    /// </summary>
    private void SendUpgrade(string id, string name, int timelineId, int evolutionLevel, int level)
    {
        SendEvent(id, level);
        SendNamed(name, new("Timeline", timelineId), new("Evolution", evolutionLevel), new("Battle_Level", level));
    }
}
