namespace Tuskfold.InGame;

/// <summary>The hand-over into a battle: the progress values that choose it.</summary>
public sealed record InGameSceneContext(
    int CurrentTimelineId,
    int CurrentEvolutionId,
    int CurrentBattleLevel,
    int CurrentFoodProductionLevel,
    int CurrentFortressLevel) : ISceneContext
{
    public string SceneName => GlobalSceneName.InGame;

    public bool IsInterlude => false;
}
