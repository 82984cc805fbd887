/*
 * Keeps a tally by name for one monkey run. The referee adds battles, payouts and ads through
 * Count and calls CountDeeds as it checks frames, while the monkey reports its taps to CountTap.
 * MonkeyCommand asks Includes for the essentials and prints the tally at the end.
 */
using Shared.Database;
using Shared.Database.Player;

namespace Tuskfold.Playtest;

/// <summary>What a monkey came across, and how often. Deeds are read off the save: a tap proves nothing.</summary>
internal sealed class Visits
{
    public const string Battles = "battles begun", Draws = "draws", Shop = "taps in ShopPage";

    /// <summary>A deed is done whenever its figure rises.</summary>
    private static readonly (string Name, Func<int> Figure)[] Deeds =
    [
        ("upgrades", () => Progress.CurrentFoodProductionLevel + Progress.CurrentFortressLevel),
        ("units unlocked", () => Save.PlayerCharacter.Values.Count),
        ("evolutions", () => Progress.CurrentEvolutionLevel),
        ("missions claimed", () => Save.PlayerDailyMissionInfo.Value.AchievementLevel),
        ("speed-ups", () => Progress.RemainingSpeedUpTimeReactive.CurrentValue),
        (Draws, () => PlayerCardGachaService.I.GetDrawCount() + Save.PlayerFreeGachaReceiving.Values.Count),
        ("card upgrades", () => Save.PlayerCard.Values.Sum(card => card.CardLevel - 1)),
        ("shop videos", () => Save.PlayerVideoAdShop.Values.Sum(offer => offer.RewardCount)),
        ("shop purchases", () => Purchases),
    ];

    /// <summary>How the names of the nodes that are screens end.</summary>
    private static readonly string[] ScreenKinds = ["Page", "Popup", "Dialog", "Placard", "Sheet"];

    /// <summary>
    /// Ordinal order keeps the printed lines in the same sequence for the same seed.
    /// </summary>
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until the first reading, which therefore sets a baseline and counts nothing.
    /// </summary>
    private readonly int?[] _figures = new int?[Deeds.Length];

    /// <summary>
    /// The referee compares this with the frame before to excuse coins that a purchase brought.
    /// </summary>
    public static int Purchases => Save.PlayerPurchaserShop.Values.Sum(product => product.PurchaseCount);

    private static PlayerModel Save => DBModel.I.Player;

    private static PlayerInGameService Progress => PlayerInGameService.I;

    public bool Includes(string what) => _counts.ContainsKey(what);

    public void Count(string what) => _counts[what] = _counts.GetValueOrDefault(what) + 1;

    public void CountTap(Node control)
    {
        // Bare kinds such as "Popup" are dropped, then the innermost screen wins:
        // ".../ShopPage/Offer 2/Buy" counts as "taps in ShopPage", the text of Shop.
        var above = control.Path.Split('/').Except(ScreenKinds);
        if (above.LastOrDefault(name => ScreenKinds.Any(name.EndsWith)) is { } screen)
            Count($"taps in {screen}");
    }

    public void CountDeeds()
    {
        foreach (var (index, (name, read)) in Deeds.Index())
        {
            var figure = read();
            // Readings of 3, 5, 0, 1 count two deeds: a rise counts once whatever its size, and a
            // fall only lowers the baseline.
            if (figure > _figures[index])
                Count(name);
            _figures[index] = figure;
        }
    }

    public void Print(TextWriter output)
    {
        foreach (var (what, count) in _counts)
            output.WriteLine($"{count,8} {what}");
    }
}
