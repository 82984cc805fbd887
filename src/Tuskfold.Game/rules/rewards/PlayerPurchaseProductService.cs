/*
 * Keeps three lasting purchases as flags in one player row and applies each to the running game
 * when it is granted. GiftUtility.GrantGift calls the setters, which change the row first and then
 * the banner or the play speed.
 */
using Shared.Database;
using Shared.Database.Player;

/// <summary>The products the player owns for good.</summary>
public sealed class PlayerPurchaseProductService : Singleton<PlayerPurchaseProductService>
{
    private static PlayerPurchaseProductDAO Table => DBModel.I.Player.PlayerPurchaseProduct;

    public bool NoAds => Table.Value.NoAds;
    public bool SmallSpeedUp => Table.Value.SmallSpeedUp;
    public bool BigSpeedUp => Table.Value.BigSpeedUp;

    public void SetNoAds()
    {
        Table.Change(row => row.NoAds = true);
        AdService.I.HideBannerBottom();
    }

    public void SetSmallSpeedUp()
    {
        Table.Change(row => row.SmallSpeedUp = true);
        UsePermanentSpeed("ingame_purchase_small_speed_up_default_mult");
    }

    public void SetBigSpeedUp()
    {
        Table.Change(row => row.BigSpeedUp = true);
        UsePermanentSpeed("ingame_purchase_big_speed_up_default_mult");
    }

    /// <summary>
    /// Both speed-up products set the same play speed through here, so the one granted last decides
    /// it.
    /// </summary>
    private static void UsePermanentSpeed(string multiplierKey)
    {
        PlayerInGameService.I.UpdateSpeedUpTime(0);
        PlayerInGameService.I.UpdateInGamePlaySpeed(ParameterService.I.GetParam(multiplierKey));
    }
}
