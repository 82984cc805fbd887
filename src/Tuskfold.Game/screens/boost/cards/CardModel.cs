using Tuskfold.Common;

namespace Tuskfold.Card;

/// <summary>One card, and how far the player has levelled it.</summary>
public sealed class CardModel : Model
{
    private readonly ReactiveProperty<int> _level;

    public CardModel(int cardId)
    {
        CardData = CardService.I.GetData(cardId) ?? throw MasterRows.Missing("card", $"card {cardId}");
        CardRarityModel = CardRarityService.I.GetModel(CardData.RarityType)
            ?? throw MasterRows.Missing("card_rarity", $"the rarity {CardData.RarityType}");
        RarityColor = ColorDefine.GetRarityColor(CardData.RarityType);
        _level = new(GetLevel());
    }

    public CardData CardData { get; }

    public CardRarityModel CardRarityModel { get; }

    public Color RarityColor { get; }

    /// <summary>0 while the player does not own the card.</summary>
    public ReadOnlyReactiveProperty<int> Level => _level;

    /// <summary>The one or two things that the card multiplies.</summary>
    public CardEffectType[] EffectTypes =>
        [.. new[] { CardData.EffectType1, CardData.EffectType2 }.Where(type => type != CardEffectType.None)];

    private PlayerCardData? Held => PlayerCardService.I.TryGetCard(CardData.CardId, out var held) ? held : null;

    public int GetLevel() => Held?.CardLevel ?? 0;

    public void UpdateLevel() => _level.Value = GetLevel();

    /// <summary>What the copies have earned, less what the levels so far have cost. Copies are never used up.</summary>
    public int GetCurrentExp() =>
        Held is { } held ? held.CardCount * CardData.ExpToDistribute - CardRarityModel.GetTotalExp(held.CardLevel) : 0;

    /// <summary>What the next level costs; 0 at the top level, and for a card that is not owned.</summary>
    public int GetMaxExp() => Held is { } held ? CardRarityModel.GetNextLevelExp(held.CardLevel) : 0;

    /// <summary>Reads the level again, and shows the way to the next one on a gauge.</summary>
    public void UpdateProgress(GaugeModel gauge)
    {
        UpdateLevel();
        gauge.UpdateValue(GetMaxExp(), GetCurrentExp(), CardRarityModel.IsMaxLevel(_level.Value));
    }
}
