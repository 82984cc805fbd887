using Shared.Database;
using Shared.Database.Player;
using Tuskfold.Card;
using Tuskfold.Gacha;

/// <summary>The copies and levels of the cards the player holds.</summary>
public sealed class PlayerCardService : Singleton<PlayerCardService>
{
    private static PlayerCardDAO Table => DBModel.I.Player.PlayerCard;

    /// <summary>Nothing to prepare: the rows are read live.</summary>
    public void Init() { }

    public void AddCard(int cardId, int count)
    {
        var row = GetDto(cardId);
        row.CardCount = Saturating.Add(row.CardCount, count);
        Table.SaveAll();
    }

    public void AddLevel(int cardId, int level)
    {
        var row = GetDto(cardId);
        row.CardLevel = Saturating.Add(row.CardLevel, level);
        Table.SaveAll();
    }

    public bool HasCard(int cardId) => Find(cardId) is not null;

    public bool TryGetCard(int cardId, out PlayerCardData data)
    {
        var row = Find(cardId);
        data = row is null ? default : new PlayerCardData(row);
        return row is not null;
    }

    /// <summary>The drawn cards the player does not hold yet, each once. Ask before granting the draw.</summary>
    public GachaItemData[] GetNewItemArray(GachaItemData[] items) =>
    [
        .. items
            .Where(item => item.Data.RewardType == RewardType.Card && !HasCard(item.Data.ItemId))
            .DistinctBy(item => item.Data.ItemId),
    ];

    private static PlayerCardDTO? Find(int cardId) => Table.Values.FirstOrDefault(row => row.CardId == cardId);

    private static PlayerCardDTO GetDto(int cardId) => Find(cardId) ?? CreateDto(cardId);

    private static PlayerCardDTO CreateDto(int cardId)
    {
        var row = new PlayerCardDTO { Id = Table.CreateIndex(), CardId = cardId, CardLevel = 1 };
        Table.Add(row);
        return row;
    }
}
