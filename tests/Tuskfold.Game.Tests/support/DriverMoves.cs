namespace Tuskfold.Game.Tests;

/// <summary>What only tests do to a game.</summary>
internal static class DriverMoves
{
    /// <summary>Starts the game again without the pause, so that only what it had saved survives.</summary>
    public static void KillAndRelaunch(this GameDriver game)
    {
        game.Kill();
        game.Start();
    }

    /// <summary>Two clicks within one frame, faster than any curtain or scene change.</summary>
    public static void DoubleTap(this GameDriver game, string name, string? then = null)
    {
        foreach (var control in new[] { game.Reach(name), game.Reach(then ?? name) })
        {
            game.PointAt(control.Bounds.Center);
            game.App.Input.PressPointer();
            game.App.Input.ReleasePointer();
        }

        game.Step();
    }

    /// <summary>Switches a button on and taps it, to show that its rule does not rest on the button.</summary>
    public static void ForceTap(this GameDriver game, string name)
    {
        Scenes.FindAll<Button>().Single(button => button.Node.Name == name).IsInteractable = true;
        game.Tap(name);
    }
}
