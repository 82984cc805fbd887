using TowerDefence;

namespace Tuskfold.Game.Tests;

/// <summary>The real battle scene on a fresh save. Master rows may be changed before <see cref="Begin"/>.</summary>
public abstract class BattleTest() : GameTest(GameDriver.Play())
{
    protected static TowerDefenceVM Field => Scenes.Find<TowerDefenceVM>()!;
    protected static TowerDefenceModel Battle => Field.Model;
    protected static StateType State => Battle.State.CurrentState.CurrentValue;

    /// <summary>Puts the schedule off for ever, which leaves the lane to the test.</summary>
    protected static void HoldEnemiesBack()
    {
        foreach (var row in Master.BattleEnemySpawnTime.Values)
            row.Time = float.MaxValue;
    }

    /// <summary>Puts a unit on the lane through the controller. Unless told otherwise it only stands there.</summary>
    protected static (CharacterModel Model, Node Node) Place(
        bool isPlayer, float x, float y = 0, string name = "ChickenBat", float hp = 100, float power = 0,
        float range = 0, float sight = 0, float speed = 0, int coin = 0)
    {
        var unit = new CharacterModel(
            name, hp, power, attackInterval: 1, attackMoveWaitTime: 0.1f, speed, range, Math.Max(sight, range),
            isPlayer, isPlayer ? Battle.EnemyLayer : Battle.PlayerLayer,
            isPlayer ? Battle.EnemyFortress : Battle.PlayerFortress, coin, 1, 1);
        (isPlayer ? Battle.PlayerCharacters : Battle.EnemyCharacters).Add(unit);
        (isPlayer ? Battle.OnAddCharacter : Battle.OnAddEnemyCharacter).OnNext(unit);
        var node = Field.Node.Children.First(side => side.Name == (isPlayer ? "Player" : "Enemy")).Children[^1];
        node.Position = new(x, y, y);
        return (unit, node);
    }

    /// <summary>Enters the first battle as the player's nth, and waits until it is being played.</summary>
    protected void Begin(int battleCount = 3)
    {
        Progress.TotalBattleCount = battleCount;
        SceneRouter.Load(GlobalSceneName.InGame);
        Game.Step(2);
        Game.WaitForBattle();
    }

    protected void BeginOnEmptyLane()
    {
        HoldEnemiesBack();
        Begin();
    }

    protected void WatchVideo() => Game.Tap(nameof(AdPlacard) + "/Collect");
}
