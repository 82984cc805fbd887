/*
 * The one test compares the columns that the player tables declare now with a fixed list of those
 * already in players' saves. Shipped maps each table name to its columns in order, and the test
 * looks up the table of that name in a new PlayerModel and compares the start of its column list.
 * It starts no game and opens no save, so it checks the declared schema and not the migration of a
 * real file.
 */
using Shared.Database.Player;

namespace Tuskfold.Game.Tests;

/// <summary>
/// Columns are named after fields and added by count, so renaming or moving a field would cut the saves that players
/// have off from their values. These are the columns of those saves; a release appends the ones that it adds.
/// </summary>
public sealed class ShippedSaveTests
{
    /// <summary>
    /// Both the spelling and the order of these names are compared, so odd spellings such as
    /// "daily_coin_recive_time" have to stay as they are. When a release adds columns, append them
    /// to the end of their table's entry; changing an existing entry to make the test pass would
    /// hide exactly the break that it is there to catch.
    /// </summary>
    private static readonly Dictionary<string, string[]> Shipped = new()
    {
        {
            "player_info",
            [
                "id", "old_app_version", "game_version", "enable_review", "is_push_on_appealed",
                "is_agree_service_terms", "last_full_screen_ad_watched_at", "master_env", "game_started_at",
                "is_share_my_data",
            ]
        },
        {
            "player_option",
            ["id", "is_initialized", "se_volume", "bgm_volume", "enable_sound", "enable_vibe", "enable_noti"]
        },
        { "player_profile", ["id", "player_name"] },
        { "player_tutorial", ["id"] },
        {
            "player_analytics",
            [
                "id", "in_game_play_count", "out_game_start_up_count", "out_game_skin_unlock_count", "app_start_count",
                "reward_in_game_speed_up_count", "reward_in_game_speed_up_total_count", "reward_clear_coin_count",
                "reward_clear_coin_total_count", "reward_lose_coin_count", "reward_lose_coin_total_count",
                "reward_in_game_meat_count", "reward_in_game_meat_total_count",
            ]
        },
        {
            "player_analytics_play_event",
            ["id", "timeline_id", "evolution_level", "battle_level", "start_count", "clear_count", "lose_count"]
        },
        { "player_analytics_sent_event", ["id", "event_name"] },
        { "player_purchase_product", ["id", "no_ads", "small_speed_up", "big_speed_up"] },
        { "player_purchaser_shop", ["id", "iap_id", "created_date", "purchase_count"] },
        { "player_free_shop", ["id", "daily_coin_recive_time"] },
        { "player_ad_shop", ["id", "coin_reward_count", "last_reset_time"] },
        { "player_video_ad_shop", ["id", "shop_id", "reward_count", "last_reset_time"] },
        {
            "player_in_game",
            [
                "id", "current_timeline_id", "current_evolution_level", "current_battle_level",
                "current_food_production_level", "current_fortress_level", "total_battle_count",
                "meat_reward_last_recive_time", "meat_reward_recive_count", "remaining_speed_up_time",
                "in_game_play_speed", "is_click_evolution_tutorial", "is_clear_last_timeline", "defeat_stack_count",
            ]
        },
        { "player_character", ["id", "timeline_id", "evolution_level", "level"] },
        { "player_wallet", ["id", "coin", "gem", "free_evolution_ticket", "free_speed_up_ticket"] },
        { "player_daily_mission_info", ["id", "group_index", "achievement_level", "last_update_time"] },
        {
            "player_daily_mission",
            [
                "id", "mission_type", "mission_id", "level", "progress_count", "is_clear", "is_recive_reward",
                "last_update_time",
            ]
        },
        {
            "player_mission_key",
            [
                "id", "mission_key", "daily_count_update_time", "daily_count", "total_count", "continue_count",
                "max_count",
            ]
        },
        { "player_time_record", ["id", "time_record_type", "last_time"] },
        { "player_card", ["id", "card_id", "card_count", "card_level"] },
        { "player_free_gacha_receiving", ["id", "gift_id"] },
        { "player_card_gacha", ["id", "draw_count"] },
    };

    /// <summary>
    /// Only the tables listed in Shipped are checked. A new table passes unnoticed until it gets an
    /// entry, while a listed table that has been removed or renamed fails on the dictionary lookup.
    /// </summary>
    [Fact]
    public void EveryPlayerTableStillBeginsWithItsShippedColumns()
    {
        // Building the dictionary also throws if two tables share a name.
        var tables = new PlayerModel().GetTables().ToDictionary(table => table.TableName, table => table.Columns);
        // Take limits the comparison to the shipped length. A sixth column after
        // "free_speed_up_ticket" in player_wallet passes, but one put between "coin" and "gem"
        // shifts the rest and fails. A table with too few columns fails too, because the sequences
        // then differ in length.
        foreach (var (name, columns) in Shipped)
            Assert.Equal(columns, tables[name].Take(columns.Length).Select(column => column.Name));
    }
}
