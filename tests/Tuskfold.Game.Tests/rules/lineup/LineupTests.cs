/*
 * These tests replace master tables with a few rows, launch the game and check what the lookup
 * services return from them: rows, order, and the outcome when a key is missing. Tables are set
 * before Launch, and the services are read after it. The last test uses the player's own saved
 * slots instead and launches a second time to show that they were kept.
 */
namespace Tuskfold.Game.Tests;

public sealed class LineupTests : RulesTest
{
    [Fact]
    public void BattleLookupsKeepTableOrderExceptCoinsWhichFollowTheEnemyIds()
    {
        UseTable("character", "character_id", "1", "2", "3");
        UseTable("enemy", "enemy_id", "5", "3", "2");
        // Enemy 9 has coins here but no row in the enemy table, so the enemy lookup leaves it out
        // while the coin lookup still yields its 90. Coins come back by enemy id, 2, 5, 9, hence
        // 20, 50, 90.
        UseTable("battle_enemy", "timeline_id,battle_level,enemy_id,coin",
            "1,1,5,50", "1,1,9,90", "1,1,2,20", "2,1,3,30");
        UseTable("battle_enemy_spawn_time", "timeline_id,battle_level,time,enemy_level,wave_level",
            "1,1,8,2,3", "1,2,1,1,1", "1,1,4.5,1,1");
        UseTable("battle", "timeline_id,battle_level,evolution_level,enemy_fortress_hp", "1,2,1,300");
        Launch();

        var units = CharacterService.I;
        // The request repeats 3 and asks for an unknown 7: the repeat collapses, the unknown id is
        // dropped, and the table's order wins over the request's.
        Assert.Equal([1, 3], units.GetCharacterDTOs([3, 1, 3, 7]).Select(row => row.CharacterId));
        Assert.Equal([5, 2], units.GetBattleEnemyDTOs(1, 1).Select(row => row.EnemyId));
        Assert.Equal([20, 50, 90], units.GetBattleEnemyCoins(1, 1));
        Assert.Equal([(8f, 2, 3), (4.5f, 1, 1)], BattleService.I.GetBattleEnemySpawnList(1, 1));
        Assert.Equal(300f, BattleService.I.GetEnemyFortressHp(1, 2, 1));
        Assert.Null(BattleService.I.GetBattleDTO(1, 2, 2));
    }

    [Fact]
    public void UpgradeLookupsMatchEveryColumnAndNameAMissingRow()
    {
        UseTable("evolution",
            "evolution_level,timeline_id,first_character_id,second_character_id,third_character_id,fortress_name",
            "1,2,7,8,9,canyon");
        UseTable("fortress_hp", "evolution_level,level,hp", "2,3,30", "2,1,10", "1,1,5");
        UseTable("meat_production", "evolution_level,level,speed", "1,2,0.5");
        Launch();

        Assert.Equal([7, 8, 9], EvolutionService.I.GetCharacterIds(1, 2));
        Assert.Null(EvolutionService.I.GetCharacterIds(1, 1));
        Assert.Equal("canyon", EvolutionService.I.GetFortressName(1));
        // The last row is the one lowest in the table, not the highest level: level 1 with 10
        // follows level 3 with 30.
        Assert.Equal(10f, FortressService.I.GetLastFortressHp(2)?.Hp);
        // The table holds a speed and the lookup returns its inverse, so 0.5 becomes 2.
        Assert.Equal(2f, MeatProductionService.I.GetMeatProductionTime(1, 2));

        var error = Assert.Throws<InvalidDataException>(() => MeatProductionService.I.GetMeatProductionTime(2, 1));
        Assert.Contains("\"meat_production\" has no row for evolution 2, level 1", error.Message);
    }

    [Fact]
    public void ASlotIsUnlockedOnceAndOnlyForItsEvolution()
    {
        Launch();
        var slots = PlayerCharacterService.I;
        slots.CreatePlayerCharacterDto(1, 2, 3);
        slots.CreatePlayerCharacterDto(1, 2, 2);
        // A second unlock of slot 3 returns null and adds no row, so the relaunched game lists two
        // slots, ordered by level although 3 was unlocked first.
        Assert.Null(slots.CreatePlayerCharacterDto(1, 2, 3));

        Launch();
        Assert.Equal([2, 3], PlayerCharacterService.I.GetUnlockCharacters(1, 2).Select(row => row.Level));
        Assert.False(PlayerCharacterService.I.IsUnlock(2, 1, 2));
    }
}
