/*
 * Holds the mission, card, gacha and shop tables to their rules. Apply calls Missions, Cards and
 * Shop, and each opens one check for a table and chains rules on it. A chained rule runs as soon
 * as it is called, reports faulty rows to the origin and hands the check back. Where hands back a
 * narrower check instead, so rules placed after it judge only the rows it let through. Tables that
 * point at each other are checked from both sides.
 */
namespace Shared.Database.Game;

// The tables of what a player earns, draws and buys.
public sealed partial class MasterRules
{
    /// <summary>
    /// A group stands for a day, and the days may not skip: with groups 1, 2 and 4, each row of
    /// group 4 is reported because group 3 has none. Within a group the levels must run 1, 2, 3 in
    /// table order.
    /// </summary>
    private void Missions() =>
        Table(_game.DailyMission).NotEmpty()
            .Key(r => r.MissionId)
            .Counts(r => r.MissionLevel, within: r => r.GroupId)
            .Must(r => r.GroupId, r => r.GroupId == 1 || _game.DailyMission.Values.Any(m => m.GroupId == r.GroupId - 1),
                "leaves the day before it without missions")
            .OneOf(r => r.MissionKey,
                MissionKey.CoinCollection, MissionKey.EnemyDefeat, MissionKey.FoodProduction, MissionKey.RewardAds,
                MissionKey.UnitSpawn, MissionKey.UnitSlot(1), MissionKey.UnitSlot(2), MissionKey.UnitSlot(3))
            .Named(r => r.CountType, except: MissionCountType.None)
            .Positive(r => new { r.ClearCount, r.Gem });

    private void Cards()
    {
        // The first effect must be a real one, while the second may be None, since no exception is
        // passed for it.
        Table(_game.Card)
            .Key(r => r.CardId)
            .Named(r => r.RarityType, except: RarityType.None)
            .In(r => r.RarityType, _game.CardRarity, rarity => rarity.RarityType)
            .Named(r => r.EffectType1, except: CardEffectType.None)
            .Named<CardEffectType>(r => r.EffectType2)
            .Positive(r => r.ExpToDistribute);
        var effects = Table(_game.CardEffect).Key(r => r.EffectType)
            .Named(r => r.EffectType, except: CardEffectType.None);
        // The loop follows the enumeration, so a new effect type asks for its own row without a
        // change here. With the key above, each effect then has exactly one row.
        foreach (var effect in Enum.GetValues<CardEffectType>().Except([CardEffectType.None]))
            effects.Has($"a row for {effect}", r => r.EffectType == effect.ToString());
        // Levels restart at 1 for each rarity. A rate of 1 changes nothing, so a bonus of a tenth
        // is written 1.1; a bare 0.1 is reported.
        Table(_game.CardRarity)
            .Named(r => r.RarityType, except: RarityType.None)
            .Counts(r => r.Level, within: r => r.RarityType)
            .NotNegative(r => r.Exp)
            .Each<float>(
                r => new
                {
                    r.CharacterAttackUpEffectRate,
                    r.CharacterHpUpEffectRate,
                    r.MeatProductionSpeedUpEffectRate,
                    r.FortressHpUpEffectRate,
                    r.CoinDropUpEffectRate,
                },
                rate => rate >= 1, "must be at least 1: it is a multiplier");

        // GachaId doubles as the gacha's level, which is why it must count from 1 in table order.
        // Every level also needs rates to draw with.
        var levels = Table(_game.CardGacha).NotEmpty()
            .Counts(r => r.GachaId)
            .In(r => r.GachaId, _game.CardGachaRate, rate => rate.GachaId);
        // Exp is 0 at level 1 and above 0 from level 2 on, so 0, 10, 20 passes and 5, 10, 20 is
        // reported at its first row.
        levels.Where(r => r.GachaId == 1).Must(r => r.Exp, r => r.Exp == 0, "must be 0, or the gauge trails the level");
        levels.Where(r => r.GachaId > 1).Positive(r => r.Exp);
        // A single probability may be 0, but not all those of one gacha: 0 and 5 pass, while 0 and
        // 0 report both rows. No sum is asked for.
        Table(_game.CardGachaRate)
            .Key(r => new { r.GachaId, r.RarityType })
            .In(r => r.GachaId, _game.CardGacha, level => level.GachaId)
            .In(r => r.RarityType, _game.Card, card => card.RarityType)
            .NotNegative(r => r.Probability)
            .Must(r => r.GachaId, r => _game.CardGachaRate.Values.Any(o => o.GachaId == r.GachaId && o.Probability > 0),
                "gives no rarity a chance");
        // ItemId is looked up among the cards only when the reward is a card, so the narrowing
        // comes last.
        Table(_game.FreeGacha).NotEmpty()
            .Named(r => r.RewardType, except: RewardType.None)
            .Positive(r => new { r.GiftId, r.ItemCount })
            .Where(r => r.RewardType == nameof(RewardType.Card)).In(r => r.ItemId, _game.Card, card => card.CardId);
    }

    private void Shop()
    {
        // These rules bind every offer. The check is kept so that the narrower rules below can
        // start from all the rows again.
        var offers = Table(_game.Shop)
            .Key(r => r.ShopId)
            .Positive(r => new { r.ShopId, r.ItemCount })
            .Named(r => r.ItemType, except: RewardType.None)
            .Named<ShopCostType>(r => r.CostType)
            .Each<string>(r => new { r.StartDate, r.EndDate }, IsTermDate, $"is neither \"none\" nor {DateFormat}")
            .Each<string>(r => new { r.VersionAndroid, r.VersionIos }, IsMinimumVersion, VersionForm);
        // Only purchases need a product, and no two may share one. Offers of other cost types can
        // repeat an IapId freely.
        offers.Where(r => r.CostType == nameof(ShopCostType.Purchase))
            .Key(r => r.IapId)
            .In(r => r.IapId, _game.IapProduct, product => product.IapId);
        offers.Where(r => r.ItemType == nameof(RewardType.Card)).In(r => r.ItemId, _game.Card, card => card.CardId);
        // Matches by the start of the name, so every reward type that begins with Pack must have
        // its ItemId in shop_pack's rows.
        offers.Where(r => r.ItemType.StartsWith(nameof(RewardType.Pack)))
            .In(r => r.ItemId, _game.ShopPack, pack => pack.PackId);

        Table(_game.IapProduct)
            .Key(r => r.IapId)
            .Key(r => r.ProductId)
            .OneOf(r => r.ProductType, "Consumable", "NonConsumable")
            .In(r => r.IapId, _game.Shop, offer => offer.IapId);
        // A pack without details and a detail without a pack are both faults, hence the lookup in
        // each direction.
        Table(_game.ShopPack)
            .Key(r => r.PackId)
            .In(r => r.PackId, _game.ShopPackDetail, detail => detail.PackId);
        Table(_game.ShopPackDetail)
            .Key(r => r.ShopPackDetailId)
            .In(r => r.PackId, _game.ShopPack, pack => pack.PackId)
            .Named(r => r.ItemType, except: RewardType.None)
            .Positive(r => r.ItemVal)
            .Where(r => r.ItemType == nameof(RewardType.Card)).In(r => r.ItemId, _game.Card, card => card.CardId);
        Table(_game.ShopAd)
            .Key(r => r.ShopId)
            .In(r => r.ShopId, _game.Shop, offer => offer.ShopId)
            .Positive(r => r.MaxCount);
        // Rows with ShopId 0 name no offer and skip the last two rules, but their view type and
        // size are still judged.
        Table(_game.ShopLayout)
            .Named<ShopViewType>(r => r.ViewType)
            .Positive(r => new { r.Height, r.Width })
            .Where(r => r.ShopId != 0)
            .In(r => r.ShopId, _game.Shop, offer => offer.ShopId)
            .Must(r => r.ShopId, HasCell, "is a Free or Daily offer, for which the shop has no cell");
    }
}
