/*
 * Turns a scene context into the three models of a battle, then guards the way the battle ends.
 * The constructor settles the context first, since the later reads take timeline, evolution and
 * levels from it, and throws before any model exists if the characters or the opened slots do not
 * fit. ClearGame, LoseGame and GiveUp compete through TryEnd: the first to come sets the state and
 * publishes the coins, and later calls do nothing. InGameSceneVM listens to the three streams and
 * pays out.
 */
using Shared.Database.Game;
using TowerDefence;

namespace Tuskfold.InGame;

/// <summary>Assembles a battle from the master and player data, and ends it, once.</summary>
public sealed class InGameSceneModel : SceneModel
{
    private readonly Subject<InGameClearData> _onClear = new();
    private readonly Subject<InGameLoseData> _onLose = new(), _onGiveUp = new();
    private readonly InGameSceneContext _context;
    /// <summary>
    /// Goes from false to true once and is not reset, so a model serves a single battle.
    /// </summary>
    private bool _hasResult;

    /// <summary>The battle that the pending context names; without one, the player's current battle.</summary>
    /// <exception cref="InvalidDataException">A row that the battle needs is missing or cannot be used.</exception>
    public InGameSceneModel()
    {
        // A pending context of another type becomes null here and counts as none.
        var pending = SceneRouter.GetContext<ISceneContext>() as InGameSceneContext;
        HasContext = pending is not null;
        _context = pending ?? new(
            Player.CurrentTimelineId, Player.CurrentEvolutionLevel, Player.CurrentBattleLevel,
            Player.CurrentFoodProductionLevel, Player.CurrentFortressLevel);

        // This read goes first because it throws when the evolution row is missing; the
        // null-forgiving reads of the same era below lean on that.
        var characters = ReadCharacters();
        var costs = EvolutionService.I.GetCharacterMeatCosts(EvolutionLevel, TimelineId)!;
        var slots = PlayerCharacterService.I.GetUnlockCharacters(TimelineId, EvolutionLevel).Select(row => row.Level);
        foreach (var slot in slots)
        {
            // Slots count from 1 and lists from 0. With three costs, slot 3 reads index 2, while
            // slots 0 and 4 are refused here, before they can be used as an index.
            if (slot < 1 || slot > costs.Count)
            {
                throw new InvalidDataException(
                    $"The player table \"player_character\" opens slot {slot} of {Era}, "
                    + $"which has {costs.Count} slots.");
            }
        }

        // Slot 1 is put in front without a player row, so a player who has unlocked nothing still
        // has one unit to send.
        var lineup = slots.Prepend(1).Select(slot => (slot, costs[slot - 1], characters[slot - 1].PrefabName));
        UI = new(RewardMeatCount, lineup);

        TowerDefence = new(
            FortressService.I.GetFortressHp(EvolutionLevel, _context.CurrentFortressLevel),
            EvolutionService.I.GetEvolutionDTO(EvolutionLevel, TimelineId)!.FortressName,
            BattleService.I.GetBattleDTO(TimelineId, BattleLevel, EvolutionLevel)
                ?? throw MasterRows.Missing("battle", $"{Era}, level {BattleLevel}"),
            MeatProductionService.I.GetMeatProductionTime(EvolutionLevel, _context.CurrentFoodProductionLevel),
            characters,
            CharacterService.I.GetBattleEnemyDTOs(TimelineId, BattleLevel),
            CharacterService.I.GetBattleEnemyCoins(TimelineId, BattleLevel),
            BattleService.I.GetBattleEnemySpawnList(TimelineId, BattleLevel));

        // An exact match, so the tutorial is on at that one battle count and off both below and
        // above it.
        Tutorial = new(Player.TotalBattleCount == ParameterService.I.GetInt("upgrade_show_battle_count"));
    }

    public InGameUIModel UI { get; }
    public InGameTutorialModel Tutorial { get; }
    public TowerDefenceModel TowerDefence { get; }

    public Observable<InGameClearData> OnClear => _onClear;
    public Observable<InGameLoseData> OnLose => _onLose;
    public Observable<InGameLoseData> OnGiveUp => _onGiveUp;

    /// <summary>False when the scene was loaded directly, not from the home screen.</summary>
    public bool HasContext { get; }

    public int BattleLevel => _context.CurrentBattleLevel;
    public int TimelineId => _context.CurrentTimelineId;
    /// <summary>
    /// The context calls this an id, but it is used as the level: the fallback context fills it
    /// from the player's evolution level.
    /// </summary>
    public int EvolutionLevel => _context.CurrentEvolutionId;

    /// <summary>The meat that a video gives, which grows with the production level.</summary>
    public int RewardMeatCount =>
        _context.CurrentFoodProductionLevel + ParameterService.I.GetInt("add_meat_reward_amount");

    /// <summary>
    /// Reads the player's record at the time of the call, not the context. InGameSceneVM asks after
    /// it has raised the battle level, so the new level is the one compared.
    /// </summary>
    public bool EnabledReview =>
        Player.CurrentBattleLevel == ParameterService.I.GetInt("review_popup_timing_battle_level");

    private static PlayerInGameService Player => PlayerInGameService.I;

    private string Era => $"timeline {TimelineId}, evolution {EvolutionLevel}";

    public void ClearGame()
    {
        if (!TryEnd(StateType.Clear))
            return;
        Player.ResetDefeatStackCount();
        _onClear.OnNext(new(TowerDefence.Coin.Value));
    }

    public void LoseGame()
    {
        if (!TryEnd(StateType.Lose))
            return;
        Player.AddDefeatStackCount();
        _onLose.OnNext(new(TowerDefence.Coin.Value));
    }

    public void GiveUp()
    {
        if (!TryEnd(StateType.GiveUp))
            return;
        // TryEnd has already set the GiveUp state when the characters are told to change. Unlike a
        // loss, giving up leaves the defeat count alone.
        TowerDefence.ChangeCharactersState();
        _onGiveUp.OnNext(new(TowerDefence.Coin.Value));
    }

    private bool TryEnd(StateType result)
    {
        if (_hasResult)
            return false;
        // Raised before the state changes, because InGameSceneVM answers a Clear or Lose state by
        // calling back into this model, and that nested call must be turned away.
        _hasResult = true;
        TowerDefence.SetState(result);
        return true;
    }

    private List<CharacterDTO> ReadCharacters()
    {
        var ids = EvolutionService.I.GetCharacterIds(EvolutionLevel, TimelineId)
            ?? throw MasterRows.Missing("evolution", Era);
        foreach (var id in ids)
        {
            // Looked up one at a time so that the error can name the missing character.
            if (CharacterService.I.GetCharacterDTO(id) is null)
                throw MasterRows.Missing("character", $"character {id}");

            // The rows are found by id and taken by position, so a second mention would shift the slots after it.
            if (ids.Count(other => other == id) > 1)
                throw new InvalidDataException($"The master table \"evolution\" names character {id} twice for {Era}.");
        }

        return CharacterService.I.GetCharacterDTOs(ids);
    }
}
