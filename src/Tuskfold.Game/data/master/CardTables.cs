namespace Shared.Database.Game;

/// <summary>A boost card.</summary>
public sealed class CardDTO : MasterVO
{
    public int CardId;
    public string Name = "";
    public string RarityType = "";
    public string EffectType1 = "";
    public string EffectType2 = "";
    public string IconPath = "";
    public string Description = "";
    public int ExpToDistribute;
}

public sealed class CardDAO() : MasterDAO<CardDTO>("card");

/// <summary>The text shown for a card effect.</summary>
public sealed class CardEffectDTO : MasterVO
{
    public string EffectType = "";
    public string Description = "";
}

public sealed class CardEffectDAO() : MasterDAO<CardEffectDTO>("card_effect");

/// <summary>Experience and effect rates of one card level of a rarity.</summary>
public sealed class CardRarityDTO : MasterVO
{
    public int Level;
    public string RarityType = "";
    public int Exp;
    public float CharacterAttackUpEffectRate;
    public float CharacterHpUpEffectRate;
    public float MeatProductionSpeedUpEffectRate;
    public float FortressHpUpEffectRate;
    public float CoinDropUpEffectRate;
}

public sealed class CardRarityDAO() : MasterDAO<CardRarityDTO>("card_rarity");

/// <summary>The weight of a rarity at one gacha level.</summary>
public sealed class CardGachaRateDTO : MasterVO
{
    public int GachaId;
    public string RarityType = "";
    public float Probability;
}

public sealed class CardGachaRateDAO() : MasterDAO<CardGachaRateDTO>("card_gacha_rate");

/// <summary>One gift of a free gacha set.</summary>
public sealed class FreeGachaDTO : MasterVO
{
    public int GiftId;
    public string RewardType = "";
    public int ItemId;
    public int ItemCount;
}

public sealed class FreeGachaDAO() : MasterDAO<FreeGachaDTO>("free_gacha");

/// <summary>The draws that one gacha level takes.</summary>
public sealed class CardGachaDTO : MasterVO
{
    public int GachaId;
    public int Exp;
}

public sealed class CardGachaDAO() : MasterDAO<CardGachaDTO>("card_gacha");

/// <summary>A gacha animation number by key.</summary>
public sealed class GachaParameterDTO : KeywordVO
{
    public float Number;
}

public sealed class GachaParameterDAO() : MasterDAO<GachaParameterDTO>("gacha_parameter");
