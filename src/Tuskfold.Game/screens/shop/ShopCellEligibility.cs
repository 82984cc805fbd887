namespace Tuskfold.Shop;

/// <summary>Holds an offer back until the player qualifies for it.</summary>
public interface IShopCellEligibility
{
    bool IsEligibility();
}

/// <summary>The small speed-up is offered from a set evolution of the first timeline on.</summary>
public sealed class SmallSpeedUpShopCellEligibility : IShopCellEligibility
{
    public bool IsEligibility() =>
        !PlayerInGameService.I.IsFirstTimeLine
        || PlayerInGameService.I.CurrentEvolutionLevel >= ShopParameterService.I.SmallSpeedUpUnlockEvolutionLevel;
}

/// <summary>The big speed-up is offered a while after the shop first finds the small one owned.</summary>
public sealed class BigSpeedUpShopCellEligibility : IShopCellEligibility
{
    private const TimeRecordType Stamp = TimeRecordType.UnlockedBigSpeedUp;

    public bool IsEligibility()
    {
        if (!PlayerPurchaseProductService.I.SmallSpeedUp)
            return false;
        if (!TimeRecordService.I.ExistRecord(Stamp))
            TimeRecordService.I.Record(Stamp);
        return TimeRecordService.I.HasTimeElapsed(Stamp, ShopParameterService.I.BigSpeedUpUnlockInterval);
    }
}
