/*
 * Turns a battle's model into a running battlefield. Build makes the empty field, Init fills it
 * with land and fortresses, and StartGame lets time run. From then on HandleUpdate advances the
 * model's clocks, each change of the elapsed time may spawn the next scheduled enemy, and the
 * model's announcement of a unit makes its view here. Kills and hits on the enemy's fortress are
 * paid through Pay, and the fall of either fortress leads to EndGame.
 */
using Tuskfold.Common;

namespace TowerDefence;

/// <summary>Runs a battle: builds its field, keeps its time, places its units and pays its coins.</summary>
public sealed class TowerDefenceVM(Node _bgRoot, Node _fortressRoot, Node _playerRoot, Node _enemyRoot)
    : VM<TowerDefenceModel>
{
    private const float SpawnHalfWidth = 0.3f;
    private const int VideoMeat = 10;

    /// <summary>The battle; null until it is set up.</summary>
    public TowerDefenceModel Model => _prop;

    /// <summary>An empty battlefield, with its camera and pools.</summary>
    public static TowerDefenceVM Build() =>
        new Node("Battlefield")
            .With(
                Scenery.Camera(),
                new Node("Land").Ref(out var land),
                new Node("Fortresses").Ref(out var fortresses),
                new Node("Player").Ref(out var player),
                new Node("Enemy").Ref(out var enemy),
                new Node("Pools").Add(new PoolManager()))
            .Add(new TowerDefenceVM(land, fortresses, player, enemy));

    /// <exception cref="InvalidDataException">The land or one of the units has no template.</exception>
    public override void Init(TowerDefenceModel prop)
    {
        // A unit without a template is reported now, rather than in mid-battle when it is due.
        var ours = prop.Characters.Select(row => row.PrefabName);
        // Only the exception matters here; the loaded templates are not kept. Union drops repeated
        // names, and the loop precedes base.Init, so a missing unit stops the setup before any
        // part of this battle is created.
        foreach (var name in ours.Union(prop.Enemies.Select(row => row.PrefabName)))
            Load<CharacterVM>(CharacterModel.PrefabFolder + name);

        base.Init(prop);
        Load<Node>($"{ResourcesData.BgPath}/{prop.Battle.BgName}").Create(_bgRoot);
        Instantiate<FortressVM, FortressModel>(prop.PlayerFortress, FortressVM.TemplatePath, _fortressRoot);
        Instantiate<FortressVM, FortressModel>(prop.EnemyFortress, FortressVM.TemplatePath, _fortressRoot);
        // Only the enemy's fortress pays for damage.
        prop.EnemyFortress.OnAttacked.Subscribe(PayForFortressHit).AddTo(this);
    }

    public void StartGame() => _prop.State.ChangeState(StateType.Playing);

    public void EndGame(StateType type)
    {
        // The state itself would ignore a second ending, but the units would still be frozen and
        // hidden again, so the method leaves first.
        if (_prop.State.IsOver)
            return;
        // The units are dealt with before the state changes, so listeners to the ending find both
        // lists empty.
        _prop.ChangeCharactersState(type);
        _prop.State.ChangeState(type);
    }

    public void SpawnPlayerCharacter(CharacterModel model) => Spawn(model, _playerRoot);

    public void SpawnEnemyCharacter(CharacterModel model)
    {
        var unit = Spawn(model, _enemyRoot);
        // Tied to the unit rather than to the battlefield, so the subscription ends with it.
        model.OnDead.Subscribe(PayForKill).AddTo(unit);
    }

    /// <summary>
    /// The meat comes with the callback, not with the call, and counts for the food mission like
    /// any other gain.
    /// </summary>
    public void ShowAdToGetMeat() => AdService.I.ShowRewardVideoAd(() => _prop.AddMeat(VideoMeat));

    protected override void Bind()
    {
        _prop.PlayerFortress.OnDead.Subscribe(_ => EndGame(StateType.Lose)).AddTo(this);
        _prop.EnemyFortress.OnDead.Subscribe(_ => EndGame(StateType.Clear)).AddTo(this);
        _prop.OnAddCharacter.Subscribe(SpawnPlayerCharacter).AddTo(this);
        // A unit announced outside play gets no view.
        _prop.OnAddEnemyCharacter.Where(_ => _prop.State.IsPlaying).Subscribe(SpawnEnemyCharacter).AddTo(this);
        // Without the filter, a time value seen before the start could already use up a row of the
        // schedule.
        _prop.ElapsedTime.Where(_ => _prop.State.IsPlaying).Subscribe(SpawnNextIfDue).AddTo(this);
    }

    protected override void HandleUpdate()
    {
        // The pattern also covers a battle that is not yet set up, when the model is null.
        if (_prop is not { State.IsPlaying: true })
            return;
        _prop.UpdateElapsedTime(GameTime.Delta);
        _prop.UpdateMeatAccumulationTimer(GameTime.Delta);
    }

    private static Template<T> Load<T>(string path) where T : class, IHasNode =>
        Assets.Find<Template>(path)?.As<T>() ?? throw new InvalidDataException($"There is no template \"{path}\".");

    private static TVM Instantiate<TVM, TModel>(TModel model, string path, Node parent)
        where TVM : VM<TModel>
        where TModel : Model
    {
        var viewModel = Load<TVM>(path).Create(parent);
        viewModel.Init(model);
        return viewModel;
    }

    private CharacterVM Spawn(CharacterModel model, Node side)
    {
        var unit = Instantiate<CharacterVM, CharacterModel>(model, model.PrefabPath, side);
        // A unit whose Forward is 1 starts at minus the spawn position and one with -1 at plus, so
        // the sides begin at opposite ends. The random Y spreads them across the lane.
        return unit.At(-model.Forward * _prop.CharacterSpawnPositionX, Rng.Range(-SpawnHalfWidth, SpawnHalfWidth));
    }

    // One row a frame, in the table's order.
    private void SpawnNextIfDue(float time)
    {
        if (_prop.EnemyIndex >= _prop.NpcSpawnTimes.Count)
            return;
        var row = _prop.NpcSpawnTimes[_prop.EnemyIndex];
        // A row that is not due holds back all rows after it. Two rows with the same time come on
        // successive frames.
        if (time < row.Time)
            return;
        // The index moves on before the spawn, so whatever the spawn sets off already sees the
        // next row, and a row that fails is not tried again.
        _prop.UpdateEnemyIndex();
        _prop.SpawnEnemyCharacter(row.EnemyLevel, row.WaveLevel);
    }

    private void PayForKill(CollectCoinDTO drop)
    {
        BattleSound.Play(SoundPath.SE_COIN_DROP);
        Pay(drop);
    }

    private void PayForFortressHit(float damage)
    {
        var fortress = _prop.EnemyFortress;
        var place = fortress.Transform!.Position + new Vector3(Rng.Range(-1f, 0), Rng.Range(-1f, 1), 0);
        // Pays the share of the fortress's coins that matches the share of its health lost: 25
        // damage of 100 with 30 coins is 7.5, cut to 7. Small hits can come to 0. The random place
        // keeps the coins from starting at one point.
        Pay(new((int)(damage / fortress.MaxHP * fortress.Coin), IsPlayer: false, place));
    }

    private void Pay(CollectCoinDTO coins)
    {
        // The gain is added first because the message carries the new total in place of the gain:
        // 5 coins on top of 40 are announced as 45.
        _prop.AddCoin(coins.CoinCount);
        _prop.OnDamage.OnNext(coins with { CoinCount = _prop.Coin.Value });
    }
}
