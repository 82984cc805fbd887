using Shared.Database;

/// <summary>When the shop and its speed-up offers open.</summary>
public sealed class ShopParameterService : Singleton<ShopParameterService>
{
    public int ShopUnlockBattleCount { get; private set; }
    public int SmallSpeedUpUnlockEvolutionLevel { get; private set; }

    /// <summary>Seconds from owning the small speed-up until the big one is offered.</summary>
    public float BigSpeedUpUnlockInterval { get; private set; }

    public void Init()
    {
        ShopUnlockBattleCount = GetInt("shop_unlock_battle_count");
        SmallSpeedUpUnlockEvolutionLevel = GetInt("small_speed_up_unlock_evolution_level");
        BigSpeedUpUnlockInterval = GetFloat("big_speed_up_unlock_interval");
    }

    /// <summary>The number under a keyword; 0 when there is none.</summary>
    public float GetFloat(string key) => DBModel.I.Game.ShopParameter.Find(key)?.Number ?? 0f;

    public int GetInt(string key) => (int)GetFloat(key);

    public bool GetBool(string key) => GetFloat(key) != 0f;
}
