/*
 * Breaks copies of the game's tables, mostly one cell at a time, and looks for the problem that
 * the content check should report. A test edits a file through ShippedTables.Set or writes it
 * whole, then calls Check, which reads the folder from disk and shortens each problem to
 * "table(line): message". The edits live only in a temporary folder, which Dispose deletes. The
 * two theories look for one message among all that are found, while the facts compare the complete
 * list.
 */
namespace Tuskfold.Content.Tests;

public sealed class MasterCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each case, so every case starts from unedited
    /// tables and its edits cannot reach another.
    /// </summary>
    private readonly ShippedTables _tables = new();

    public void Dispose() => _tables.Dispose();

    [Theory]
    // The file itself
    [InlineData("push", 1, "desc", "body", "unknown column \"body\"")]
    [InlineData("push", 1, "desc", "title", "column title is there twice")]
    [InlineData("shop", 1, "end_date", "End_Date", "missing column end_date")]
    [InlineData("shop_ad", 2, "max_count", "1,2", "4 values under 3 columns")]
    [InlineData("card_effect", 3, "description", "\"Unit", "a quotation mark is never closed")]
    [InlineData("battle", 2, "fortress_coin", "2.5", "fortress_coin \"2.5\" is not a whole number")]
    [InlineData("battle", 2, "fortress_coin", "3000000000", "is not a whole number")]
    [InlineData("enemy", 2, "health", "NaN", "health \"NaN\" is not a number")]
    // Keys and references
    [InlineData("card", 3, "id", "1", "id 1 is already on line 2")]
    [InlineData("word", 3, "keyword", "boost_advice_dialog_title", "is already on line 2")]
    [InlineData("battle", 3, "battle_level", "1", "timeline_id 1, evolution_level 1, battle_level 1 is already")]
    [InlineData("evolution", 2, "third_character_id", "9", "third_character_id 9 has no row in character")]
    [InlineData("battle_enemy", 2, "enemy_id", "9", "enemy_id 9 has no row in enemy")]
    [InlineData("free_gacha", 2, "item_id", "999", "item_id 999 has no row in card")]
    [InlineData("shop_layout", 2, "shop_id", "999", "shop_id 999 has no row in shop")]
    [InlineData("shop", 2, "cost_type", "Purchase", "iap_id 0 has no row in iap_product")]
    // Names, dates and versions
    [InlineData("card", 2, "rarity_type", "rare", "rarity_type \"rare\" is not one of Common, Rare, Super, Legend")]
    [InlineData("daily_mission", 2, "mission_key", "unit_spawn_4", "is not one of coin_collection")]
    [InlineData("shop", 2, "start_date", "2027-2-30 0:00:00", "is neither \"none\" nor yyyy-M-d H:mm:ss")]
    [InlineData("released_master", 2, "app_version", "../1.0.0", "is not a version")]
    // Orders and ranges
    [InlineData("card", 3, "id", "0", "id 0 is below that of the row before it")]
    [InlineData("enemy", 3, "enemy_id", "1", "enemy_id 1 is below that of the row before it")]
    [InlineData("evolution", 2, "first_character_id", "121", "must stand in this order in character")]
    [InlineData("evolution", 2, "second_character_id", "111", "must name three different units")]
    [InlineData("battle_enemy_spawn_time", 2, "enemy_level", "99", "enemy_level 99 has no row in battle_enemy")]
    [InlineData("battle_enemy_spawn_time", 4, "time", "0", "time 0 is below that of the row before it")]
    [InlineData("character", 3, "attack_interval", "0.05", "0.05 is shorter than the unit takes to lift")]
    [InlineData("meat_production", 2, "speed", "0", "speed 0 must be above 0")]
    [InlineData("card_gacha", 4, "gacha_id", "4", "gacha_id 4 must be 3")]
    [InlineData("card_gacha", 2, "exp", "5", "exp 5 must be 0")]
    // Pictures
    [InlineData("card", 2, "icon_path", "Sprites/Cards/gone", "\"Sprites/Cards/gone\" is not in the content")]
    [InlineData("battle", 2, "fortress_name", "Meadow", "is not in the content under Sprites/Tuskfold/Fortress/")]
    // Templates; there is a picture Bg/cloud, but no such land
    [InlineData("character", 2, "prefab_name", "Dodo", "\"Dodo\" is not in the content under Prefabs/PlayerCharacter/")]
    [InlineData("enemy", 3, "prefab_name", "ZombieView", "is not in the content under Prefabs/PlayerCharacter/")]
    [InlineData("battle", 2, "bg_name", "cloud", "bg_name \"cloud\" is not in the content under Prefabs/Bg/")]
    public void ABrokenCellIsReportedOnItsLine(string table, int line, string column, string text, string message)
    {
        // Set looks the column up by its name in the header and throws if it is not there, so a
        // renamed column fails here and not as a missing message.
        _tables.Set(table, line, column, text);
        // One broken cell may cause problems in other tables too, so any match will do, but the
        // prefix ties it to the edited table and line.
        Assert.Contains(_tables.Check(), found => found.StartsWith($"{table}({line}): ") && found.Contains(message));
    }

    [Theory]
    [InlineData("battle", "battle_level", "3", "evolution(2): timeline_id 1, evolution_level 1 needs battle rows")]
    [InlineData("battle", "battle_level", "3", "battle_level 3 has no row in battle_enemy_spawn_time")]
    [InlineData("shop", "cost_type", "Free", "shop_layout(2): shop_id 1 is a Free or Daily offer")]
    [InlineData("parameter_word", "keyword", "x", "parameter_word: needs \"boost_card_panel_left_gacha\"")]
    [InlineData("card_gacha", "gacha_id", "9", "gacha_id 9 has no row in card_gacha_rate")]
    public void AChangedFirstRowIsMissedWhereItWasNeeded(string table, string column, string text, string message)
    {
        _tables.Set(table, 2, column, text);
        Assert.Contains(_tables.Check(), found => found.Contains(message));
    }

    [Fact]
    public void FaultsAreReportedTogetherAndWhatCouldNotBeReadCausesNoOthers()
    {
        // The untouched tables must give no problems, or the exact list below would prove nothing
        // about the edits.
        Assert.Empty(_tables.Check());

        // The move makes two faults, a table that is missing and one that is unknown. PathOf finds
        // the file on disk, so both paths are worked out before it is gone.
        File.Move(_tables.PathOf("enemy"), _tables.PathOf("enemy").Replace("enemy.csv", "enemies.csv"));
        // With the header cell renamed there is no bg_name to look up, so no complaint about a
        // land may follow.
        _tables.Set("battle", 1, "bg_name", "background");
        _tables.Set("meat_production", 3, "level", "two");
        _tables.Set("shop_ad", 2, "max_count", "0");
        // The order counts too: the problems come sorted by table, not in the order of the edits
        // above. Rows that refer to enemy add nothing, although that table could not be read.
        string[] expected =
        [
            "battle(1): missing column bg_name",
            "battle(1): unknown column \"background\"",
            "enemies: the game has no such table",
            "enemy: this table's file is missing",
            "meat_production(3): level \"two\" is not a whole number",
            "shop_ad(2): max_count 0 must be above 0",
        ];
        Assert.Equal(expected, _tables.Check());
    }

    [Fact]
    public void LinesAreCountedThroughTextsOfSeveralLinesAndBlankOnes()
    {
        File.WriteAllText(_tables.PathOf("word"), "text,id,keyword\r\n\"a,\r\nb\",1,hello\r\n\r\nc,2,hello\r\n");
        Assert.Equal(["word(5): keyword \"hello\" is already on line 2"], _tables.Check());
    }
}
