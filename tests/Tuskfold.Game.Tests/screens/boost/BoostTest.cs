using Shared.Database;
using Tuskfold.Buf;
using Tuskfold.Gacha;

namespace Tuskfold.Game.Tests;

/// <summary>A player for whom the Boost tab has opened.</summary>
public abstract class BoostTest : HomeTest
{
    protected const int WoodenClub = 1, Campfire = 5, TurtleHelm = 11, GoldenTusk = 23;

    /// <summary>The saved cards, in the order in which they were first gained.</summary>
    protected static (int Id, int Copies, int Level)[] Cards =>
        [.. DBModel.I.Player.PlayerCard.Values.Select(row => (row.CardId, row.CardCount, row.CardLevel))];

    protected static string Board => string.Join(' ', Scenes.FindAll<BufBoardCellView>().Select(TextOf));

    /// <summary>The cells of the reveal that have been dealt so far.</summary>
    protected static string[] Dealt => Rows<CardGachaCellVM>();

    protected static string TextOf(Component part) => string.Join(
        '|', part.Node.GetAll<Label>().Where(label => label.IsRunning).Select(label => label.Text));

    protected static string[] Rows<T>() where T : Component => [.. Scenes.FindAll<T>().Select(TextOf)];

    /// <summary>Replaces the free draws with one set.</summary>
    protected static void OfferFree(params (RewardType Type, int Id)[] gifts)
    {
        var rows = Master.FreeGacha.Values;
        Assert.Equal(rows.Count, gifts.Length);
        foreach (var (row, gift) in rows.Zip(gifts))
            (row.RewardType, row.ItemId) = (gift.Type.ToString(), gift.Id);
        FreeGachaService.I.Init();
    }

    protected void OpenBoost(int gems = 0, bool hasFreeDraw = false)
    {
        Wallet.ResetGem();
        Wallet.AddGem(gems);
        if (!hasFreeDraw)
            PlayerFreeGachaReceivingService.I.Record(1);
        Arrive(ShopParameterService.I.ShopUnlockBattleCount);
        Game.Tap("Footer/Boost");
        Game.Reach("Rates");
    }

    /// <summary>Watches a reveal to its end, dismisses it, and waits for the tab to take input again.</summary>
    protected void FinishReveal()
    {
        Game.WaitUntil(() => Game.Sees("Tap to continue"), 40);
        Game.Run(0.3f);
        Game.Tap(Game.CanTap("OK") ? "OK" : "Backdrop");
        Game.Reach("Rates");
        Game.Run(0.3f);
    }

    /// <summary>A tap in a corner, beside any window.</summary>
    protected void TapBackdrop() => Game.TapAt(Screen.Size * -0.49f);
}
