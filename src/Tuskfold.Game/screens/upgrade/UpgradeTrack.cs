namespace Tuskfold.Home;

/// <summary>Something whose level coins raise: its table, where its level is kept, and how it is reported.</summary>
/// <param name="Step">The price and the value of a level at an evolution; null past the last.</param>
/// <param name="LastCost">The price of an evolution's last level.</param>
/// <param name="Report">Takes the timeline, the evolution and the level bought.</param>
internal sealed record UpgradeTrack(
    string Table,
    string Unit,
    Func<int, int, (int Cost, float Value)?> Step,
    Func<int, int?> LastCost,
    Action<int> Store,
    Action<int, int, int> Report)
{
    public static readonly UpgradeTrack Meat = new(
        "meat_production",
        "/s",
        (evolution, level) =>
            MeatProductionService.I.GetMeatProductionDTO(evolution, level) is { } row ? (row.Coin, row.Speed) : null,
        evolution => MeatProductionService.I.GetLastMeatProductionDTO(evolution)?.Coin,
        level => PlayerInGameService.I.UpdateFoodProductionLevel(level),
        (timeline, evolution, level) => AnalyticsService.I.SendUpdateMeetEvent(timeline, evolution, level));

    public static readonly UpgradeTrack Fortress = new(
        "fortress_hp",
        "",
        (evolution, level) =>
            FortressService.I.GetFortressHpDTO(evolution, level) is { } row ? (row.Coin, row.Hp) : null,
        evolution => FortressService.I.GetLastFortressHp(evolution)?.Coin,
        level => PlayerInGameService.I.UpdateFortressLevel(level),
        (timeline, evolution, level) => AnalyticsService.I.SendUpgradeHpEvent(timeline, evolution, level));

    /// <summary>What the button offers to a player who owns a level.</summary>
    public (int Level, int Cost, float Value) OfferAfter(int evolution, int level)
    {
        var owned = Step(evolution, level) ?? throw MasterRows.Missing(Table, $"evolution {evolution}, level {level}");
        return Step(evolution, level + 1) is { } next
            ? (level + 1, next.Cost, owned.Value)
            : (0, LastCost(evolution) ?? 0, owned.Value);
    }

    /// <summary>Has the button offer what follows the owned level.</summary>
    public void Offer(UpgradeButtonModel button, int evolution, int level)
    {
        var offer = OfferAfter(evolution, level);
        button.SetUpgradeData(offer.Level, offer.Cost, offer.Value);
    }

    public UpgradeButtonModel CreateButtonModel(int evolution, int level)
    {
        var offer = OfferAfter(evolution, level);
        return new(offer.Level, offer.Cost, offer.Value, Unit);
    }
}
