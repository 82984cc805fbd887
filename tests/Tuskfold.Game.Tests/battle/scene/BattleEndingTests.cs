/*
 * Follows a battle to its end and out of the scene: winning, losing, giving up or leaving in the
 * middle. The tests tap through the result popup, or go straight home where none is due, and then
 * compare the coins won with those stored, along with the defeat streak, battle level and tickets.
 * Several provoke a second ending, a second tap or a late blow, since rewards may be paid only
 * once and only for the ending that came first. Parameters and progress are set before the battle
 * starts.
 */
using TowerDefence;
using Tuskfold.Home;
using Tuskfold.InGame;

namespace Tuskfold.Game.Tests;

public sealed class BattleEndingTests : BattleTest
{
    [Theory]
    [InlineData(StateType.Clear, false, false, 0)]
    [InlineData(StateType.Clear, true, true, 0)]
    [InlineData(StateType.Lose, false, true, 3)]
    [InlineData(StateType.Lose, true, false, 3)]
    [InlineData(StateType.GiveUp, false, false, 2)]
    [InlineData(StateType.GiveUp, true, true, 2)]
    public void ABattlePlayedByTapsPaysItsCoinsForGood(StateType ending, bool isFast, bool isDoubled, int streak)
    {
        var isWin = ending == StateType.Clear;
        // Starting from 2, the streak shows the three outcomes apart: a win resets it to 0, a loss
        // makes it 3, and giving up leaves it at 2.
        Progress.DefeatStackCount = 2;
        Wallet.AddFreeSpeedUpTicket(1);
        // Stronger units let the two that are sent win; without them the lane is lost in time.
        if (isWin)
            (Master.Character.Values[0].Health, Master.Character.Values[0].AttackPower) = (5000, 200);
        Begin();
        if (isFast)
            Game.Tap(GameDriver.Controls.Single(control => control.Name == "Faster"));
        Assert.Equal(isFast ? 2 : 1, GameTime.Scale);

        for (var sent = 0; sent < 2; sent++)
            Game.Tap("Unit 1", seconds: 20);
        // With no coins, single and doubled pay would both be 0, and a loss would skip the popup.
        Game.WaitUntil(() => Battle.Coin.Value > 0, seconds: 60);
        if (ending == StateType.GiveUp)
            GiveUp();
        Game.WaitUntil(() => State == ending, seconds: 180);
        var won = Battle.Coin.Value;
        Game.Reach("Double");
        Assert.Equal((isWin, !isWin), (IsOpen<ClearPopup>(), IsOpen<LosePopup>()));
        Assert.Contains(Game.Find<ResultPopup>().Node.GetAll<Label>(), label => label.Text == VZUtil.FormatNumber(won));

        Game.Tap(isDoubled ? "Double" : "Popup/Home");
        if (isDoubled)
            WatchVideo();
        Game.WaitForScene(GlobalSceneName.Home);
        var paid = isDoubled ? 2 * won : won;
        var home = SceneRouter.GetContext<HomeSceneContext>()!;
        // Home receives the doubled sum as one reward, and the game speed is back to 1 even after
        // a fast battle.
        Assert.Equal((paid, isWin ? 2 : 1, 1f), (home.Rewards.Single().Count, home.BattleLevel, GameTime.Scale));

        // A relaunch drops what was only in memory, so the values below have been saved.
        Game.KillAndRelaunch();
        Assert.Equal((paid, streak, 2), (Coins, Progress.DefeatStackCount, TotalCount(MissionKey.UnitSpawn)));
        Assert.Equal(isWin ? 2 : 1, Progress.CurrentBattleLevel);
        Assert.Equal(isWin ? 1 : 0, Wallet.FreeEvolutionTicket.CurrentValue);
    }

    /// <summary>
    /// Either reason is enough to skip the popup: the first case has coins but is the first battle,
    /// the second is a later battle without coins.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(3, 0)]
    public void TheFirstLossAndALossWithoutCoinsGoStraightHome(int battleCount, int coins)
    {
        Begin(battleCount);
        Battle.AddCoin(coins);
        Battle.PlayerFortress.TakeDamage(1e6f);
        Game.WaitForScene(GlobalSceneName.Home);
        Assert.Equal(coins, Coins);
        // Without coins Home gets an empty list, not a reward of 0.
        Assert.Equal(coins > 0 ? 1 : 0, SceneRouter.GetContext<HomeSceneContext>()!.Rewards.Length);
    }

    /// <summary>
    /// In these rows a ticket comes where the stored evolution and battle levels are equal. The
    /// battle played does not matter: with 2 and 2 stored, playing 1 or 2 earns it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 2, 1, 0)]
    [InlineData(2, 1, 1, 0)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(2, 2, 2, 1)]
    public void AWinOpensAtMostTheSecondBattleAndATicketGoesByTheStoredLevels(
        int evolution, int stored, int played, int tickets)
    {
        (Progress.CurrentEvolutionLevel, Progress.CurrentBattleLevel) = (evolution, stored);
        // Loading with an explicit context lets the played level differ from the stored one, which
        // Begin would not allow.
        SceneRouter.Load(new InGameSceneContext(1, evolution, played, 1, 1));
        Game.Run(1);
        Battle.EnemyFortress.TakeDamage(Battle.EnemyFortress.MaxHP);
        Game.Tap("Popup/Home");
        Game.WaitForScene(GlobalSceneName.Home);

        Assert.Equal(2, SceneRouter.GetContext<HomeSceneContext>()!.BattleLevel);
        Assert.Equal(2, Progress.CurrentBattleLevel);
        Assert.Equal(tickets, Wallet.FreeEvolutionTicket.CurrentValue);
    }

    /// <summary>
    /// With an interval of 3, count 4 brings an ad and count 6 does not. An interval of 0 turns
    /// them off, even at 4.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true)]
    [InlineData(3, 6, false)]
    [InlineData(0, 4, false)]
    public void LeavingStopsTheMusicWhichNeverLoopedAndEverySoOftenShowsAnAd(int interval, int battleCount, bool isAd)
    {
        Parameter("show_result_fullscreen_ad_interval").Number = interval;
        // The start time is zeroed so that the interval alone decides.
        Parameter("fullscreen_ad_show_game_start_time").Number = 0;
        Begin(battleCount);
        Assert.Equal((true, false), (Game.Audio.Music.IsPlaying, Game.Audio.MusicLoops));

        GiveUp();
        Game.WaitUntil(() => !Game.Audio.Music.IsPlaying);
        Game.Step(5);
        Assert.Equal(isAd, IsOpen<AdPlacard>());
    }

    /// <summary>
    /// The level is counted across timelines: the first evolution of the second timeline already
    /// passes the threshold of 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(2, 1, true)]
    public void GivingUpIsOfferedFromTheSetEvolutionOn(int timeline, int evolution, bool isOffered)
    {
        Parameter("show_ingame_give_up_button_total_evolution_level").Number = 2;
        (Progress.CurrentTimelineId, Progress.CurrentEvolutionLevel) = (timeline, evolution);
        Begin();
        // The wait gives the button time to appear, so its absence means something.
        Game.Run(0.5f);
        Assert.Equal(isOffered, Game.CanTap("Retreat"));
    }

    // A timed-out request is cancelled by the store's own task, not by the game.
    [Theory]
    [InlineData("no store", 0)]
    [InlineData("timed out", 0)]
    [InlineData(null, 1)]
    public void AReviewThatFailsIsSkippedAndTheClearGoesOn(string? requestFailure, int launches)
    {
        var store = new BrokenReviewFlow(requestFailure);
        Game.App.Set<IReviewFlow>(store);
        Begin();
        Battle.EnemyFortress.TakeDamage(Battle.EnemyFortress.MaxHP);
        var won = Battle.Coin.Value;
        Game.Tap("Popup/Home");
        Game.WaitForScene(GlobalSceneName.Home);

        // The dialog is launched only after a successful request, and that launch throws. In each
        // case coins and level still arrive.
        Assert.Equal((1, launches), (store.Requests, store.Launches));
        Assert.Equal((won, 2), (Coins, Progress.CurrentBattleLevel));
        // A failed attempt counts as done, so the review is not due again.
        Assert.False(ReviewService.I.ShouldShowReview());
    }

    [Fact]
    public void AVideoClosedEarlyLeavesTheChoiceOpenAndADoubleClickPaysOnce()
    {
        Begin();
        Battle.EnemyFortress.TakeDamage(Battle.EnemyFortress.MaxHP);
        var won = Battle.Coin.Value;
        Game.Tap("Double");
        Game.Tap("AdPlacard/Close");
        // The button is held on to, so that the second tap below goes to the same control after
        // the first has been taken.
        var home = Game.Reach("Popup/Home");
        Assert.Equal(0, Coins);

        Game.Tap(home);
        Game.Tap(home);
        Game.WaitForScene(GlobalSceneName.Home);
        // The prize for the whole fortress is won once and stored once; a second payment would
        // double Coins.
        Assert.Equal((Master.Battle.Values[0].FortressCoin, won), (won, Coins));
    }

    [Theory]
    [InlineData(StateType.Clear, 0)]
    [InlineData(StateType.Lose, 3)]
    [InlineData(StateType.GiveUp, 2)]
    public void TheFirstEndingStands(StateType first, int streak)
    {
        Progress.DefeatStackCount = 2;
        BeginOnEmptyLane();
        // A loss without coins would go straight home and leave no popup to check.
        Battle.AddCoin(5);
        Game.Tap("Retreat");
        // The confirm button is fetched while its popup is open, ready to be the first ending.
        var confirm = Game.Reach("Give up").Get<Button>()!;
        var thrower = Place(isPlayer: true, x: 0.8f, name: "ChickenStone", power: 1e6f, range: 1.6f);
        // A deadly stone is now in the air. If it landed after the end, it could add coins or turn
        // a loss into a win.
        Game.WaitUntil(() => Scenes.FindAll<Stone>().Any(stone => stone.IsMove));

        if (first == StateType.GiveUp)
            Game.Tap(confirm);
        else
            (first == StateType.Clear ? Battle.EnemyFortress : Battle.PlayerFortress).TakeDamage(1e6f);
        var won = Battle.Coin.Value;
        Game.Run(1);
        Assert.False(IsOpen<GiveUpPopup>());
        // The coins have not moved in the second after the end, and the player's units are hidden
        // only by a loss.
        Assert.Equal((won, first == StateType.Lose), (Battle.Coin.Value, thrower.Model.IsHide.Value));

        // Every other way to end is tried now: giving up again, losing the fortress and a direct
        // call. State, streak and popup must stay as the first ending left them.
        Game.Find<InGameSceneVM>().GiveUpGame();
        Game.Tap("Give up");
        Battle.PlayerFortress.TakeDamage(1e6f);
        Field.EndGame(StateType.Clear);
        Game.Run(3);
        Assert.Equal((first, streak), (State, Progress.DefeatStackCount));
        Assert.Equal(first == StateType.Clear, Assert.Single(Scenes.FindAll<ResultPopup>()) is ClearPopup);
        Game.Tap("Popup/Home");
        Game.WaitForScene(GlobalSceneName.Home);
        Assert.Equal(won, Coins);
    }

    [Fact]
    public void LeavingInMidBattleTakesThePopupAlongAndDropsTheBlowsOwed()
    {
        BeginOnEmptyLane();
        Game.Tap("Retreat");
        Game.Tap("Fight on");
        Game.Run(0.6f);
        Game.Tap("Retreat");
        // Field looks the model up in the current scene, so it is kept here to be read after that
        // scene has gone.
        var battle = Battle;
        Place(isPlayer: false, x: -0.8f, hp: 1, coin: 9);
        Place(isPlayer: true, x: -1, power: 50, range: 0.5f);
        Place(isPlayer: true, x: 2, power: 1e6f, range: 0.5f);
        // One step lets the units begin their attacks, but the blows are still owed when the scene
        // changes. If they fell later, they would pay 9 coins or bring down the fortress.
        Game.Step();

        // The speed is raised first, so the scale of 1 at Home shows a reset.
        Progress.UpdateInGamePlaySpeed(2);
        SceneRouter.Load(new HomeSceneContext(null, Common.ContentType.Home, false, null, 0));
        Game.Run(1);
        Assert.Equal((false, 1f), (GlobalUI.I.Popup.HasPopup, GameTime.Scale));
        // The abandoned battle has no ending: it stays in Playing, without coins or mission
        // progress.
        Assert.Equal((0, StateType.Playing), (battle.Coin.Value, battle.State.CurrentState.CurrentValue));
        Assert.Equal((0, 0), (TotalCount(MissionKey.EnemyDefeat), TotalCount(MissionKey.CoinCollection)));
        Assert.Equal(battle.EnemyFortress.MaxHP, battle.EnemyFortress.CurrentHP.Value);
    }

    private void GiveUp()
    {
        Game.Tap("Retreat");
        Game.Tap("Give up");
    }

    // A store that fails its request as an asynchronous call does, or its launch at once.
    private sealed class BrokenReviewFlow(string? requestFailure) : IReviewFlow
    {
        public int Requests { get; private set; }

        public int Launches { get; private set; }

        public Task<object?> Request()
        {
            Requests++;
            // Task.FromException makes a faulted task even from a TaskCanceledException. Awaiting
            // it throws that exception, while IsCanceled stays false.
            return requestFailure switch
            {
                "no store" => Task.FromException<object?>(new IOException("No store")),
                "timed out" => Task.FromException<object?>(
                    new TaskCanceledException("The request timed out", new TimeoutException())),
                _ => Task.FromResult<object?>(this),
            };
        }

        /// <summary>
        /// Not being async, this throws from the call itself, before there is a task that could
        /// carry the error.
        /// </summary>
        public Task Launch(object ticket)
        {
            Launches++;
            throw new InvalidOperationException("The dialog cannot be shown");
        }
    }
}
