/// <summary>Everything the player can be given. Master data stores these by name.</summary>
public enum RewardType
{
    None,
    NoAds,
    Coin,
    Gem,
    Card,
    Item,
    SmallSpeedUp,
    BigSpeedUp,
    Pack,
    Pack_Starter,
    Pack_NoAds,
    Pack_Beginners,
}
