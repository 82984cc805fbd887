/// <summary>Coins won at a place in the world: what an enemy dropped, or the battle's total after a gain.</summary>
public readonly record struct CollectCoinDTO(int CoinCount, bool IsPlayer, Vector3 Position);
