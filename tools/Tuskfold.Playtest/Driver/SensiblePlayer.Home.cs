using System.Globalization;
using Tuskfold.Card;
using Tuskfold.Common;

namespace Tuskfold.Playtest;

// What it does between battles. Each move starts and ends on the Home tab, and does nothing while its tab is locked.
public sealed partial class SensiblePlayer
{
    private const float NextMissionSeconds = 3;

    /// <summary>What an offer is worth to it, beside a level of meat production at the same price.</summary>
    private const float UnitWorth = 1.7f, FortressWorth = 0.5f;

    /// <summary>Claims every mission that is cleared, and tells how many there were.</summary>
    public int ClaimMissions()
    {
        GoHome();
        var claimed = 0;
        for (; TryTap("Mission"); claimed++)
            game.Run(NextMissionSeconds);
        return claimed;
    }

    /// <summary>Evolves if it can, and tells whether it did.</summary>
    public bool Evolve()
    {
        // The tab opens on the evolution when there is one to be had.
        var evolves = Open("Upgrade") && TryTap("Evolve");
        if (evolves)
            game.Reach("Power up");
        GoHome();
        return evolves;
    }

    /// <summary>Buys the best bargain until it has to save up for it, and names the buttons that it pressed.</summary>
    public List<string> BuyUpgrades()
    {
        List<string> bought = [];
        if (!Open("Upgrade"))
            return bought;
        TryTap("Power up");
        while (BestBargain() is { IsInteractable: true, Node.Name: var name } && TryTap(name))
            bought.Add(name);
        GoHome();
        return bought;
    }

    /// <summary>Spends its gems on cards, levels up those that are ready, and tells how often it drew.</summary>
    public int DrawCards()
    {
        var draws = 0;
        if (!Open("Boost"))
            return draws;
        for (; TryTap("Free draw") || TryTap("Draw x10") || TryTap("Draw x1"); draws++)
            Dismiss(until: "Footer/Home", "OK");
        while (Scenes.FindAll<BoostCardCellVM>().FirstOrDefault(IsReady) is { } card)
        {
            game.Tap(card.Node.Name);
            game.Tap("Upgrade card");
            Dismiss(until: "Footer/Home", "OK", "Close");
        }

        GoHome();
        return draws;

        static bool IsReady(BoostCardCellVM card) =>
            TextOn(card.Node.GetAll<GaugeVM>().Single()).Split('/') is [var copies, var needed]
            && Number(copies) >= Number(needed);
    }

    private static string TextOn(Component part) => part.Node.GetAll<Label>().Single().Text;

    private static float Number(string shown) =>
        float.Parse(shown.TrimEnd('k', 'm'), CultureInfo.InvariantCulture)
        * shown[^1] switch { 'k' => 1e3f, 'm' => 1e6f, _ => 1 };

    private Button? BestBargain()
    {
        var worth = Slots.ToDictionary(slot => $"Unlock {slot}", _ => UnitWorth);
        (worth["Buy Meat"], worth["Buy Fortress"]) = (1, FortressWorth);
        return Scenes.FindAll<Button>()
            .Where(offer => worth.ContainsKey(offer.Node.Name))
            .MinBy(offer => Number(TextOn(offer)) / worth[offer.Node.Name]);
    }

    private bool Open(string tab)
    {
        GoHome();
        if (!TryTap($"Footer/{tab}"))
            return false;
        game.Reach("Footer/Home");
        return true;
    }
}
