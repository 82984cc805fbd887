using Shared.Database.Player;

namespace Tuskfold.Card;

/// <summary>A copy of what the player holds of one card.</summary>
public readonly record struct PlayerCardData(int CardId, int CardCount, int CardLevel)
{
    public PlayerCardData(PlayerCardDTO dto) : this(dto.CardId, dto.CardCount, dto.CardLevel) { }
}
