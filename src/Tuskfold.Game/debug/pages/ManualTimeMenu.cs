/*
 * Lists the current game time with a stepper row for each calendar field. Show copies the time
 * into edited, each press moves that copy by one unit, and UpdateTime hands DebugService its
 * distance from the clock. Meanwhile a subscription rewrites the titles from Now, so they follow
 * the clock and not edited.
 */
using System.Globalization;

namespace DebugMenu;

/// <summary>Stores a clock offset. The game clock does not apply it, so the rows go on showing the real time.</summary>
public sealed class ManualTimeMenu : Menu
{
    private static readonly Color ManualColor = new(0, 1, 0);

    /// <summary>
    /// DateTime carries into the larger fields, but AddMonths clamps the day: 31 January plus a
    /// month is the last of February, and a step back then gives 28 or 29 January.
    /// </summary>
    private static readonly Field[] Fields =
    [
        new("年: {0}", time => time.Year, (time, step) => time.AddYears(step)),
        new("月: {0}", time => time.Month, (time, step) => time.AddMonths(step)),
        new("日: {0}", time => time.Day, (time, step) => time.AddDays(step)),
        new("時: {0}", time => time.Hour, (time, step) => time.AddHours(step)),
        new("分: {0}", time => time.Minute, (time, step) => time.AddMinutes(step)),
        new("秒: {0}", time => time.Second, (time, step) => time.AddSeconds(step)),
    ];

    private static DateTime Now => VZTimeUtil.GetDateTime(VZTimeUtil.GetNow());

    public override void Show()
    {
        var (list, edited) = (CreateList(), Now);
        var clock = list.AddItem(ClockTitle(edited), null);
        list.AddItem("サーバー時刻と同期", () => DebugService.SetManualDateTime(false, 0));
        // The rows share one edited variable, so presses add up across them: from 10:00:00, an
        // hour and then a minute give 11:01:00.
        var rows = Array.ConvertAll(Fields, field => list.AddChangeValueItem(
            field.Title(edited), isPlus => UpdateTime(edited = field.Add(edited, isPlus ? 1 : -1))));

        // Now holds whole seconds, so titles are rewritten when the second or the manual flag
        // changes, not at every frame. AddTo ends the watch with the list.
        Observable.EveryValueChanged(list, static _ => (Now, IsManual: DebugService.IsManualDateTime()))
            .Subscribe(state =>
            {
                clock.SetTitle(ClockTitle(state.Now), state.IsManual ? ManualColor : Color.White);
                foreach (var (row, field) in rows.Zip(Fields))
                    row.SetTitle(field.Title(state.Now), Color.White);
            })
            .AddTo(list);
    }

    protected override void HandleCreated() => Title = "時刻設定";

    private static string ClockTitle(DateTime time) =>
        "設定時刻: " + time.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// The offset is in seconds and negative for a past time: a target one hour ahead of the clock
    /// gives 3600.
    /// </summary>
    private static void UpdateTime(DateTime time) =>
        DebugService.SetManualDateTime(true, VZTimeUtil.GetUnixTime(time) - VZTimeUtil.GetNow());

    private sealed record Field(string Format, Func<DateTime, int> Read, Func<DateTime, int, DateTime> Add)
    {
        public string Title(DateTime time) => string.Format(CultureInfo.InvariantCulture, Format, Read(time));
    }
}
