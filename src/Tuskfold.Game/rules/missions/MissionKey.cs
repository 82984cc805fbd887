/// <summary>The names of the play actions that daily missions count.</summary>
public static class MissionKey
{
    public const string CoinCollection = "coin_collection";
    public const string EnemyDefeat = "enemy_defeat";
    public const string FoodProduction = "food_production";
    public const string UnitSpawn = "unit_spawn";
    public const string Ad = "ad";
    public const string RewardAds = "reward_video_ad";
    public const string InterstitialAd = "interstitial_ad";

    /// <summary>What every per-slot key starts with; the slot number follows.</summary>
    public const string UnitSlotPrefix = UnitSpawn + "_";

    /// <summary>The key that counts the units sent from one slot (1 to 3) of the line-up.</summary>
    public static string UnitSlot(int slot) => $"{UnitSlotPrefix}{slot}";
}
