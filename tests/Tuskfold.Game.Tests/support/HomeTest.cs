using Tuskfold.Common;

namespace Tuskfold.Game.Tests;

/// <summary>A new player at home.</summary>
public abstract class HomeTest() : GameTest(GameDriver.Play())
{
    protected static (int Timeline, int Evolution, int Battle, int Meat, int Fortress, int Coins) Standing => (
        Progress.CurrentTimelineId, Progress.CurrentEvolutionLevel, Progress.CurrentBattleLevel,
        Progress.CurrentFoodProductionLevel, Progress.CurrentFortressLevel, Coins);

    /// <summary>Whether anything with this in its path is drawn on the screen.</summary>
    protected static bool Shows(string path) => Shown(path).Any();

    protected static IEnumerable<Node> Shown(string path) =>
        Scenes.FindAll<Graphic>().Select(graphic => graphic.Node)
            .Where(node => node.Path.Contains(path) && Scenes.Root.Contains(node.Bounds.Center));

    /// <summary>Comes home again with this progress, and waits until the scene takes input.</summary>
    protected void Arrive(int battles, int coins = 0, ContentType tab = ContentType.Home, int level = 0)
    {
        Game.LoadHome(battles, coins, tab, level);
        Game.Step(2);
        Game.Reach("Footer/Home");
    }

    /// <summary>Starts the chosen battle, fells the enemy's fortress, and takes the result home.</summary>
    protected void WinABattle()
    {
        Game.Tap("Battle");
        var fortress = Game.WaitForBattle().EnemyFortress;
        fortress.TakeDamage(fortress.MaxHP);
        Game.Tap("Popup/Home");
        Game.Reach("Footer/Home");
    }
}
