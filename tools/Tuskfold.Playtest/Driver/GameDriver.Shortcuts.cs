using TowerDefence;
using Tuskfold.Common;
using Tuskfold.Home;

namespace Tuskfold.Playtest;

// Ways to a screen that spare the hours of play that lead there.
public sealed partial class GameDriver
{
    /// <summary>Asks for the home scene, as a player who has fought so many battles and has these coins.</summary>
    /// <param name="level">The battle that is offered; 0 is the latest.</param>
    public void LoadHome(int battles, int coins = 0, ContentType tab = ContentType.Home, int level = 0)
    {
        PlayerInGameService.I.TotalBattleCount = battles;
        WalletService.I.ResetCoin();
        WalletService.I.AddCoin(coins);
        SceneRouter.Load(new HomeSceneContext(null, tab, false, null, level));
    }

    /// <summary>The battle on the screen, once it is being played.</summary>
    public TowerDefenceModel WaitForBattle()
    {
        WaitUntil(() => Scenes.Find<TowerDefenceVM>() is { Model.State.IsPlaying: true }, what: "a battle");
        return Scenes.Find<TowerDefenceVM>()!.Model;
    }
}
