/*
 * Keeps the numbers of one battle and the rules for changing them, and tells its listeners through
 * reactive properties and subjects. The constructor applies the player's card buffs once and
 * checks the enemy schedule, so later code can index by it. During play the caller feeds in frame
 * time and asks for units; each new unit is built, listed for its side and then announced. The
 * class does not watch the schedule itself: whoever follows ElapsedTime must spawn the due row and
 * advance EnemyIndex.
 */
using Shared.Database.Game;
using Tuskfold.Buf;

namespace TowerDefence;

/// <summary>The state of one battle: fortresses, units, meat, coins and the enemy's schedule.</summary>
public sealed class TowerDefenceModel : Model
{
    /// <summary>
    /// Filled before the constructor's body runs, which reads it. The values are used as factors,
    /// and a missing effect would throw on lookup.
    /// </summary>
    private readonly Dictionary<CardEffectType, float> _playerBufMap = new BufModel().CreateEffectValueMap();

    /// <exception cref="InvalidDataException">The schedule is empty, or sends an enemy that has no row.</exception>
    public TowerDefenceModel(
        float playerFortressHp, string fortressName, BattleDTO battle, float meatGenerationTime,
        IReadOnlyList<CharacterDTO> characters, IReadOnlyList<EnemyDTO> enemies, IReadOnlyList<int> enemiesCoin,
        IReadOnlyList<(float Time, int EnemyLevel, int WaveLevel)> npcSpawnTimes)
    {
        var coinUp = _playerBufMap[CardEffectType.CoinDropUp];
        (Battle, Characters, Enemies, NpcSpawnTimes) = (battle, characters, enemies, npcSpawnTimes);
        PlayerFortress = new(playerFortressHp, 0, true, fortressName, _playerBufMap[CardEffectType.FortressHpUp]);
        // The buff is applied before the cast cuts off the fraction: 25 coins at a factor of 1.5
        // give 37. The enemy's health factor is 1, since the cards serve the player.
        EnemyFortress = new(battle.EnemyFortressHp, (int)(coinUp * battle.FortressCoin), false, battle.FortressName, 1);
        // A faster production divides the time: a factor of 1.25 turns 5 seconds into 4.
        MeatGenerationTime = meatGenerationTime / _playerBufMap[CardEffectType.MeatProductionSpeedUp];
        EnemiesCoin = [.. enemiesCoin.Select(coin => (int)(coinUp * coin))];
        // Evolution level 1 starts without meat, level 3 with two. This stock bypasses AddMeat, so
        // it does not count for missions.
        MeatCount = new(battle.EvolutionLevel - 1);
        // Reads the properties set above, so it must follow them, and it must precede Max, which
        // throws a less telling error on an empty schedule.
        CheckSchedule();
        LastWaveLevel = npcSpawnTimes.Max(row => row.WaveLevel);
    }

    public BattleDTO Battle { get; }
    public StateModel State { get; } = new();
    public FortressModel PlayerFortress { get; }
    public FortressModel EnemyFortress { get; }

    /// <summary>The line-up's rows, in slot order.</summary>
    public IReadOnlyList<CharacterDTO> Characters { get; }

    /// <summary>The rows that the schedule's enemy levels count from 1.</summary>
    public IReadOnlyList<EnemyDTO> Enemies { get; }

    /// <summary>
    /// Runs parallel to Enemies by position, with the coin buff already included.
    /// </summary>
    public IReadOnlyList<int> EnemiesCoin { get; }
    /// <summary>
    /// Taken in list order, not sorted by time here.
    /// </summary>
    public IReadOnlyList<(float Time, int EnemyLevel, int WaveLevel)> NpcSpawnTimes { get; }

    /// <summary>The schedule's next row.</summary>
    public int EnemyIndex { get; private set; }

    /// <summary>
    /// The highest wave in the schedule, whichever row holds it.
    /// </summary>
    public int LastWaveLevel { get; }
    public float MeatGenerationTime { get; }
    public float CharacterSpawnPositionX { get; } = ParameterService.I.GetParam("character_spawn_pos_x");
    /// <summary>
    /// The masks are handed out crosswise: each side's units receive the layer of the other side.
    /// </summary>
    public int PlayerLayer { get; } = Layers.Mask(LayerName.Player);
    public int EnemyLayer { get; } = Layers.Mask(LayerName.Enemy);

    /// <summary>Every unit sent so far, dead ones included.</summary>
    public List<CharacterModel> PlayerCharacters { get; } = [];

    public List<CharacterModel> EnemyCharacters { get; } = [];

    public ReactiveProperty<int> MeatCount { get; }
    public ReactiveProperty<float> MeatAccumulationTimer { get; } = new();
    public ReactiveProperty<float> ElapsedTime { get; } = new();
    public ReactiveProperty<int> Coin { get; } = new();
    /// <summary>
    /// Stays 0 until the first enemy is sent.
    /// </summary>
    public ReactiveProperty<int> WaveLevel { get; } = new();

    public Subject<CharacterModel> OnAddCharacter { get; } = new();
    public Subject<CharacterModel> OnAddEnemyCharacter { get; } = new();

    /// <summary>Coins were won: the battle's new total, and where they appear.</summary>
    public Subject<CollectCoinDTO> OnDamage { get; } = new();

    public void UpdateElapsedTime(float deltaTime) => ElapsedTime.Value += deltaTime;

    public void UpdateEnemyIndex() => EnemyIndex++;

    /// <summary>Produces at most one meat; time beyond what that took is dropped.</summary>
    public void UpdateMeatAccumulationTimer(float deltaTime)
    {
        // On the frame that fills it the timer is written twice, so a listener can be handed a
        // value past MeatGenerationTime before the 0.
        MeatAccumulationTimer.Value += deltaTime;
        if (MeatAccumulationTimer.Value < MeatGenerationTime)
            return;
        MeatAccumulationTimer.Value = 0;
        AddMeat(1);
    }

    /// <summary>
    /// Every gain during the battle should pass through here, or the food mission misses it.
    /// Spending does not lower the mission's count.
    /// </summary>
    public void AddMeat(int amount)
    {
        MissionKeyService.I.AddKey(MissionKey.FoodProduction, val: amount);
        MeatCount.Value += amount;
    }

    public void AddCoin(int amount)
    {
        MissionKeyService.I.AddKey(MissionKey.CoinCollection, val: amount);
        Coin.Value += amount;
    }

    /// <summary>
    /// All or nothing: when there is too little, the count stays untouched and the answer is false.
    /// </summary>
    public bool ConsumeMeat(int amount)
    {
        if (MeatCount.Value < amount)
            return false;
        MeatCount.Value -= amount;
        return true;
    }

    /// <summary>Sends the unit of a slot, counted from 1, if there is the meat for it.</summary>
    public void AddPlayerCharacter(int level, int cost)
    {
        if (!ConsumeMeat(cost))
            return;
        // Slot 1 is index 0, so the level must lie between 1 and the number of characters.
        var row = Characters[level - 1];
        var unit = new CharacterModel(
            row.PrefabName, row.Health, row.AttackPower, row.AttackInterval, row.AttackMoveWaitTime, row.MoveSpeed,
            row.AttackRange, row.TowardRange, isPlayer: true, EnemyLayer, EnemyFortress, coin: 0,
            _playerBufMap[CardEffectType.CharacterAttackUp], _playerBufMap[CardEffectType.CharacterHpUp]);
        // Listed before it is announced, so a listener already finds the unit among the side's
        // characters.
        PlayerCharacters.Add(unit);
        // Counted twice, once for the slot and once for units of any kind.
        MissionKeyService.I.AddKey($"{MissionKey.UnitSpawn}_{level}");
        MissionKeyService.I.AddKey(MissionKey.UnitSpawn);
        OnAddCharacter.OnNext(unit);
    }

    /// <summary>
    /// Checks neither time nor state; that is the caller's part. The level counts from 1, and
    /// CheckSchedule has vouched for those in the schedule.
    /// </summary>
    public void SpawnEnemyCharacter(int enemyLevel, int waveLevel)
    {
        var row = Enemies[enemyLevel - 1];
        var unit = new CharacterModel(
            row.PrefabName, row.Health, row.AttackPower, row.AttackInterval, row.AttackMoveWaitTime, row.MoveSpeed,
            row.AttackRange, row.TowardRange, isPlayer: false, PlayerLayer, PlayerFortress, EnemiesCoin[enemyLevel - 1],
            attackUp: 1, hpUp: 1);
        EnemyCharacters.Add(unit);
        OnAddEnemyCharacter.OnNext(unit);
        // Set after the announcement, so listeners to the wave run once its unit has been handed
        // out.
        WaveLevel.Value = waveLevel;
    }

    /// <summary>Freezes every unit where it stands.</summary>
    public void ChangeCharactersState()
    {
        foreach (var unit in PlayerCharacters.Concat(EnemyCharacters))
            unit.SetFinish();
    }

    /// <summary>Freezes the winners, hides the losers, and lets go of both.</summary>
    public void ChangeCharactersState(StateType type)
    {
        // Freezing comes first because it walks both lists, which are emptied below. Only Clear
        // hides the enemies; any other type, GiveUp included, hides the player's units.
        ChangeCharactersState();
        foreach (var unit in type == StateType.Clear ? EnemyCharacters : PlayerCharacters)
            unit.SetHide(true);
        PlayerCharacters.Clear();
        EnemyCharacters.Clear();
    }

    /// <summary>
    /// Closes the three streams before the state changes, so listeners to the state hear of no
    /// further unit or coin. An ending already reached stays, but the streams are closed
    /// regardless.
    /// </summary>
    public void SetState(StateType type)
    {
        Complete();
        State.ChangeState(type);
    }

    public void Complete()
    {
        OnDamage.OnCompleted();
        OnAddCharacter.OnCompleted();
        OnAddEnemyCharacter.OnCompleted();
    }

    private void CheckSchedule()
    {
        var battle = $"timeline {Battle.TimelineId}, battle {Battle.BattleLevel}";
        if (NpcSpawnTimes.Count == 0)
            throw MasterRows.Missing("battle_enemy_spawn_time", battle);

        // Enemies and coins pair up by position, so one missing row would shift all that follow.
        if (Enemies.Count < EnemiesCoin.Count)
            throw MasterRows.Missing("enemy", $"an enemy of {battle}");
        foreach (var (_, level, _) in NpcSpawnTimes)
        {
            // The coin list sets the limit. As the check above ensures at least as many enemies, a
            // level that passes is valid in both lists.
            if (level < 1 || level > EnemiesCoin.Count)
                throw MasterRows.Missing("battle_enemy", $"{battle}, enemy level {level}");
        }
    }
}
