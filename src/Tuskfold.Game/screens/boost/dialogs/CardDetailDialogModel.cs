using Tuskfold.Buf;
using Tuskfold.Card;
using Tuskfold.Common;
using Tuskfold.Dialog.GachaResult;

namespace Tuskfold.Dialog.CardDetail;

/// <summary>The card to show, and whom to tell after each upgrade.</summary>
public sealed record CardDetailDialogData(int CardId, Action<CardDetailDialogModel>? OnUpgrade);

/// <summary>One of the card's effects, at its level and at the next.</summary>
public readonly record struct CardDetailDialogCellData(
    CardEffectType CardEffectType, string Description, float BeforeRate, float AfterRate);

/// <summary>One card's details, and its upgrade, which costs only the experience that its copies have earned.</summary>
public sealed class CardDetailDialogModel
{
    public CardModel CardModel { get; private set; } = null!;

    public GaugeModel GaugeModel { get; private set; } = null!;

    private int CardId => CardModel.CardData.CardId;

    public void Setup(int cardId) => (CardModel, GaugeModel) = (new(cardId), new(0, 0));

    public void UpdateModel() => CardModel.UpdateProgress(GaugeModel);

    public List<CardDetailDialogCellData> CreateCellData() => [.. CardModel.EffectTypes.Select(CreateCellData)];

    /// <summary>Raises the card by a level. Without a full gauge it does nothing, and answers false.</summary>
    public bool Upgrade()
    {
        UpdateModel();
        if (!GaugeModel.IsFull())
            return false;
        PlayerCardService.I.AddLevel(CardId, 1);
        SendUpgradeCardEvent(CardId);
        return true;
    }

    public BufResultDialogData CreateBufResultDialogData() =>
        new([new(0, CardModel.CardData.RarityType, new(0, RewardType.Card, CardId, 1))]);

    private static void SendUpgradeCardEvent(int cardId)
    {
        if (PlayerCardService.I.TryGetCard(cardId, out var held))
            AnalyticsService.I.SendUpgradeCardEvent(cardId, held.CardLevel);
    }

    private CardDetailDialogCellData CreateCellData(CardEffectType type)
    {
        var (rarity, level) = (CardModel.CardRarityModel, CardModel.Level.CurrentValue);
        return new(
            type, Effects.Describe(type), rarity.GetEffectRate(type, level), rarity.GetEffectRate(type, level + 1));
    }
}
