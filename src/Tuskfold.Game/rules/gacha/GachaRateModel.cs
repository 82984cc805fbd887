namespace Tuskfold.Gacha;

/// <summary>A rarity's share of its gacha level; the shares of a level add up to 1.</summary>
public readonly record struct GachaProbabilityData(RarityType RarityType, float Value)
{
    public GachaProbabilityData(string rarityType, float value)
        : this(EnumExt.TryConversionStringToEnum<RarityType>(rarityType), value) { }
}

/// <summary>The rarity odds of one gacha level.</summary>
public sealed class GachaRateModel(int gachaId, GachaProbabilityData[] probabilityTable)
{
    public int GachaId { get; } = gachaId;
    public GachaProbabilityData[] ProbabilityTable { get; } = probabilityTable;

    public RarityType PickAtRandom() => Pick(Rng.Value);

    /// <summary>The rarity at a point of the closed range 0 to 1. A boundary belongs to the later entry.</summary>
    public RarityType Pick(float point)
    {
        var left = ProbabilityTable.Sum(entry => entry.Value) * point;
        foreach (var entry in ProbabilityTable)
        {
            if (left < entry.Value)
                return entry.RarityType;
            left -= entry.Value;
        }

        // The very top of the range passes every entry, and a paid draw must still give a card.
        return ProbabilityTable.LastOrDefault(entry => entry.Value > 0f).RarityType;
    }
}
