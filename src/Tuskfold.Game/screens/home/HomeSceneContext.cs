using Tuskfold.Common;

namespace Tuskfold.Home;

/// <summary>How any scene enters the home scene.</summary>
public sealed class HomeSceneContext(
    string? prevSceneName, ContentType contentType, bool isShowTutorial, RewardData[]? rewards, int battleLevel)
    : ISceneContext
{
    public string SceneName => GlobalSceneName.Home;

    public bool IsInterlude => true;

    public string? PrevSceneName => prevSceneName;

    /// <summary>The tab to open.</summary>
    public ContentType ContentType => contentType;

    public bool IsShowTutorial => isShowTutorial;

    /// <summary>Just earned, to be flown into the header.</summary>
    public RewardData[] Rewards { get; } = rewards ?? [];

    /// <summary>The level to preselect; 0 for the player's current one.</summary>
    public int BattleLevel => battleLevel;
}
