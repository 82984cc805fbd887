/*
 * Builds the list of offers on the Upgrade tab from the player's progress and the master tables.
 * The constructor reads the timeline and evolution once, looks up the current and next evolution,
 * and makes a model for each unit slot, for the two level tracks and for evolving. UpgradePanelVM
 * binds those models to views and carries out the purchases they ask for. Afterwards ShowOwned
 * sets the offers from the stored progress, and UpdateUpgradePanelModel only tells the buttons to
 * compare their prices with the wallet.
 */
namespace Tuskfold.Home;

/// <summary>The Upgrade tab's two sub-tabs.</summary>
public enum UpgradeTabType { Upgrade, Evolution }

/// <summary>What coins can buy. It holds for one line-up: evolving reloads the scene, and so builds another.</summary>
public sealed class UpgradePanelModel : BaseContentModel
{
    private const int FinalEvolutionLevel = 2;

    public UpgradePanelModel()
    {
        // Reaching the count is enough: with a parameter of 3, the third battle opens the tab.
        IsUnlock = Player.TotalBattleCount >= ParameterService.I.GetInt("upgrade_show_battle_count");

        var (timeline, evolution) = (CurrentTimelineId, CurrentEvolutionLevel);
        // The row of the current evolution has to exist, or construction stops here. The row after
        // it may be missing, which leaves the next name empty and HasNextEvolution false.
        var current = EvolutionService.I.GetEvolutionDTO(evolution, timeline)
            ?? throw MasterRows.Missing("evolution", $"timeline {timeline}, evolution {evolution}");
        var next = EvolutionService.I.GetEvolutionDTO(evolution + 1, timeline);
        (CurrentEvolutionLevelName, NextEvolutionLevelName) = (current.CharacterName, next?.CharacterName ?? "");
        HasNextEvolution = next is not null;
        // With no next row the price is int.MaxValue, so the offer does not look free. Evolve
        // checks HasNextEvolution as well.
        EvolutionButtonModel = new(evolution, next?.UnlockCoin ?? int.MaxValue);

        var units = CharacterService.I.GetCharacterDTOs(EvolutionService.I.GetCharacterIds(evolution, timeline)!);
        // Slots count from 1 and the lists from 0: the cost at index 0 becomes slot 1 and takes
        // its names from units[0]. There must be at least as many units as costs, or the indexing
        // throws.
        CharacterUnlockButtonModels =
        [
            .. EvolutionService.I.GetCharacterUnlockCoins(evolution, timeline)!.Select((cost, index) =>
                new CharacterUnlockButtonModel(
                    index + 1, cost, units[index].PrefabName, units[index].DisplayName, IsOwned(index + 1))),
        ];
        UpgradeMeatSpeedButtonModel = UpgradeTrack.Meat.CreateButtonModel(evolution, CurrentFoodProductionLevel);
        FortressUpgradeButtonModel = UpgradeTrack.Fortress.CreateButtonModel(evolution, CurrentFortressLevel);
    }

    /// <summary>Only the first timeline leads on to another.</summary>
    public static bool IsNextTimelineOpen => Player.IsClearLastTimeline && Player.CurrentTimelineId <= 1;

    /// <summary>
    /// The timeline, evolution and battle level are copied when the model is built, before the
    /// constructor body runs. They keep describing this line-up even after Evolve or
    /// EnterNextTimeline has changed the player's progress. The two track levels below are read
    /// from the player on each access, so ShowOwned sees what is stored now.
    /// </summary>
    public int CurrentTimelineId { get; } = Player.CurrentTimelineId;
    public int CurrentEvolutionLevel { get; } = Player.CurrentEvolutionLevel;
    public int CurrentBattleLevel { get; } = Player.CurrentBattleLevel;
    public int CurrentFoodProductionLevel => Player.CurrentFoodProductionLevel;
    public int CurrentFortressLevel => Player.CurrentFortressLevel;

    public CharacterUnlockButtonModel[] CharacterUnlockButtonModels { get; }
    public UpgradeButtonModel UpgradeMeatSpeedButtonModel { get; }
    public UpgradeButtonModel FortressUpgradeButtonModel { get; }
    public EvolutionButtonModel EvolutionButtonModel { get; }

    public string CurrentEvolutionLevelName { get; }
    public string NextEvolutionLevelName { get; }
    public bool HasNextEvolution { get; }
    public bool IsFinalEvolution => CurrentEvolutionLevel == FinalEvolutionLevel;

    private static PlayerInGameService Player => PlayerInGameService.I;

    /// <summary>Has every offer follow what is owned again, as after a purchase that could not be stored.</summary>
    public void ShowOwned()
    {
        // IsOwned asks the stored data again, so a slot shown as unlocked can go back to locked
        // here.
        foreach (var slot in CharacterUnlockButtonModels)
            slot.SetUnlock(IsOwned(slot.Level));
        UpgradeTrack.Meat.Offer(UpgradeMeatSpeedButtonModel, CurrentEvolutionLevel, CurrentFoodProductionLevel);
        UpgradeTrack.Fortress.Offer(FortressUpgradeButtonModel, CurrentEvolutionLevel, CurrentFortressLevel);
    }

    /// <summary>Has every button look at the wallet again.</summary>
    public void UpdateUpgradePanelModel()
    {
        // The shared base type lets one loop reach unit, level and evolution offers. OnUpdate
        // carries no data; each view reads the price and the wallet for itself.
        PurchaseButtonModel[] buttons =
        [
            .. CharacterUnlockButtonModels,
            UpgradeMeatSpeedButtonModel, FortressUpgradeButtonModel, EvolutionButtonModel,
        ];
        foreach (var button in buttons)
            button.OnUpdate.OnNext(Unit.Default);
    }

    /// <summary>Whether anything on the tab is within the player's means.</summary>
    public bool IsEnoughCoin() =>
        CharacterUnlockButtonModels.Any(slot => !slot.IsUnlock.Value && slot.IsEnoughCoin)
        || UpgradeMeatSpeedButtonModel.IsEnoughCoin
        || FortressUpgradeButtonModel.IsEnoughCoin
        || EvolutionButtonModel.IsEvolution();

    // The first slot's unit comes with the line-up.
    private bool IsOwned(int slot) =>
        slot == 1 || PlayerCharacterService.I.IsUnlock(CurrentTimelineId, CurrentEvolutionLevel, slot);
}
