using TowerDefence;
using Tuskfold.Common;

namespace Tuskfold.Playtest;

/// <summary>The short cuts that the tour takes, in place of the hours of play that lead to a screen.</summary>
public static class Moves
{
    public static PlayerInGameService Progress => PlayerInGameService.I;

    extension(GameDriver game)
    {
        public TowerDefenceModel Battle => game.Find<TowerDefenceVM>().Model;

        public GameDriver TapEach(params string[] controls)
        {
            foreach (var (index, control) in controls.Index())
            {
                if (index > 0)
                    game.Run(Stop.UntilAtRest);
                game.Tap(control, seconds: 40);
            }

            return game;
        }

        /// <summary>Changes the save, or anything else, on the way.</summary>
        public GameDriver Do(Action change)
        {
            change();
            return game;
        }

        public GameDriver Hosted(Func<GameHost, GameHost> change) => game.Do(() => game.Host = change(game.Host));

        /// <summary>Starts as a player at whom no tutorial points any more.</summary>
        public GameDriver StartAsVeteran() =>
            game.Start().Do(Progress.ClickEvolutionTutorial).Do(() => PlayerFreeGachaReceivingService.I.Record(1));

        public GameDriver InEurope() => game.Do(() => game.Clock.Zone = ManualClock.NewZone("Europe/Paris"));

        public GameDriver Await(string text)
        {
            game.WaitUntil(() => game.Sees(text), seconds: 40, $"\"{text}\"");
            return game;
        }

        public GameDriver Scroll(float notches)
        {
            game.Wheel(Vector2.Zero, notches);
            game.Run(1);
            return game;
        }

        /// <summary>Comes home as a player who has fought so many battles and has this wallet.</summary>
        public GameDriver Arrive(int battles, int coins = 0, int gems = 0, ContentType tab = ContentType.Home)
        {
            WalletService.I.ResetGem();
            WalletService.I.AddGem(gems);
            game.LoadHome(battles, coins, tab);
            game.Run(1);
            return game;
        }

        /// <summary>Enters an era's battle with all three units, and sends them for a while.</summary>
        public GameDriver Fight(int timeline, int evolution, float seconds)
        {
            Progress.UpdateTimeline(timeline);
            Progress.UpdateEvolutionLevel(evolution);
            Progress.UpdateBattleLevel(evolution);
            foreach (var slot in (int[])[2, 3])
                PlayerCharacterService.I.CreatePlayerCharacterDto(timeline, evolution, slot);
            game.Arrive(battles: 6, coins: 1240, gems: 120).Tap("Battle");
            game.WaitForScene(GlobalSceneName.InGame);
            game.WaitForBattle();
            for (var slot = 3; slot >= 1; slot--)
            {
                game.Battle.AddPlayerCharacter(slot, cost: 0);
                game.Run(seconds / 3);
            }

            return game;
        }

        public void RazeEnemyFortress() =>
            game.Battle.EnemyFortress.TakeDamage(game.Battle.EnemyFortress.CurrentHP.Value);

        /// <summary>Launches the game into a failure, whose errors are no fault.</summary>
        public void FailToStart()
        {
            if (game.ExpectErrors(() => game.Launch().Run(1)) is [])
                throw new PlaytestException("Start-up did not fail.");
        }
    }
}
