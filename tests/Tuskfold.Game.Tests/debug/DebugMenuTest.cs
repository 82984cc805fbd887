using DebugMenu;

namespace Tuskfold.Game.Tests;

/// <summary>A game started with the debug menu, and the ways a developer uses it.</summary>
public abstract class DebugMenuTest : GameTest
{
    protected const string PlayerPage = "プレイヤー情報";

    protected DebugMenuTest() : base(new())
    {
        Game.Host = Game.Host with { HasDebugMenu = true };
        Game.Start();
    }

    protected static ListView[] Lists => [.. Scenes.FindAll<ListView>()];

    protected static Item Row(string title) => Lists[^1].Node.GetAll<Item>().Single(row => row.Title.StartsWith(title));

    protected void Open(string page)
    {
        Press("Debug");
        Press(page);
    }

    /// <summary>Taps, and waits until the same control would answer again.</summary>
    protected void Press(string control)
    {
        Game.Tap(control);
        Game.Run(GlobalParameter.DefendChatteringDuringSec + 0.05f);
    }

    protected void CloseLists()
    {
        while (Lists.Length > 0)
            Game.Tap("DebugMenu/Close");
    }

    /// <summary>Types into a row and submits it; answers whether the row shows that it took the text.</summary>
    protected bool Enter(string title, object text)
    {
        Game.Tap($"{title}/Input");
        Game.Type($"{text}");
        Game.Tap($"{title}/Submit");
        var color = ((TypedItem)Row(title)).Input.Node.Get<Box>()!.Color;
        Assert.Contains(color, (Color[])[TypedItem.Accepted, TypedItem.Refused]);
        return color == TypedItem.Accepted;
    }
}
