/*
 * Checks cards, their boosts, the gacha levels and odds, and the free sets, on tables small enough
 * to work out by hand. The constructor installs the card tables and launches; a test that needs
 * other tables installs them and launches again. A launch in the middle of a test also checks
 * saving, since the values after it are read back from the save.
 */
using Tuskfold.Buf;
using Tuskfold.Card;
using Tuskfold.Gacha;
using Tuskfold.Gift;

namespace Tuskfold.Game.Tests;

public sealed class CardTests : RulesTest
{
    private static PlayerCardService Held => PlayerCardService.I;

    public CardTests()
    {
        UseTable("card", "card_id,rarity_type,effect_type_1,effect_type_2",
            "1,Common,CoinDropUp,None",
            "2,Rare,CharacterAttackUp,CoinDropUp",
            "3,Common,CharacterHpUp,CharacterHpUp");
        // The levels are out of order on purpose, and the coin rate of level 3 is below that of
        // level 2, so that the best rate and the last one differ.
        UseTable("card_rarity",
            "rarity_type,level,exp,"
            + "character_attack_up_effect_rate,character_hp_up_effect_rate,coin_drop_up_effect_rate",
            "Common,3,20,1,4,1.3", "Common,1,0,1,2,1.1", "Common,2,10,1,3,1.5", "Rare,1,0,5,1,1.2");
        Launch();
    }

    [Fact]
    public void ARarityOrdersItsLevelsAndUsesItsBestRateAboveTheTop()
    {
        var common = CardRarityService.I.GetModel(RarityType.Common)!;
        int[] levels = [0, 1, 2, 3, 9];
        // Level costs add up: 0, then 10, then 10 + 20 = 30. Levels above the top keep 30.
        Assert.Equal([0, 0, 10, 30, 30], levels.Select(common.GetTotalExp));
        Assert.Equal([0, 10, 20, 0, 0], levels.Select(common.GetNextLevelExp));
        Assert.Equal([3, 9], levels.Where(common.IsMaxLevel));
        // Level 3 uses its own 1.3, but level 9 has no row and falls back to the best rate, 1.5.
        Assert.Equal(
            [0, 1.1f, 1.5f, 1.3f, 1.5f], levels.Select(n => common.GetEffectRate(CardEffectType.CoinDropUp, n)));
    }

    [Fact]
    public void BoostsMultiplyEachHeldCardOnceAtItsCurrentLevel()
    {
        var boosts = new BufModel();
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 1f], boosts.CreateEffectValueMap().Values);

        foreach (var id in CardService.I.GetAllCardIdArray())
            Held.AddCard(id, 3);
        Held.AddLevel(3, 1);
        // Three copies of a card count once. Card 3 names the same effect twice, yet gives its
        // level 2 rate of 3 and not 9. Coin drops multiply card 1 by card 2.
        Assert.Equal([0f, 5f, 3f, 1f, 1f, 1.1f * 1.2f], boosts.CreateEffectValueMap().Values);

        Launch();
        Assert.True(Held.TryGetCard(3, out var card));
        Assert.Equal(new PlayerCardData(3, 3, 2), card);
    }

    [Fact]
    public void NewCardsAreThoseNotHeldEachListedOnce()
    {
        Held.AddCard(2, 1);
        (RewardType Type, int Id)[] draw =
        [
            (RewardType.Coin, 1), (RewardType.Card, 1), (RewardType.Card, 1),
            (RewardType.Card, 2), (RewardType.Card, 3),
        ];
        var items = draw.Select((item, i) => new GachaItemData(i, default, new GiftData(0, item.Type, item.Id, 1)));
        // The item ids are positions in the draw. Position 0 is a coin that merely shares the
        // number 1, position 2 repeats card 1, and card 2 is already held.
        Assert.Equal([1, 4], Held.GetNewItemArray([.. items]).Select(item => item.Id));
    }

    [Fact]
    public void TheGachaLevelFollowsTheDrawCount()
    {
        UseTable("card_gacha", "gacha_id,exp", "3,20", "1,0", "2,10");
        // The draws add up to 29, one short of the 10 + 20 that level 3 needs, so the third total
        // still gives level 2.
        PlayerCardGachaService.I.RecordDrawCount(19);
        PlayerCardGachaService.I.RecordDrawCount(10);
        Launch();

        var gacha = CardGachaService.I;
        int[] totals = [0, 9, 10, PlayerCardGachaService.I.GetDrawCount(), 30, 99];
        int[] ids = [1, 2, 3];
        Assert.Equal([1, 1, 2, 2, 3, 3], totals.Select(gacha.GetGachaId));
        Assert.Equal([30, 99], totals.Where(gacha.IsMax));
        Assert.Equal(29, totals[3]);
        Assert.Equal([0, 10, 30], ids.Select(gacha.GetTotalExp));
        // The last level has no successor and returns itself.
        Assert.Equal([2, 3, 3], ids.Select(id => gacha.GetNextData(id)!.GachaId));
    }

    [Fact]
    public void EveryDrawGivesARarityThatHasAWeight()
    {
        UseTable("card_gacha_rate", "gacha_id,rarity_type,probability",
            "1,None,0", "1,Common,50", "2,Legend,1", "1,Rare,25", "1,Super,25", "1,Legend,0");
        Launch();

        var odds = CardGachaRateService.I.GetModel(1)!;
        // The weights 50, 25 and 25 split the range at 0.5 and 0.75. The zero weights stand first
        // and last, where a pick of exactly 0 or 1 could wrongly land on them.
        Assert.Equal(
            [RarityType.Common, RarityType.Common, RarityType.Rare, RarityType.Super, RarityType.Super],
            new[] { 0f, 0.49f, 0.5f, 0.75f, 1f }.Select(odds.Pick));
        // A quarter of 4000 is 1000 with a standard deviation of about 27, so the allowed 120
        // either way is more than four deviations.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => odds.PickAtRandom() == RarityType.Rare), 880, 1120);
    }

    [Fact]
    public void AFreeSetGrantsItsRowsAndIsRecordedOnce()
    {
        UseTable("free_gacha", "gift_id,reward_type,item_id,item_count",
            "3,Coin,99,10", "1,Gem,0,7", "3,Card,2,4", "3,Nonsense,1,1", "3,Pack,1,1");
        Launch();
        Assert.Equal((3, 0), (FreeGachaService.I.MaxId, PlayerFreeGachaReceivingService.I.GetMinGiftId()));
        // Ids may have gaps: 2 lies below the highest id but has no rows.
        Assert.False(FreeGachaService.I.TryGetGiftDataArray(2, out _));

        Assert.True(FreeGachaService.I.TryGetGiftDataArray(3, out var gifts));
        GiftUtility.ClaimGift(gifts);
        PlayerFreeGachaReceivingService.I.Record(3);
        PlayerFreeGachaReceivingService.I.Record(1);
        // Recording a set that is already recorded must not even write to the save.
        Assert.False(Writes(() => PlayerFreeGachaReceivingService.I.Record(3)));

        Launch();
        Held.TryGetCard(2, out var card);
        // Of the four rows in set 3 only the coins and the card leave a trace here; the Nonsense
        // and Pack rows must not give card 1.
        Assert.Equal((10, 0, new PlayerCardData(2, 4, 1), false), (Coins, Gems, card, Held.HasCard(1)));
        Assert.Equal(1, PlayerFreeGachaReceivingService.I.GetMinGiftId());
    }

    /// <summary>
    /// Keys are compared after reading: CoinDropUp and 5 are the same effect, and the two unknown
    /// rarity names also fall together. The cases without rows stand for required tables that are
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("card", "card_id", "1", "1")]
    [InlineData("card_effect", "effect_type", "CoinDropUp", "5")]
    [InlineData("card_rarity", "rarity_type,level", "Rare,1", "Rare,1")]
    [InlineData("card_rarity", "rarity_type,level", "Odd,1", "Odder,1")]
    [InlineData("card_gacha", "gacha_id")]
    [InlineData("free_gacha", "gift_id")]
    [InlineData("daily_mission", "mission_id")]
    public void ADuplicateKeyOrAnEmptyRequiredTableIsRefusedByName(string table, string columns, params string[] rows)
    {
        UseTable(table, columns, rows);
        Assert.Contains($"\"{table}\"", Assert.Throws<InvalidDataException>(Launch).Message);
    }
}
