/*
 * Checks the rules of a battle in the real scene: meat, cards, the enemy schedule, wave banners,
 * fortress coins, and how units walk, strike, die and shoot. Most tests hold the schedule back
 * with BeginOnEmptyLane and put units down with Place, whose defaults give 100 HP and no power,
 * speed or range, so that only the named values act. Results are read from the models, from nodes
 * and labels, and from the pools that effects return to. Changes to master data and cards come
 * before the battle begins.
 */
using TowerDefence;
using Tuskfold.Common;

namespace Tuskfold.Game.Tests;

public sealed class BattleRulesTests : BattleTest
{
    [Fact]
    public void MeatComesOneAtATimeAndTheOvershootIsDropped()
    {
        BeginOnEmptyLane();
        // Three times the needed span still yields one piece, and the timer restarts from 0
        // instead of keeping the rest.
        Battle.UpdateMeatAccumulationTimer(Battle.MeatGenerationTime * 3);
        Assert.Equal((1, 0f), (Battle.MeatCount.Value, Battle.MeatAccumulationTimer.Value));

        // The price of 2 is more than the 1 in stock, so the call neither spawns, pays nor counts
        // for the mission.
        Battle.AddPlayerCharacter(1, cost: 2);
        Assert.Empty(Battle.PlayerCharacters);
        Assert.Equal((1, 1), (Battle.MeatCount.Value, TotalCount(MissionKey.FoodProduction)));
        Assert.Equal(0, TotalCount(MissionKey.UnitSpawn));
    }

    [Fact]
    public void CardsBoostThePlayersSideAndTheCoinsButNeverTheEnemy()
    {
        // Cards are granted before the battle starts, because the fortress and the production time
        // are compared with the boosted values afterwards.
        foreach (var card in CardService.I.GetAllCardDataArray())
            RewardService.I.Recive(RewardType.Card, card.CardId, 1);
        var boost = new Buf.BufModel().CreateEffectValueMap();
        // Guards against an empty test: with a boost of 1 the coin ratio below would match without
        // any card at work.
        Assert.True(boost[CardEffectType.CoinDropUp] > 1);
        BeginOnEmptyLane();
        Battle.AddPlayerCharacter(1, cost: 0);
        Battle.SpawnEnemyCharacter(1, 1);

        var (ours, theirs) = (Battle.PlayerCharacters[0], Battle.EnemyCharacters[0]);
        // Each row divides a boosted value by its base. Production time is the other way round,
        // base over boosted, since more speed means less time.
        Assert.All(
            new (CardEffectType Effect, float Ratio)[]
            {
                (CardEffectType.CharacterHpUp, ours.MaxHP / Battle.Characters[0].Health),
                (CardEffectType.CharacterAttackUp, ours.AttackPower / Battle.Characters[0].AttackPower),
                (CardEffectType.FortressHpUp, Battle.PlayerFortress.MaxHP / FortressService.I.GetFortressHp(1, 1)),
                (CardEffectType.MeatProductionSpeedUp,
                    MeatProductionService.I.GetMeatProductionTime(1, 1) / Battle.MeatGenerationTime),
                (CardEffectType.CoinDropUp, (float)Battle.EnemyFortress.Coin / Battle.Battle.FortressCoin),
            },
            row => Assert.Equal(boost[row.Effect], row.Ratio, 0.01f));
        Assert.Equal((Battle.Enemies[0].Health, Battle.Enemies[0].AttackPower), (theirs.MaxHP, theirs.AttackPower));
        Assert.Equal(Battle.Battle.EnemyFortressHp, Battle.EnemyFortress.MaxHP);
    }

    [Fact]
    public void TheScheduleRunsInTableOrderOneEnemyAFrameAndAnnouncesItsWaves()
    {
        // The third row is due at 0.5 but stands behind one due at 1, so it has to wait its turn.
        BattleService.I.Init(Master.Battle.Values, [Row(1, 1, 1), Row(1, 2, 1), Row(0.5f, 1, 2)]);
        Begin();
        Game.WaitUntil(() => Battle.EnemyCharacters.Count > 0);
        Assert.Equal(1, Battle.ElapsedTime.Value, 0.02f);
        Assert.Equal("Wave 1", Banner());
        // Both leading rows are due at 1 second, yet the second enemy comes a frame after the
        // first.
        Game.Step();
        Assert.Equal(
            Battle.Enemies.Take(2).Select(row => row.PrefabName), Battle.EnemyCharacters.Select(unit => unit.Name));

        Game.Run(1);
        Assert.Equal((3, true), (Battle.EnemyCharacters.Count, Game.Sees("Last Wave")));
        Game.Run(2);
        Assert.False(Game.Sees("Wave"));

        string Banner() => Game.Find<WaveView>().Node.GetAll<Label>().Single().Text;

        static Shared.Database.Game.BattleEnemySpawnTimeDTO Row(float time, int enemy, int wave) =>
            new() { TimelineId = 1, BattleLevel = 1, Time = time, EnemyLevel = enemy, WaveLevel = wave };
    }

    [Fact]
    public void AWaveThatComesWhileTheLastIsStillShownTakesTheBannerOverWhole()
    {
        BeginOnEmptyLane();
        var banner = Game.Find<WaveView>().Node;
        var (fadeIn, shown) = (Parameter("wave_fade_in_time").Number, Parameter("wave_display_time").Number);
        Battle.SpawnEnemyCharacter(1, 1);
        // This stops 0.05 seconds into the fade-out, and the range below confirms that the banner
        // is neither whole nor gone.
        Game.Run(fadeIn + shown + 0.05f);
        Assert.InRange(banner.Opacity, 0.01f, 0.99f);

        Battle.SpawnEnemyCharacter(1, 2);
        List<(float Opacity, float Y)> frames = [];

        // Up to the last frame before its fade-out.
        for (var frame = 1; frame < (fadeIn + shown) / GameDriver.FrameTime; frame++)
        {
            Game.Step();
            frames.Add((banner.Opacity, banner.Offset.Y));
        }

        // It slides in afresh from below and fades in all the way, with no pull from the earlier wave.
        Assert.InRange(frames[0].Y, -300, -290);
        // Neighbouring frames are compared, because a fade-out still running would pull the
        // opacity down for a moment and could leave the final values right.
        Assert.All(frames.Zip(frames[1..]), pair => Assert.True(
            pair.Second.Y >= pair.First.Y && pair.Second.Opacity >= pair.First.Opacity, $"{pair}"));
        Assert.Equal((1f, -250f), frames[^1]);
    }

    [Fact]
    public void FortressCoinsAreTruncatedHitByHitAndCountedWhenTheyLand()
    {
        (Master.Battle.Values[0].EnemyFortressHp, Master.Battle.Values[0].FortressCoin) = (1000, 100);
        BeginOnEmptyLane();
        List<int> totals = [];
        Battle.OnDamage.Subscribe(coin => totals.Add(coin.CoinCount));
        var counter = Game.Find<CollectCoinView>().Node.GetAll<Label>().Single();

        // At 100 coins for 1000 HP, 25 damage is worth 2.5 and pays 2, and 5 is worth 0.5 and pays
        // nothing. Adding up the damage first would give 3.
        Battle.EnemyFortress.TakeDamage(25);
        Battle.EnemyFortress.TakeDamage(5);
        Battle.PlayerFortress.TakeDamage(5);
        // A coin effect takes about three seconds to land. Until then the counter shows 0, though
        // the model already has its total.
        Game.Run(2.9f);
        Assert.Equal(("0", 2), (counter.Text, Scenes.FindAll<CollectCoinEffect>().Count()));
        Game.Run(0.2f);
        Assert.Equal(("2", 0), (counter.Text, Scenes.FindAll<CollectCoinEffect>().Count()));

        // This blow pays for its full 2000 damage, 200 coins, and the one after it hits a fallen
        // fortress and reports nothing.
        Battle.EnemyFortress.TakeDamage(2000);
        Battle.EnemyFortress.TakeDamage(2000);
        Assert.Equal([2, 2, 202], totals);
    }

    [Fact]
    public void AUnitFansOutFromItsGateAndWalksOnToTheFortress()
    {
        BeginOnEmptyLane();
        var (unit, node) = Place(isPlayer: true, x: -2.45f, y: 0.3f, power: 10, range: 0.5f, speed: 1);
        Game.WaitUntil(() => unit.IsAttacking);
        // The unit halts at its range of 0.5 before the fortress, on the height it fanned out to.
        // Z follows Y.
        Assert.Equal(unit.EnemyFortressPosX - 0.5f, node.Position.X, 0.02f);
        Assert.Equal(unit.StartTargetPos.Y, node.Position.Y, 0.02f);
        Assert.Equal(node.Position.Y, node.Position.Z);

        // One blow a second at power 10 makes three blows in this span, the first near its start.
        Game.Run(2.9f);
        Assert.Equal(30, Battle.EnemyFortress.MaxHP - Battle.EnemyFortress.CurrentHP.Value);
    }

    [Fact]
    public void AUnitHitsTheNearestOpponentButNotFromBehindItsAttackLine()
    {
        BeginOnEmptyLane();
        var (_, node) = Place(isPlayer: true, x: -2.4f, power: 10, range: 1);
        var (far, _) = Place(isPlayer: false, x: -1.5f);
        var (near, _) = Place(isPlayer: false, x: -1.7f);
        // Both enemies are within the range of 1, at 0.7 and 0.9, so only the attack line can hold
        // the unit back. Moving it to -2.1 takes it across.
        Game.Run(1);
        Assert.Equal(100, near.CurrentHP.Value);

        node.At(-2.1f, 0);
        Game.Run(0.9f);
        Assert.Equal((90, 100), (near.CurrentHP.Value, far.CurrentHP.Value));
    }

    [Theory]
    [InlineData(false, "DogSickle", 5, "Normal")]
    [InlineData(true, "ChickenBat", 0, "Feather")]
    public void AUnitDiesOnceAndLingersForASecond(bool isPlayer, string name, int coins, string effect)
    {
        BeginOnEmptyLane();
        var (_, node) = Place(isPlayer, x: 0, name: name, hp: 10, coin: 5);
        // Either blow alone kills a unit of 10 HP. Coins, mission count and death effect must come
        // once all the same.
        node.Get<CharacterVM>()!.OnAttacked.OnNext(15);
        node.Get<CharacterVM>()!.OnAttacked.OnNext(15);
        Game.Run(0.9f);
        Assert.Equal((coins, isPlayer ? 0 : 1), (Battle.Coin.Value, TotalCount(MissionKey.EnemyDefeat)));
        Assert.True(node.Exists());
        Assert.Equal(effect, Game.Find<DeathEffect>().Node.Children.Single(child => child.IsActive).Name);

        // Together 1.1 seconds have passed: the node is gone and its effect is back in the pool.
        Game.Run(0.2f);
        Assert.Equal((false, 1), (node.Exists(), PoolManager.I.DeathEffectPool.Count));
    }

    [Fact]
    public void TheFallenDrawBlowsUntilTheyAreGone()
    {
        BeginOnEmptyLane();
        var (attacker, _) = Place(isPlayer: true, x: 0, power: 10, range: 1);
        var (_, fallen) = Place(isPlayer: false, x: 0.3f);
        var (living, _) = Place(isPlayer: false, x: 0.6f);
        fallen.Get<CharacterVM>()!.OnAttacked.OnNext(100);
        // The fallen unit keeps its node for about a second and stays the nearest target, so the
        // living one behind it is unhurt until then.
        Game.Run(0.9f);
        Assert.Equal((fallen, 100), (attacker.AttackTarget.Value, living.CurrentHP.Value));

        Game.Run(1);
        Assert.Equal(90, living.CurrentHP.Value);
    }

    [Fact]
    public void AStoneFollowsItsTargetAndForgetsItsThrowerWhenItIsReused()
    {
        BeginOnEmptyLane();
        var (_, target) = Place(isPlayer: false, x: 1);
        var hits = 0;
        var stone = Throw();
        stone.OnHit.Subscribe(_ => hits++);
        // The target moves after the throw, so a stone flying to the old place would miss.
        target.At(1, 1);
        Game.WaitUntil(() => hits == 1);
        Assert.InRange(Vector2.Distance(stone.Node.Position.XY(), new(1, 1)), 0, 0.1f);

        // The pool hands out the same stone. If it kept the earlier subscription, its second hit
        // would raise the count to 2.
        Assert.Same(stone, Throw());
        Game.Run(1);
        Throw().OnHit.Subscribe(_ => hits++);
        // A stone that loses its target reports no hit but still has to return to the pool.
        target.Destroy();
        Game.Run(1);
        Assert.Equal((1, 1), (hits, PoolManager.I.StonePool.Count));

        Stone Throw()
        {
            var thrown = PoolManager.I.StonePool.Rent().At(0, 0);
            thrown.Init(speed: 5);
            thrown.Target = target;
            thrown.Move();
            return thrown;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACannonBallHurtsTheTargetsNeighboursEvenIfTheTargetIsGone(bool isTargetGone)
    {
        BeginOnEmptyLane();
        var (target, targetNode) = Place(isPlayer: false, x: 1);
        // With a splash range of 0.4 around x = 1, the first two are hit, at 0.3 and about 0.28.
        // The third is too far away, and the last is near enough but on the other side.
        var others = new[] { Place(false, 1.3f), Place(false, 0.8f, 0.2f), Place(false, 2), Place(true, 1.1f) };
        var ball = PoolManager.I.CannonBallPool.Rent().At(-1, 0);
        ball.Init(speed: 5, attackRange: 0.4f, attackPower: 7, isBomb: false);
        (ball.Target, ball.TargetLayer) = (targetNode, targetNode.Layer);
        // The layer was copied to the ball beforehand, so it can still tell the sides apart
        // without its target.
        if (isTargetGone)
            targetNode.Destroy();
        ball.Move();

        Assert.Equal(1, Game.Find<ExplosionEffect>().Node.Position.X, 0.1f);
        Assert.Equal([93, 93, 100, 100], others.Select(unit => unit.Model.CurrentHP.Value));
        // The splash leaves out the target itself, even when it is still there.
        Assert.Equal(100, target.CurrentHP.Value);
    }
}
