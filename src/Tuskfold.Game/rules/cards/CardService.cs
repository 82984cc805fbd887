/*
 * Builds one shared CardData per row of the card table; Init must run before GetData or
 * GetAllCardDataArray can find a card.
 */
using Shared.Database;
using Tuskfold.Card;

/// <summary>Every boost card there is, in table order.</summary>
public sealed class CardService : Singleton<CardService>
{
    private OrderedDictionary<int, CardData> _cards = [];

    public void Init() =>
        _cards = DBModel.I.Game.Card.Values.Select(row => new CardData(row)).ToUniqueMap("card", card => card.CardId);

    public CardData? GetData(int cardId) => _cards.GetValueOrDefault(cardId);

    /// <summary>
    /// Reads the table itself, so it does not depend on Init.
    /// </summary>
    public int[] GetAllCardIdArray() => [.. DBModel.I.Game.Card.Values.Select(row => row.CardId)];

    public CardData[] GetAllCardDataArray() => [.. _cards.Values];
}
