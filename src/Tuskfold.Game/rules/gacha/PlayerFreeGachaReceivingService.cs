using Shared.Database;
using Shared.Database.Player;

/// <summary>Which free gift sets the player has received.</summary>
public sealed class PlayerFreeGachaReceivingService : Singleton<PlayerFreeGachaReceivingService>
{
    private static PlayerFreeGachaReceivingDAO Table => DBModel.I.Player.PlayerFreeGachaReceiving;

    public void Record(int giftId)
    {
        if (Exist(giftId))
            return;
        Table.Add(new PlayerFreeGachaReceivingDTO { Id = Table.CreateIndex(), GiftId = giftId });
        Table.SaveAll();
    }

    public bool Exist(int giftId) => Table.Values.Any(row => row.GiftId == giftId);

    public bool Exist() => Table.Values.Count > 0;

    /// <summary>The smallest id received; 0 when there is none.</summary>
    public int GetMinGiftId() => Exist() ? Table.Values.Min(row => row.GiftId) : 0;
}
