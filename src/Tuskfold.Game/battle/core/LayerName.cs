namespace TowerDefence;

/// <summary>The layers that the battle's overlap queries select by.</summary>
public static class LayerName
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string PlayerFortress = "PlayerFortress";
    public const string EnemyFortress = "EnemyFortress";
}

/// <summary>Names that mark a kind of battle object.</summary>
public static class TagName
{
    public const string Fortress = "Fortress";
}

/// <summary>What covers what on the battlefield. Within one order, the nearer thing covers the farther.</summary>
public static class DrawOrder
{
    public const int Land = -20;
    public const int Clouds = -19;
    public const int Shadows = -10;
    public const int Lane = 0;
    public const int Shells = 1;
    public const int ThrownItems = 3;
    public const int Effects = 10;
    public const int FortressBars = 30;
}
