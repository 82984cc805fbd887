/*
 * Connects the play analytics at start-up and stores the counters that the event senders report.
 * One row holds the player's overall counters, and a further row for each battle is found by
 * timeline, evolution and battle level. A battle method finds or makes that row, raises one
 * counter, saves it and hands the row back to be sent. InitAnalyticsSDK should run before
 * RemoteConfigsReady is waited on, or only the timeout can end the wait.
 */
using System.Collections;
using Shared.Database;
using Shared.Database.Player;

/// <summary>The one entry point for play analytics. This half starts the service and keeps the play counters.</summary>
public sealed partial class AnalyticsService : Singleton<AnalyticsService>
{
    private const float RemoteConfigTimeout = 2;

    /// <summary>
    /// True once values were announced or the wait for them ended, so it does not prove that any
    /// arrived. GetRemoteConfigValue therefore asks the service itself.
    /// </summary>
    private bool _isLoadRemoteConfig;
    private long _playStartAt;

    private static PlayerAnalyticsDAO Counters => DBModel.I.Player.PlayerAnalytics;
    private static PlayerAnalyticsPlayEventDAO Battles => DBModel.I.Player.PlayerAnalyticsPlayEvent;

    public void InitAnalyticsSDK()
    {
        // Listening comes first, since a service that is ready at once says so while it starts.
        Outside.PlayAnalytics.RemoteConfigsUpdated += OnRemoteConfigsUpdate;
        Outside.PlayAnalytics.Initialize();
        Outside.PlayAnalytics.SubscribeToAdRevenue();
    }

    public void OnRemoteConfigsUpdate() => _isLoadRemoteConfig = true;

    public IEnumerator RemoteConfigsReady()
    {
        yield return Outside.WaitFor(() => _isLoadRemoteConfig, RemoteConfigTimeout);
        // A wait that timed out counts as loaded too, so a later wait finds its condition already
        // met.
        _isLoadRemoteConfig = true;
    }

    public string GetRemoteConfigValue(string key, string defaultValue) =>
        Outside.PlayAnalytics.IsRemoteConfigsReady
            ? Outside.PlayAnalytics.GetRemoteValue(key, defaultValue)
            : defaultValue;

    /// <summary>
    /// The match is case-sensitive and may be anywhere in the variant: "ctrl_a" adds the suffix,
    /// while "CTRL" or an empty variant leaves the name as it is.
    /// </summary>
    public string GetABTestingMasterEnv(string env) =>
        Outside.PlayAnalytics.VariantId.Contains("ctrl", StringComparison.Ordinal) ? env + GlobalMasterEnv.Ctrl : env;

    public void SetMasterEnvCustomDimension01(string env) => Outside.PlayAnalytics.SetCustomDimension(1, env);

    public void SetMasterEnvCustomDimension02(string env) =>
        Outside.PlayAnalytics.SetCustomDimension(2, GetABTestingMasterEnv(env));

    public void IncreaseAppStartCount() => Counters.Change(row => row.AppStartCount++);

    /// <summary>Restarts the counts of rewards watched in this evolution; the totals stay.</summary>
    public void ResetEvolutionRewardCount() => Counters.Change(row =>
    {
        // A new kind of reward with a count for each evolution must be cleared here as well, or
        // its count runs on into the next evolution.
        row.RewardInGameSpeedUpCount = row.RewardInGameMeatCount = 0;
        row.RewardClearCoinCount = row.RewardLoseCoinCount = 0;
    });

    /// <summary>Sends "Unique_" and the name for each name that this installation has not sent before.</summary>
    public void SendUniqueEventIfNotYet(params IEnumerable<string> names)
    {
        var sent = AnalyticsSentEventService.I;
        // The list is fixed before sending because it is used twice, and names may be a sequence
        // that is costly to run again. Given "a", "a" and "b" with "b" already sent, only "a"
        // remains.
        var fresh = names.Where(name => !sent.HasSent(name)).Distinct().ToList();
        foreach (var name in fresh)
            SendEvent("Unique_" + name);
        // Names are recorded without the prefix, as HasSent looks them up, and only after sending:
        // if a send throws, they remain unsent and are tried again next time.
        sent.Add(fresh);
    }

    /// <summary>Whether this battle has counters yet.</summary>
    public bool IsUnlock(int timelineId, int evolutionLevel, int battleLevel) =>
        FindBattle(timelineId, evolutionLevel, battleLevel) is not null;

    /// <summary>A battle's counters, which are made on first use.</summary>
    public bool TryGetPlayerAnalyticsPlayEventDTO(
        int timelineId, int evolutionLevel, int battleLevel, out PlayerAnalyticsPlayEventDTO row)
    {
        if (FindBattle(timelineId, evolutionLevel, battleLevel) is { } found)
        {
            row = found;
            return true;
        }

        row = new()
        {
            Id = Battles.CreateIndex(),
            TimelineId = timelineId,
            EvolutionLevel = evolutionLevel,
            BattleLevel = battleLevel,
        };
        // The new row is stored before anything is counted, so merely asking for a battle's
        // counters makes IsUnlock answer true from then on.
        Battles.Add(row);
        Battles.Save(row);
        return true;
    }

    public bool TrySaveBattleStart(
        int timelineId, int evolutionLevel, int level, out PlayerAnalyticsPlayEventDTO row) =>
        TrySaveBattle(timelineId, evolutionLevel, level, battle => battle.StartCount++, out row);

    public bool TrySaveBattleClear(
        int timelineId, int evolutionLevel, int level, out PlayerAnalyticsPlayEventDTO row) =>
        TrySaveBattle(timelineId, evolutionLevel, level, battle => battle.ClearCount++, out row);

    public bool TrySaveBattleLose(
        int timelineId, int evolutionLevel, int level, out PlayerAnalyticsPlayEventDTO row) =>
        TrySaveBattle(timelineId, evolutionLevel, level, battle => battle.LoseCount++, out row);

    public void InitPlayStartAt() => _playStartAt = VZTimeUtil.GetNow();

    public string GetEventName(string name) => name;

    public void AnalyticsLog(string text) { }

    private static PlayerAnalyticsPlayEventDTO? FindBattle(int timelineId, int evolutionLevel, int battleLevel) =>
        Battles.Values.FirstOrDefault(row =>
            row.TimelineId == timelineId && row.EvolutionLevel == evolutionLevel && row.BattleLevel == battleLevel);

    private bool TrySaveBattle(
        int timelineId, int evolutionLevel, int level, Action<PlayerAnalyticsPlayEventDTO> count,
        out PlayerAnalyticsPlayEventDTO row)
    {
        if (!TryGetPlayerAnalyticsPlayEventDTO(timelineId, evolutionLevel, level, out row))
            return false;
        // Raising comes before saving, and the caller gets this same row, so what it sends matches
        // what was stored.
        count(row);
        Battles.Save(row);
        return true;
    }

    /// <summary>Raises counters, saves them, and gives what the raising answered.</summary>
    private static T Count<T>(Func<PlayerAnalyticsDTO, T> raise)
    {
        // The function changes the stored row in place and its answer is kept while the row is
        // saved. If it throws, nothing is saved by this call.
        var result = raise(Counters.Value);
        Counters.SaveAll();
        return result;
    }
}
