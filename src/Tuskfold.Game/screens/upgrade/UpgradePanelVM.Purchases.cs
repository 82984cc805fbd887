/*
 * Carries out what the buttons of the Upgrade tab ask for. The handlers bound in Bind call
 * UnlockUnit, Upgrade, Evolve or EnterNextTimeline, and each checks its conditions before it
 * changes progress. The first two pay through TryPay, store the result, refresh the button and
 * then ShowMeans. The last two change the line-up and finish in StartAfresh, which sets
 * _hasMovedOn and so closes the way to further purchases here.
 */
using Shared.Database;

namespace Tuskfold.Home;

// Each purchase checks for itself that it is possible, whatever its button shows.
public sealed partial class UpgradePanelVM
{
    /// <summary>The line-up that this tab offers things for has been given up.</summary>
    private bool _hasMovedOn;

    private static PlayerInGameService Player => PlayerInGameService.I;

    private void UnlockUnit(CharacterUnlockButtonModel slot)
    {
        // The batch stays open until the method returns, so the payment and the unlock fall inside
        // the same one. If SaveBatch reports a revert, the handler in Bind shows the owned state
        // again.
        using var batch = SaveBatch.Open();
        if (slot.IsUnlock.Value || !TryPay(slot.Cost))
            return;
        var (timeline, evolution) = (_prop.CurrentTimelineId, _prop.CurrentEvolutionLevel);
        PlayerCharacterService.I.CreatePlayerCharacterDto(timeline, evolution, slot.Level);
        slot.SetUnlock(true);
        ShowMeans();
        AnalyticsService.I.SendUnlockLevelEvent(timeline, evolution, slot.Level);
    }

    private void Upgrade(UpgradeButtonModel button, UpgradeTrack track, int level, int cost)
    {
        using var batch = SaveBatch.Open();
        var evolution = _prop.CurrentEvolutionLevel;
        // The table is asked before the wallet, so a level without a row returns before any coins
        // are taken.
        if (track.Step(evolution, level) is null || !TryPay(cost))
            return;
        track.Store(level);
        // After level 4 is bought, the button shows the value of level 4 and the price of level 5.
        // Past the last level it gets level 0, which makes the row show MAX.
        track.Offer(button, evolution, level);
        ShowMeans();
        track.Report(_prop.CurrentTimelineId, evolution, level);
    }

    private void Evolve(int level)
    {
        if (_hasMovedOn || !_prop.HasNextEvolution || !_prop.EvolutionButtonModel.IsEvolution())
            return;

        using var batch = SaveBatch.Open();
        // The track levels belong to an evolution, so they start again at 1 with the new one. The
        // timeline stays as it is.
        Player.UpdateBattleLevel(1);
        Player.UpdateFortressLevel(1);
        Player.UpdateFoodProductionLevel(1);
        Player.UpdateEvolutionLevel(level);
        AnalyticsService.I.SendAttributionEvolutionEvent(_prop.CurrentTimelineId, level);
        ReportEvolution(level);
        StartAfresh();
    }

    private void EnterNextTimeline()
    {
        if (_hasMovedOn || !UpgradePanelModel.IsNextTimelineOpen)
            return;
        using var batch = SaveBatch.Open();
        // Both events name the timeline and evolution being left, which _prop copied when it was
        // built. NextTimeline gets the number after it, so timeline 1 leads to 2.
        ReportEvolution(_prop.CurrentEvolutionLevel);
        AnalyticsService.I.SendAttributionEvolutionEvent(_prop.CurrentTimelineId, _prop.CurrentEvolutionLevel);
        Player.NextTimeline(_prop.CurrentTimelineId + 1);
        StartAfresh();
    }

    private void ReportEvolution(int level)
    {
        AnalyticsService.I.SendUpgradeEvolutionLevelEvent(_prop.CurrentTimelineId, level);
        AnalyticsService.I.ResetEvolutionRewardCount();
    }

    /// <summary>A new line-up costs the whole balance, whatever its price.</summary>
    private void StartAfresh()
    {
        // A held button can still send clicks until the scene is replaced. With this set, TryPay
        // refuses them and a second evolution returns early.
        _hasMovedOn = true;
        WalletService.I.ResetCoin();
        WalletService.I.ResetFreeEvolutionTicket();
        MissionKeyService.I.ResetUnitKey();
        DailyMissionService.I.UpdateCurrentMissionProgress();
        GlobalUI.I.Header.UpdateDailyMission();
        // Sent last, so that listeners find the coins, ticket and keys already reset. The caller's
        // batch is still open at this point.
        _onEvolution.OnNext(Unit.Default);
    }

    private bool TryPay(int cost)
    {
        if (_hasMovedOn || !WalletService.I.HasCoin(cost))
            return false;
        WalletService.I.RemoveCoin(cost);
        return true;
    }

    private void ShowMeans()
    {
        _prop.UpdateUpgradePanelModel();
        // The dot is set here because the evolution button's own update does not reach it: a unit
        // bought on the other sub-tab may leave too few coins to evolve.
        _evolutionNotiImage.IsActive = _prop.EvolutionButtonModel.IsEvolution();
    }
}
