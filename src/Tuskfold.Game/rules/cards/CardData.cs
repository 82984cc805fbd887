using Shared.Database.Game;

namespace Tuskfold.Card;

/// <summary>One boost card. There is one object per card, shared by every holder.</summary>
public sealed class CardData(CardDTO dto)
{
    public int CardId { get; } = dto.CardId;
    public string Name { get; } = dto.Name;
    public RarityType RarityType { get; } = EnumExt.TryConversionStringToEnum<RarityType>(dto.RarityType);
    public CardEffectType EffectType1 { get; } = EnumExt.TryConversionStringToEnum<CardEffectType>(dto.EffectType1);
    public CardEffectType EffectType2 { get; } = EnumExt.TryConversionStringToEnum<CardEffectType>(dto.EffectType2);
    public string IconPath { get; } = dto.IconPath;
    public string Description { get; } = dto.Description;

    /// <summary>The experience one copy is worth.</summary>
    public int ExpToDistribute { get; } = dto.ExpToDistribute;
}
