namespace DebugMenu;

/// <summary>The place for rows about the battle. It has none.</summary>
public sealed class InGame : Menu
{
    public override void Show() => CreateList();

    protected override void HandleCreated() => Title = "インゲーム";
}
