/// <summary>What a boost card multiplies; None is an empty effect slot. Master data stores these by name.</summary>
public enum CardEffectType
{
    None,
    CharacterAttackUp,
    CharacterHpUp,
    MeatProductionSpeedUp,
    FortressHpUp,
    CoinDropUp,
}
