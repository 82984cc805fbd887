namespace Tuskfold.Card;

/// <summary>How cards of one rarity level up, and how strong each effect is at each level.</summary>
/// <param name="rarityType">The rarity.</param>
/// <param name="effectRates">For each effect type, the rate by card level.</param>
/// <param name="expTable">The experience each level costs, from level 1.</param>
public sealed class CardRarityModel(
    RarityType rarityType,
    IReadOnlyDictionary<CardEffectType, Dictionary<int, float>> effectRates,
    int[] expTable)
{
    public RarityType RarityType { get; } = rarityType;

    /// <summary>The multiplier at a level: the largest one above the top level, 0 for a gap below it.</summary>
    public float GetEffectRate(CardEffectType type, int level)
    {
        if (type == CardEffectType.None || !effectRates.TryGetValue(type, out var rates))
            return 0f;
        if (rates.TryGetValue(level, out var rate))
            return rate;
        return level >= rates.Count ? rates.Values.Max() : 0f;
    }

    public bool IsMaxLevel(int level) => level >= expTable.Length;

    /// <summary>The experience spent on reaching a level.</summary>
    public int GetTotalExp(int level) => expTable.Take(level).Sum();

    /// <summary>The experience the next level costs; 0 at the top.</summary>
    public int GetNextLevelExp(int level) => expTable.ElementAtOrDefault(level);
}
