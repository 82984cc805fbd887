namespace Shared.Database.Player;

/// <summary>Copies and level of one boost card.</summary>
public sealed class PlayerCardDTO : PlayerBaseDTO
{
    public int CardId;
    public int CardCount;
    public int CardLevel;
}

public sealed class PlayerCardDAO() : PlayerBaseDAO<PlayerCardDTO>("player_card");

/// <summary>A free gacha gift that has been received.</summary>
public sealed class PlayerFreeGachaReceivingDTO : PlayerBaseDTO
{
    public int GiftId;
}

public sealed class PlayerFreeGachaReceivingDAO()
    : PlayerBaseDAO<PlayerFreeGachaReceivingDTO>("player_free_gacha_receiving");

/// <summary>How many cards have been drawn.</summary>
public sealed class PlayerCardGachaDTO : PlayerBaseDTO
{
    public int DrawCount;
}

public sealed class PlayerCardGachaDAO() : PlayerBaseDAO<PlayerCardGachaDTO>("player_card_gacha", _isSingleCol: true);
