/*
 * Collects the free gacha rows into gift sets, where rows with the same gift id form one set in
 * table order. Init must run first: until then no set is found and MaxId is 0.
 */
using System.Diagnostics.CodeAnalysis;
using Shared.Database;
using Shared.Database.Game;
using Tuskfold.Gift;

/// <summary>The numbered gift sets of the free draws.</summary>
public sealed class FreeGachaService : Singleton<FreeGachaService>
{
    private Dictionary<int, GiftData[]> _sets = [];

    public int MaxId { get; private set; }

    public void Init()
    {
        _sets = DBModel.I.Game.FreeGacha.Values.Required("free_gacha")
            .Select(CreateGiftData)
            .GroupBy(gift => gift.Id)
            .ToDictionary(set => set.Key, set => set.ToArray());
        // Max throws on an empty sequence, which the Required check above rules out.
        MaxId = _sets.Keys.Max();
    }

    public bool TryGetGiftDataArray(int giftId, [NotNullWhen(true)] out GiftData[]? giftDataArray) =>
        _sets.TryGetValue(giftId, out giftDataArray);

    public GiftData CreateGiftData(FreeGachaDTO dto) =>
        new(dto.GiftId, EnumConvertUtil.Str2RewardType(dto.RewardType), dto.ItemId, dto.ItemCount);
}
