using System.Globalization;
using System.Text.RegularExpressions;
namespace Shared.Database.Game;

// The conditions that take more than a line.
public sealed partial class MasterRules
{
    private const string DateFormat = VZTimeUtil.DateFormat;
    private const string SeesTooLittle = "is below attack_range, so the unit cannot see all that it can reach";
    private const string ThrowsTooSoon = "is shorter than the unit takes to lift, hold and replace what it throws";

    private static readonly string[] ThrowPhases = ["_lift_time", "_stay_time", "_after_throw_generate_time"];

    // A thrower's keys begin with its template's name: CatStone has cat_stone_lift_time. Other units have none.
    private bool HasTimeToThrow(string template, float interval)
    {
        var prefix = WordStart().Replace(template, "_").ToLowerInvariant();
        var phases = _game.Parameter.Values.Where(row => ThrowPhases.Any(phase => row.Keyword == prefix + phase));

        // In decimals, as they were written: as floats 0.2 + 0.1 + 0.3 need not be 0.6.
        return Math.Round(phases.Sum(row => (double)row.Number), 4) <= Math.Round(interval, 4);
    }

    private static bool HasThreeUnits(EvolutionDTO row) =>
        new[] { row.FirstCharacterId, row.SecondCharacterId, row.ThirdCharacterId }.Distinct().Count() == 3;

    // The slots take the units in the order of the unit table, and their costs in the order of the line-up.
    private bool SlotsFollowUnitTable(EvolutionDTO row)
    {
        int[] slots = [row.FirstCharacterId, row.SecondCharacterId, row.ThirdCharacterId];
        if (!HasThreeUnits(row))
            return true;
        var listed = _game.Character.Values.Select(unit => unit.CharacterId).Where(slots.Contains).Distinct().ToList();
        return slots.Where(listed.Contains).SequenceEqual(listed);
    }

    // Winning battle 1 opens battle 2, whatever the evolution.
    private bool HasEveryBattle(EvolutionDTO row) =>
        !origin.IsReadable(_game.Battle) || Enumerable.Range(1, 2).All(level => _game.Battle.Values.Any(b =>
            (b.TimelineId, b.EvolutionLevel, b.BattleLevel) == (row.TimelineId, row.EvolutionLevel, level)));

    private bool HasCell(ShopLayoutDTO row) => !_game.Shop.Values.Any(offer =>
        offer.ShopId == row.ShopId && offer.CostType is nameof(ShopCostType.Free) or nameof(ShopCostType.Daily));

    private static bool IsTermDate(string text) =>
        text == GlobalWord.MasterNone
        || DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, default, out _);

    /// <summary>A version that the rules accept where a lowest app version is asked for.</summary>
    public static bool IsMinimumVersion(string text) => text is "" or "null" || AppVersion().IsMatch(text);

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>An app version as the rules accept it: three whole numbers, as 1.2.0.</summary>
    [GeneratedRegex(@"^[0-9]{1,9}\.[0-9]{1,9}\.[0-9]{1,9}\z")]
    public static partial Regex AppVersion();

    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordStart();
}
