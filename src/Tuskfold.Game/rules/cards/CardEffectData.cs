using Shared.Database.Game;

namespace Tuskfold.Card;

/// <summary>The text that describes an effect type.</summary>
public sealed class CardEffectData(CardEffectDTO dto)
{
    public CardEffectType Type { get; } = EnumExt.TryConversionStringToEnum<CardEffectType>(dto.EffectType);
    public string Description { get; } = dto.Description;
}
