using Shared.Database;
using Shared.Database.Player;

/// <summary>How many cards the player has ever drawn for gems.</summary>
public sealed class PlayerCardGachaService : Singleton<PlayerCardGachaService>
{
    private static PlayerCardGachaDAO Table => DBModel.I.Player.PlayerCardGacha;

    public void RecordDrawCount(int cont) => Table.Change(row => row.DrawCount = Saturating.Add(row.DrawCount, cont));

    public int GetDrawCount() => Table.Value.DrawCount;
}
