using Shared.Database;
using TowerDefence;

namespace Tuskfold.Playtest;

/// <summary>
/// The first battle, entered from home and kept at so many living units: those who fall are replaced through the gates.
/// Every counted action moves the header's mission on, and so saves.
/// </summary>
internal sealed class Crowd : IDisposable
{
    // With their usual hit points they would fall so fast that most of them were on their way to the front.
    private const int Toughness = 10;
    private const float LeastShareFighting = 0.6f;

    /// <summary>Of every six, three are melee, two ranged and one heavy.</summary>
    private static readonly int[] Slots = [1, 2, 1, 3, 2, 1];

    private readonly int _units;
    private readonly TowerDefenceModel _battle;
    private readonly int[] _enemyOfSlot;
    private readonly int _missionProgress;

    public Crowd(int units)
    {
        _units = units;
        PlayerInGameService.I.TotalBattleCount = ParameterService.I.GetInt("mission_unlock_battle_count");
        foreach (var mission in DBModel.I.Game.DailyMission.Values)
            mission.ClearCount = 99_999;
        Game.Tap("Battle");
        _battle = Game.WaitForBattle();
        _battle.PlayerFortress.CurrentHP.Value = _battle.EnemyFortress.CurrentHP.Value = 1e7f;

        // Each of ours is met by the enemy who is most like it, so that the front stays in the middle.
        _enemyOfSlot = [.. _battle.Characters.Select(ours => 1 + _battle.Enemies.Index().MinBy(theirs =>
            (Math.Abs(theirs.Item.AttackRange - ours.AttackRange), Math.Abs(theirs.Item.Health - ours.Health))).Index)];
        foreach (var row in _battle.Characters)
            row.Health *= Toughness;
        foreach (var row in _battle.Enemies.Distinct())
            row.Health *= Toughness;

        for (var frame = 0; frame < 8 / GameDriver.FrameTime; frame++)
            Step();
        _missionProgress = MissionProgress;
    }

    public GameDriver Game { get; } = GameDriver.Play();

    private static int MissionProgress => DailyMissionService.I.GetCurrentMission()?.ProgressCount ?? 0;

    private IEnumerable<CharacterModel> Everyone => _battle.PlayerCharacters.Concat(_battle.EnemyCharacters);

    public void Step()
    {
        for (var living = CountLiving(_battle.PlayerCharacters); living < _units / 2; living++)
            _battle.AddPlayerCharacter(NextSlot(_battle.PlayerCharacters), cost: 0);
        for (var living = CountLiving(_battle.EnemyCharacters); living < _units / 2; living++)
            _battle.SpawnEnemyCharacter(_enemyOfSlot[NextSlot(_battle.EnemyCharacters) - 1], _battle.WaveLevel.Value);
        Game.Step();
    }

    /// <summary>Says how the fight stands.</summary>
    /// <exception cref="PlaytestException">It is not the fight that was to be measured.</exception>
    public string Describe()
    {
        var fighting = Everyone.Count(unit => unit is { IsAlive.Value: true, IsAttacking: true });
        var saves = MissionProgress - _missionProgress;
        var state = $"{fighting} of {_units} in mid-attack, {Everyone.Count(unit => !unit.IsAlive.Value)} fallen, "
            + $"{saves} mission steps";
        var isMissionLive = saves > 0 && Scenes.Find<DailyMissionButton>() is not null;
        return _battle.State.IsPlaying && isMissionLive && fighting >= _units * LeastShareFighting
            ? state
            : throw new PlaytestException($"The crowd is not fighting as it should: {state}.");
    }

    public void Dispose() => Game.Dispose();

    private static int NextSlot(List<CharacterModel> sent) => Slots[sent.Count % Slots.Length];

    private static int CountLiving(List<CharacterModel> sent)
    {
        var living = 0;
        foreach (var unit in sent)
            living += unit.IsAlive.Value ? 1 : 0;
        return living;
    }
}
