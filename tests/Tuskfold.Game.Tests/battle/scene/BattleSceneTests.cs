/*
 * Plays whole battles through the real scene router and checks what the player would see, tap and
 * spend. The tests share one pattern: they first change master data or player progress, then load
 * the in-game scene, then move time on with Step, Run or WaitUntil before they assert. Data has to
 * be changed before the load, because the battle is built from it then. The cases cover unusable
 * content, battles started from an explicit context, the meat video, the speed-up clock and the
 * framing of both fortresses.
 */
using TowerDefence;
using Tuskfold.InGame;

namespace Tuskfold.Game.Tests;

public sealed class BattleSceneTests : BattleTest
{
    [Theory]
    [InlineData("\"battle\"")]
    [InlineData("\"evolution\"")]
    [InlineData("\"character\"")]
    [InlineData("\"enemy\"")]
    [InlineData("\"battle_enemy\"")]
    [InlineData("\"battle_enemy_spawn_time\"")]
    [InlineData("\"fortress_hp\"")]
    [InlineData("\"meat_production\"")]
    [InlineData("Prefabs/Bg/nowhere")]
    [InlineData("Prefabs/PlayerCharacter/Nobody")]
    [InlineData("\"evolution\" names character 111 twice")]
    [InlineData("\"player_character\" opens slot 4")]
    public void ContentThatIsMissingOrUnusableIsNamedAndOffersAWayOut(string missing)
    {
        // Trim strips quotes only from the two ends, so a plain table name loses both while a
        // longer message loses just its leading one. That is why the evolution arm still has a
        // quote after the word. The slot 4 message is caught by the default arm, so a new
        // InlineData row without its own arm would silently run that case.
        Action spoil = missing.Trim('"') switch
        {
            "battle" => () => Master.Battle.Values[0].BattleLevel = 99,
            "evolution" => () => Master.Evolution.Values[0].TimelineId = 99,
            "character" => () => Master.Character.Values[1].CharacterId = 99,
            "enemy" => () => Master.Enemy.Values[0].EnemyId = 99,
            "battle_enemy" => () => Master.BattleEnemySpawnTime.Values[2].EnemyLevel = 99,
            "battle_enemy_spawn_time" => () => BattleService.I.Init(Master.Battle.Values, []),
            "fortress_hp" => () => Master.FortressHp.Values[0].Level = 99,
            "meat_production" => () => Master.MeatProduction.Values[0].Level = 99,
            "Prefabs/Bg/nowhere" => () => Master.Battle.Values[0].BgName = "nowhere",
            "Prefabs/PlayerCharacter/Nobody" => () => Master.Enemy.Values[2].PrefabName = "Nobody",
            "evolution\" names character 111 twice" => NameTheFirstUnitInTheLastSlotToo,
            _ => () => PlayerCharacterService.I.CreatePlayerCharacterDto(1, 1, 4),
        };
        spoil();

        // Single demands exactly one reported error: a fault that sets off a second one further
        // along the load fails here, even if the first message is right.
        Assert.Single(Game.ExpectErrors(() =>
        {
            SceneRouter.Load(GlobalSceneName.InGame);
            Game.Run(1);
        }));
        Assert.Contains(missing, Game.ErrorOutput.ToString());
        Assert.True(Game.Sees("Error occurred"));
        Game.Tap("ErrorPanel/OK");
        Assert.Equal(GlobalSceneName.Loading, Scenes.ActiveName);

        // Copying the first unit's id into the third place is not enough by itself; slot 3 must
        // also be opened, so that the player owns both slots naming the same character.
        static void NameTheFirstUnitInTheLastSlotToo()
        {
            Master.Evolution.Values[0].ThirdCharacterId = Master.Evolution.Values[0].FirstCharacterId;
            PlayerCharacterService.I.CreatePlayerCharacterDto(1, 1, 3);
        }
    }

    [Fact]
    public void AContextsBattleStandsFromItsFirstFrameWithAButtonForEachOpenSlot()
    {
        // Slot 3 is opened for evolution level 2 while slot 2 stays closed. The gap proves that
        // buttons follow the opened slots and not a running count, hence the expected "Unit 1" and
        // "Unit 3" below.
        PlayerCharacterService.I.CreatePlayerCharacterDto(1, 2, 3);
        SceneRouter.Load(new InGameSceneContext(1, 2, 2, 3, 1));
        Game.Step();
        Assert.Equal(2, Scenes.FindAll<FortressVM>().Count());
        Game.WaitUntil(() => State == StateType.Playing);
        Assert.Equal((2, 2, 1), (Battle.Battle.EvolutionLevel, Battle.Battle.BattleLevel, Battle.MeatCount.Value));

        // The battle starts with 1 meat, so adding the third unit's cost minus 1 gives exactly its
        // price. With a cost of 50, 49 is added, 50 is spent and 0 is left, which also explains
        // why Unit 1 can't be tapped at the end.
        Battle.AddMeat(EvolutionService.I.GetCharacterMeatCosts(2, 1)![2] - 1);
        Game.Tap("Unit 3");
        Assert.Equal(Battle.Characters[2].PrefabName, Battle.PlayerCharacters.Single().Name);
        Assert.Equal((0, 1, 1), (Battle.MeatCount.Value, TotalCount("unit_spawn_3"), TotalCount("unit_spawn")));
        Assert.Equal(["Unit 1", "Unit 3"], Scenes.FindAll<CharacterButtonVM>().Select(button => button.Node.Name));
        Assert.False(Game.CanTap("Unit 1"));
    }

    [Fact]
    public void EveryEraFightsFromTheFortressItHasAtHome()
    {
        // Each era is loaded over the battle before it, so the sprite path must come from the new
        // context and not be left from the previous era.
        foreach (var era in Master.Evolution.Values)
        {
            SceneRouter.Load(new InGameSceneContext(era.TimelineId, era.EvolutionLevel, era.EvolutionLevel, 1, 1));
            Game.Step(2);
            Assert.EndsWith($"/{era.FortressName}", Battle.PlayerFortress.SpritePath);
        }
    }

    [Fact]
    public void AVideoGivesMeatOnceAndADoubleTapSendsOneUnit()
    {
        BeginOnEmptyLane();
        Assert.True(Game.Sees("Battle 1"));
        Game.Tap("MeatVideo");
        WatchVideo();
        Assert.Equal((11, 1), (Battle.MeatCount.Value, Progress.ReciveRewardMeatCount));

        // The button is looked up once and tapped twice through the same node, so the second tap
        // lands even if the button has stopped being available by name.
        var button = Game.Reach("Unit 1");
        Game.Tap(button);
        Game.Tap(button);
        Assert.Single(Battle.PlayerCharacters);
        Assert.False(Game.CanTap("MeatVideo"));
    }

    [Fact]
    public void ASpeedUpRunsTheBattleFasterAndItselfOutInRealTime()
    {
        BeginOnEmptyLane();
        Progress.UpdateSpeedUpTime(100);
        Progress.UpdateInGamePlaySpeed(2);
        var before = Battle.ElapsedTime.Value;
        // Five real seconds at play speed 2 move the battle by 10 seconds, but take only 5 from
        // the speed-up: 100 becomes 95.
        Game.Run(5);
        Assert.Equal(10, Battle.ElapsedTime.Value - before, 0.01f);
        Assert.Equal(95, Progress.RemainingSpeedUpTimeReactive.CurrentValue);

        // The damage is far beyond the fortress's health, so the battle is decided and the next
        // three seconds must cost no speed-up time.
        Battle.EnemyFortress.TakeDamage(1e6f);
        Game.Run(3);
        Assert.Equal(95, Progress.RemainingSpeedUpTimeReactive.CurrentValue);
    }

    [Fact]
    public void ASpeedUpIsUsedUpOnlyWhileTheBattleMovesNotInTheBackgroundOrUnderAnAd()
    {
        BeginOnEmptyLane();
        Progress.UpdateSpeedUpTime(100);
        AssertHalted(() =>
        {
            // Minimised, as the window does it: at its slow frame rate, with the game's time halted.
            using var halt = GameTime.Halt();
            Game.App.SetPaused(true);
            // 240 frames of a twelfth of a second make 20 seconds, long enough for a clock that
            // still ran to show in the whole-second count.
            Game.Step(20 * 12, seconds: 1f / 12);
            Game.App.SetPaused(false);
        });

        Game.Tap("MeatVideo");
        AssertHalted(() => Game.Run(20));
        Assert.True(IsOpen<AdPlacard>());

        Game.Tap("AdPlacard/Close");
        Game.Run(1);
        // One second after the ad is closed the count drops to 99, which proves that the clock was
        // only held and not stopped for good.
        Assert.Equal(99, Progress.RemainingSpeedUpTimeReactive.CurrentValue);

        // Expects the speed-up to stand at its full 100, so it can only be used before any
        // unhalted second has passed in the test.
        void AssertHalted(Action pass)
        {
            var played = Battle.ElapsedTime.Value;
            pass();
            Assert.Equal((100, played), (Progress.RemainingSpeedUpTimeReactive.CurrentValue, Battle.ElapsedTime.Value));
        }
    }

    [Theory]
    [InlineData(320, 568)]
    [InlineData(640, 1500)]
    [InlineData(900, 1200)]
    public void BothFortressesStandInViewBetweenTheHeaderAndTheControls(int width, int height)
    {
        Begin();
        Screen.Resize(width, height);
        Game.Step(2);
        // Screen coordinates have their origin in the middle with Y pointing up, so the upper edge
        // is half the height, less the header. The lower limit is the top of the meat gauge.
        var top = Screen.Size.Y / 2 - Theme.HeaderHeight;
        var bottom = Game.Find<MeatGaugeView>().Node.Bounds.Max.Y;
        Assert.Equal(2, Scenes.FindAll<FortressVM>().Count(fortress =>
        {
            // The fortress is measured from one unit below its node to 2.2 units above it, with
            // 0.6 units to each side. The side margin is scaled by PixelsPerUnit because the foot
            // is already in screen units.
            var foot = Camera.Main!.WorldToScreen(fortress.Node.Position + new Vector3(0, -1, 0));
            var flag = Camera.Main.WorldToScreen(fortress.Node.Position + new Vector3(0, 2.2f, 0));
            return Math.Abs(foot.X) + 0.6f * Camera.Main.PixelsPerUnit <= Screen.Size.X / 2
                && foot.Y > bottom && flag.Y < top;
        }));
    }
}
