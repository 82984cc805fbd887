using Shared.Database.Game;
using Tuskfold.InGame;

namespace Tuskfold.Home;

/// <summary>The Home tab's state: which of the open battles is fought next.</summary>
public sealed class HomePanelModel : BaseContentModel
{
    /// <param name="battleLevel">0 for the highest open level; any other is brought into the open range.</param>
    public HomePanelModel(int battleLevel) => Choose(battleLevel == 0 ? CurrentBattleLevel : battleLevel);

    public ReactiveProperty<int> StartBattleLevel { get; } = new();

    public int CurrentTimelineId => PlayerInGameService.I.CurrentTimelineId;
    public int CurrentEvolutionLevel => PlayerInGameService.I.CurrentEvolutionLevel;
    public int CurrentBattleLevel => PlayerInGameService.I.CurrentBattleLevel;
    public int CurrentFoodProductionLevel => PlayerInGameService.I.CurrentFoodProductionLevel;
    public int CurrentFortressLevel => PlayerInGameService.I.CurrentFortressLevel;

    public string FortressName =>
        EvolutionService.I.GetEvolutionDTO(CurrentEvolutionLevel, CurrentTimelineId)?.FortressName
        ?? throw MasterRows.Missing("evolution", $"timeline {CurrentTimelineId}, evolution {CurrentEvolutionLevel}");

    /// <summary>The template names of the units that the player can send, in slot order.</summary>
    public IEnumerable<string> LineUp =>
        CharacterService.I
            .GetCharacterDTOs(EvolutionService.I.GetCharacterIds(CurrentEvolutionLevel, CurrentTimelineId)!)
            .Where((_, index) =>
                index == 0 || PlayerCharacterService.I.IsUnlock(CurrentTimelineId, CurrentEvolutionLevel, index + 1))
            .Select(row => row.PrefabName);

    /// <summary>The template names of the chosen battle's enemies.</summary>
    public IEnumerable<string> Enemies =>
        CharacterService.I.GetBattleEnemyDTOs(CurrentTimelineId, StartBattleLevel.Value).Select(row => row.PrefabName);

    public BattleDTO GetBattle(int level) =>
        BattleService.I.GetBattleDTO(CurrentTimelineId, level, CurrentEvolutionLevel)
        ?? throw MasterRows.Missing(
            "battle", $"timeline {CurrentTimelineId}, level {level}, evolution {CurrentEvolutionLevel}");

    public void PrevBattleLevel() => Choose(StartBattleLevel.Value - 1);

    public void NextBattleLevel() => Choose(StartBattleLevel.Value + 1);

    public InGameSceneContext GetInGameSceneContext() => new(
        CurrentTimelineId, CurrentEvolutionLevel, StartBattleLevel.Value,
        CurrentFoodProductionLevel, CurrentFortressLevel);

    private void Choose(int level) => StartBattleLevel.Value = Math.Clamp(level, 1, CurrentBattleLevel);
}
