using Shared.Database.Game;

namespace Tuskfold.Card;

/// <summary>One level of the card gacha.</summary>
public sealed class CardGachaData(CardGachaDTO dto)
{
    public int GachaId { get; } = dto.GachaId;

    /// <summary>The draws that lead from the level before up to this one.</summary>
    public int Exp { get; } = dto.Exp;
}
