/*
 * Judges the loaded game tables in one pass and hands every fault to the origin. Apply runs the
 * groups of rules in turn; each opens its tables through Table, which starts with the id rules,
 * and chains further rules that take effect as they are called. Apply returns nothing, so its
 * caller learns the outcome from the origin. The model's tables must be filled beforehand, because
 * the checks read their rows directly. A lookup in another table is skipped when the origin says
 * that table could not be read.
 */
using TowerDefence;

namespace Shared.Database.Game;

/// <summary>
/// What the game takes for granted about the tables of the game archive and never checks while it plays. The content
/// is held to them when the game is built, and a downloaded archive before it is stored.
/// </summary>
/// <param name="isContent">Whether the content has a picture or template at a resource path.</param>
public sealed partial class MasterRules(GameMasterModel game, IMasterOrigin origin, Func<string, bool> isContent)
{
    /// <summary>What a version text that is checked must look like.</summary>
    public const string VersionForm = "is not a version such as 1.2.0";

    private readonly GameMasterModel _game = game;

    /// <summary>
    /// A fault does not end the run, so one pass collects the faults of all groups. No group uses
    /// another's result: their order decides only the order of the reports.
    /// </summary>
    public void Apply()
    {
        Lookups();
        LineUps();
        Battles();
        Missions();
        Cards();
        Shop();
        Resources();
    }

    private void Lookups()
    {
        Table(_game.Word).Key(r => r.Keyword);
        Table(_game.ShopParameter).Key(r => r.Keyword);
        Table(_game.GachaParameter).Key(r => r.Keyword);
        Table(_game.Push).NotNegative(r => r.Time);
        Table(_game.GdprPartnerLink).Each<string>(r => r.Url, IsWebAddress, "is not a web address");

        var parameters = Table(_game.Parameter).Key(r => r.Keyword);
        // One test covers both a missing row and a row at 0 or below, so either gives the same
        // fault, reported for the table as a whole.
        foreach (var key in new[] { "character_spawn_pos_x", "character_change_direction_start_pos_x" })
            parameters.Has($"\"{key}\" above 0, or both sides stand mid-lane", r => r.Keyword == key && r.Number > 0);
        // The keyword's ending chooses the rule, so a new parameter is bound by its name alone. A
        // speed of 0 is a fault, a time of 0 is not.
        parameters.Where(r => r.Keyword.EndsWith("_speed")).Positive(r => r.Number);
        parameters.Where(r => r.Keyword.EndsWith("_time")).NotNegative(r => r.Number);
        // The lookup compares values as text: a Number of 12 finds shop 12, while 12.5 finds none.
        parameters.Where(r => r.Keyword is "limited_offer_shop_id" or "shop_starter_pack_shop_id")
            .In(r => r.Number, _game.Shop, shop => shop.ShopId);

        var words = Table(_game.ParameterWord).Key(r => r.Keyword);
        // When the row is missing, Has reports it and the narrowed check is empty, so the values
        // add no second fault.
        foreach (var key in new[] { "boost_card_panel_left_gacha", "boost_card_panel_right_gacha" })
            words.Has($"\"{key}\"", r => r.Keyword == key).Where(r => r.Keyword == key)
                .Positive(r => new { r.Value1, r.Value2 });
    }

    private void LineUps()
    {
        // Timelines count from 1 without gaps, and each needs an evolution. The evolution table is
        // checked back against this one below.
        Table(_game.Timeline).NotEmpty().Counts(r => r.TimelineId)
            .In(r => r.TimelineId, _game.Evolution, evolution => evolution.TimelineId);
        // Each slot has its own lookup because In treats all the columns picked in one call as a
        // single key. The order rule passes rows whose units are not three different ones, as the
        // rule before it has reported them. If character lists units 3, 5, 4, the slots 3, 5, 4
        // pass and 3, 4, 5 do not.
        Table(_game.Evolution)
            .Key(r => r.EvolutionId)
            .Counts(r => r.EvolutionLevel, within: r => r.TimelineId)
            .In(r => r.TimelineId, _game.Timeline, timeline => timeline.TimelineId)
            .In(r => r.EvolutionLevel, _game.MeatProduction, meat => meat.EvolutionLevel)
            .In(r => r.EvolutionLevel, _game.FortressHp, fortress => fortress.EvolutionLevel)
            .In(r => r.FirstCharacterId, _game.Character, unit => unit.CharacterId)
            .In(r => r.SecondCharacterId, _game.Character, unit => unit.CharacterId)
            .In(r => r.ThirdCharacterId, _game.Character, unit => unit.CharacterId)
            .Must(r => new { r.FirstCharacterId, r.SecondCharacterId, r.ThirdCharacterId }, HasThreeUnits,
                "must name three different units")
            .Must(r => new { r.FirstCharacterId, r.SecondCharacterId, r.ThirdCharacterId }, SlotsFollowUnitTable,
                "must stand in this order in character, which is where the slots are taken from")
            .Must(r => new { r.TimelineId, r.EvolutionLevel }, HasEveryBattle,
                "needs battle rows for battle levels 1 and 2")
            .NotNegative(r => new { r.UnlockCoin, r.SecondCharacterUnlockCoin, r.ThirdCharacterUnlockCoin })
            .Positive(r => new
            {
                r.FirstCharacterSpawnMeatCount,
                r.SecondCharacterSpawnMeatCount,
                r.ThirdCharacterSpawnMeatCount,
            });
        // Equal ranges pass. A thrower with phases of 0.2, 0.1 and 0.3 needs an AttackInterval of
        // at least 0.6; a unit without such parameters sums to 0 and has no further limit.
        Table(_game.Character)
            .Key(r => r.CharacterId)
            .Positive(r => new { r.Health, r.AttackPower, r.AttackRange, r.AttackInterval, r.MoveSpeed })
            .NotNegative(r => r.AttackMoveWaitTime)
            .Must(r => r.TowardRange, r => r.TowardRange >= r.AttackRange, SeesTooLittle)
            .Must(r => r.AttackInterval, r => HasTimeToThrow(r.PrefabName, r.AttackInterval), ThrowsTooSoon);
        // Speed may stay the same from one level to the next but not fall. Coin is judged from
        // level 2 on, so level 1 may cost 0.
        Table(_game.MeatProduction)
            .Counts(r => r.Level, within: r => r.EvolutionLevel)
            .Ascending(r => r.Speed, within: r => r.EvolutionLevel)
            .Positive(r => r.Speed)
            .Where(r => r.Level > 1).Positive(r => r.Coin);
        // Keeps the same shape as meat production: levels without gaps, Hp that never falls, and a
        // price from level 2 on.
        Table(_game.FortressHp)
            .Counts(r => r.Level, within: r => r.EvolutionLevel)
            .Ascending(r => r.Hp, within: r => r.EvolutionLevel)
            .Positive(r => r.Hp)
            .Where(r => r.Level > 1).Positive(r => r.Coin);
        Table(_game.AttributionEvent)
            .Key(r => new { r.TimelineId, r.EvolutionLevel })
            .In(r => new { r.TimelineId, r.EvolutionLevel },
                _game.Evolution, e => new { e.TimelineId, e.EvolutionLevel });
    }

    private void Battles()
    {
        // Keys of several columns are joined in the order picked, so both sides of a lookup must
        // list them alike. Spawn times carry no EvolutionLevel: battles that differ only in it
        // share one schedule.
        Table(_game.Battle)
            .Key(r => new { r.TimelineId, r.EvolutionLevel, r.BattleLevel })
            .In(r => new { r.TimelineId, r.EvolutionLevel },
                _game.Evolution, e => new { e.TimelineId, e.EvolutionLevel })
            .In(r => new { r.TimelineId, r.BattleLevel },
                _game.BattleEnemySpawnTime, s => new { s.TimelineId, s.BattleLevel })
            .Positive(r => r.EnemyFortressHp)
            .NotNegative(r => r.FortressCoin);

        // A schedule counts a battle's enemies in the enemy table's order and their coins in the order of their ids.
        // With ids ascending in both tables, both orders are the one that enemy_level shows.
        Table(_game.Enemy)
            .Key(r => r.EnemyId)
            .Ascending(r => r.EnemyId)
            .Positive(r => new { r.Health, r.AttackPower, r.AttackRange, r.AttackInterval, r.MoveSpeed })
            .NotNegative(r => r.AttackMoveWaitTime)
            .Must(r => r.TowardRange, r => r.TowardRange >= r.AttackRange, SeesTooLittle)
            .Must(r => r.AttackInterval, r => HasTimeToThrow(r.PrefabName, r.AttackInterval), ThrowsTooSoon);
        // Ids may skip but levels may not: enemies 4, 7 and 9 of a battle take EnemyLevel 1, 2 and
        // 3 in that order.
        Table(_game.BattleEnemy)
            .Key(r => new { r.TimelineId, r.BattleLevel, r.EnemyId })
            .Ascending(r => r.EnemyId, within: r => (r.TimelineId, r.BattleLevel))
            .Counts(r => r.EnemyLevel, within: r => (r.TimelineId, r.BattleLevel))
            .In(r => new { r.TimelineId, r.BattleLevel }, _game.Battle, b => new { b.TimelineId, b.BattleLevel })
            .In(r => r.EnemyId, _game.Enemy, enemy => enemy.EnemyId)
            .NotNegative(r => r.Coin);
        // Each row is compared with the one before it in its battle. Times 0, 2, 2 pass, as
        // enemies may appear together; 0, 3, 2 is reported at the third row. Waves may repeat too.
        Table(_game.BattleEnemySpawnTime)
            .In(r => new { r.TimelineId, r.BattleLevel, r.EnemyLevel },
                _game.BattleEnemy, e => new { e.TimelineId, e.BattleLevel, e.EnemyLevel })
            .Ascending(r => r.Time, within: r => (r.TimelineId, r.BattleLevel))
            .Ascending(r => r.WaveLevel, within: r => (r.TimelineId, r.BattleLevel))
            .NotNegative(r => r.Time)
            .Positive(r => r.WaveLevel);
    }

    /// <summary>Every column that names a picture of the content or a template of the game.</summary>
    private void Resources()
    {
        // One name serves two lookups, the template and the thumbnail, so a new unit needs both
        // under the same PrefabName.
        Table(_game.Character)
            .Resource(r => r.PrefabName, isContent, CharacterModel.PrefabFolder)
            .Resource(r => r.PrefabName, isContent, "Sprites/Tuskfold/Thumb/");
        Table(_game.Enemy)
            .Resource(r => r.PrefabName, isContent, CharacterModel.PrefabFolder)
            .Resource(r => r.PrefabName, isContent, "Sprites/Tuskfold/Thumb/");
        Table(_game.Evolution)
            .Resource(r => r.CharacterName, isContent, "Sprites/Tuskfold/Character/")
            .Resource(r => r.FortressName, isContent, "Sprites/Tuskfold/Fortress/");
        // BgName must likewise exist in two folders. The slash is added here because the prefix
        // and the name are joined as they stand.
        Table(_game.Battle)
            .Resource(r => r.BgName, isContent, ResourcesData.BgPath + "/")
            .Resource(r => r.BgName, isContent, "Sprites/Bg/")
            .Resource(r => r.FortressName, isContent, "Sprites/Tuskfold/Fortress/");
        // IconPath gets no prefix, so the column must hold the whole resource path.
        Table(_game.Card).Resource(r => r.IconPath, isContent);
        // The effect's name is also its picture's name, so renaming an effect type means renaming
        // the picture.
        Table(_game.CardEffect).Resource(r => r.EffectType, isContent, "Sprites/Tuskfold/Buf/");
        Table(_game.Shop).Resource(r => r.ImgName, isContent, "Sprites/Shop/");
        // Rows without an offer, those with ShopId 0, need no icon.
        Table(_game.ShopLayout).Where(r => r.ShopId != 0).Resource(r => r.IconPath, isContent);
    }

    /// <summary>The rules of a master table, starting with those that every one of them keeps.</summary>
    // Stored rows come back by id and downloaded ones as listed: only ascending ids make the two orders one.
    public static TableCheck<T> Table<T>(IMasterOrigin origin, MasterDAO<T> table) where T : MasterVO, new() =>
        new TableCheck<T>(origin, table).Key(r => r.Id).Ascending(r => r.Id);

    /// <summary>
    /// Supplies this instance's origin, so that the chains above need name only their table.
    /// </summary>
    private TableCheck<T> Table<T>(MasterDAO<T> table) where T : MasterVO, new() => Table(origin, table);
}
