using Tuskfold.Gift;

namespace Tuskfold.Gacha;

/// <summary>The paid draw of one gacha level: a rarity by its odds, then any gift of that rarity.</summary>
public sealed class GachaModel(GachaRateModel _rateModel, GiftData[] _giftDataArray)
{
    public static GachaItemData[] DrawFixedItemArray(GiftData[] giftDataArray) =>
        [.. giftDataArray.Select((gift, id) => new GachaItemData(id, GetRarityType(gift), gift))];

    public static RarityType GetRarityType(GiftData data) => data.RewardType == RewardType.Card
        ? (CardService.I.GetData(data.ItemId) ?? throw MasterRows.Missing("card", $"card {data.ItemId}")).RarityType
        : RarityType.Common;

    public GachaItemData[] DrawItemArray(int count) => [.. Enumerable.Range(0, count).Select(DrawItem)];

    /// <summary>A rarity without any gift yields the empty gift.</summary>
    public GachaItemData DrawItem(int id)
    {
        var rarity = _rateModel.PickAtRandom();
        return new(id, rarity, _giftDataArray.Where(gift => GetRarityType(gift) == rarity).RandomAt());
    }
}

/// <summary>The free draws: fixed gift sets, each handed out once, in the order of their ids.</summary>
public sealed class FreeGachaModel
{
    /// <summary>The next set; null when all have been received.</summary>
    public GiftData[]? CreateGiftDataArray()
    {
        var received = PlayerFreeGachaReceivingService.I;
        for (var id = received.GetMinGiftId(); id <= FreeGachaService.I.MaxId; id++)
        {
            if (FreeGachaService.I.TryGetGiftDataArray(id, out var gifts) && !received.Exist(id))
                return gifts;
        }

        return null;
    }

    public bool Exist() => CreateGiftDataArray() is not null;

    /// <summary>Takes the next set and records it as received; granting it is up to the caller.</summary>
    public GachaItemData[]? DrawItemArray()
    {
        if (CreateGiftDataArray() is not { } gifts)
            return null;
        PlayerFreeGachaReceivingService.I.Record(gifts[0].Id);
        return GachaModel.DrawFixedItemArray(gifts);
    }
}
