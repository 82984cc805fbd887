/*
 * Reads the card effect table into a map keyed by effect type, so GetData gives null until Init
 * has run, and two rows of one type make Init throw.
 */
using Shared.Database;
using Tuskfold.Card;

/// <summary>The descriptions of the card effects.</summary>
public sealed class CardEffectService : Singleton<CardEffectService>
{
    private OrderedDictionary<CardEffectType, CardEffectData> _effects = [];

    public void Init() => _effects = DBModel.I.Game.CardEffect.Values
        .Select(row => new CardEffectData(row))
        .ToUniqueMap("card_effect", effect => effect.Type);

    public CardEffectData? GetData(CardEffectType type) => _effects.GetValueOrDefault(type);
}
