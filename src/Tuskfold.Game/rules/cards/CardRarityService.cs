/*
 * Folds the rarity table, which has a row for each rarity and level, into one model per rarity.
 * Init groups the rows, CreateModel builds a model from each group, and GetModel looks the result
 * up, giving null before Init or for a rarity without rows.
 */
using Shared.Database;
using Shared.Database.Game;
using Tuskfold.Card;

/// <summary>The levelling model of each card rarity.</summary>
public sealed class CardRarityService : Singleton<CardRarityService>
{
    private const string TableName = "card_rarity";

    private OrderedDictionary<RarityType, CardRarityModel> _models = [];

    /// <summary>
    /// Groups form on the stored name but the map is keyed by the converted value, so two names
    /// that convert to one rarity throw here.
    /// </summary>
    public void Init() => _models = DBModel.I.Game.CardRarity.Values
        .GroupBy(row => row.RarityType)
        .Select(CreateModel)
        .ToUniqueMap(TableName, model => model.RarityType);

    public CardRarityModel? GetModel(RarityType type) => _models.GetValueOrDefault(type);

    private static CardRarityModel CreateModel(IGrouping<string, CardRarityDTO> rarity)
    {
        // Stops on a repeated level with an error that names the table, before ToDictionary in
        // ByLevel could fail without naming it.
        var levels = rarity.ToUniqueMap(TableName, row => (row.RarityType, row.Level)).Values;
        var rates = new Dictionary<CardEffectType, Dictionary<int, float>>
        {
            [CardEffectType.CharacterAttackUp] = ByLevel(row => row.CharacterAttackUpEffectRate),
            [CardEffectType.CharacterHpUp] = ByLevel(row => row.CharacterHpUpEffectRate),
            [CardEffectType.MeatProductionSpeedUp] = ByLevel(row => row.MeatProductionSpeedUpEffectRate),
            [CardEffectType.FortressHpUp] = ByLevel(row => row.FortressHpUpEffectRate),
            [CardEffectType.CoinDropUp] = ByLevel(row => row.CoinDropUpEffectRate),
        };
        // The model reads this array by position: Exp values 0, 10, 20 for levels 1 to 3 make the
        // step up from level 1 cost element 1, which is 10.
        int[] exp = [.. levels.OrderBy(row => row.Level).Select(row => row.Exp)];
        return new CardRarityModel(EnumExt.TryConversionStringToEnum<RarityType>(rarity.Key), rates, exp);

        Dictionary<int, float> ByLevel(Func<CardRarityDTO, float> rate) => levels.ToDictionary(row => row.Level, rate);
    }
}
