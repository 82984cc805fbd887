namespace Tuskfold.Game.Tests;

/// <summary>A launch with the boot scene's lasting objects, and no start-up to get in a test's way.</summary>
internal static class FrameStage
{
    public static GameDriver Open(bool withData = false)
    {
        var game = withData ? new GameDriver().LaunchWithData() : new GameDriver().Launch();
        Scenes.Root.DestroyChildren();
        game.Step();
        return game;
    }

    public static T Spawn<T>(T component) where T : Component
    {
        new Node().Also(component).SetParent(Scenes.Root);
        return component;
    }
}
