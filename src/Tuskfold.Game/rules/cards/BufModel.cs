using Tuskfold.Card;

namespace Tuskfold.Buf;

/// <summary>Turns the cards the player holds at the moment of asking into one multiplier per effect type.</summary>
public sealed class BufModel
{
    private readonly ILookup<CardEffectType, CardData> _cardsByEffect = CardService.I.GetAllCardDataArray()
        .SelectMany(card => new[] { card.EffectType1, card.EffectType2 }.Distinct(), (card, type) => (card, type))
        .ToLookup(pair => pair.type, pair => pair.card);

    /// <summary>The product of the rates of the held cards that carry the effect; 1 when there are none.</summary>
    /// <exception cref="InvalidDataException">A held card's rarity has no levels.</exception>
    public float GetEffectValue(CardEffectType type)
    {
        var value = 1f;
        foreach (var card in _cardsByEffect[type])
        {
            if (!PlayerCardService.I.TryGetCard(card.CardId, out var held))
                continue;
            var rarity = CardRarityService.I.GetModel(card.RarityType)
                ?? throw MasterRows.Missing("card_rarity", $"the rarity {card.RarityType} of card {card.CardId}");
            value *= rarity.GetEffectRate(type, held.CardLevel);
        }

        return value;
    }

    public Dictionary<CardEffectType, float> CreateEffectValueMap() =>
        Enum.GetValues<CardEffectType>().ToDictionary(type => type, GetEffectValue);

    public CardEffectData? GetEffectData(CardEffectType type) => CardEffectService.I.GetData(type);
}
