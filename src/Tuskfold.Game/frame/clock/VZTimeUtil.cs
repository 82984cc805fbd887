using System.Globalization;
using Tuskfold;

/// <summary>
/// The one source of "now". Game seconds count from 1970 on the local wall clock, with no time zone, so their calendar
/// fields are the player's own date and time.
/// </summary>
public static class VZTimeUtil
{
    /// <summary>How master data writes a date.</summary>
    public const string DateFormat = "yyyy-M-d H:mm:ss";

    private const int ServerZoneHours = 9;

    public static readonly DateTime UnixEpoch = new(1970, 1, 1);

    /// <summary>Seconds added to every reading of the clock.</summary>
    public static long DiffTimeFromServer => App.Current.Get<Offset>().Seconds;

    /// <summary>The wall clock to the fraction of a second, without <see cref="DiffTimeFromServer"/>.</summary>
    public static DateTime LocalNow => GameHost.Current.Clock.GetLocalNow().DateTime;

    public static long GetNow() => GetUnixTime(LocalNow) + DiffTimeFromServer;

    public static DateTime GetDateTime(long seconds) => UnixEpoch.AddSeconds(seconds);

    public static long GetUnixTime(DateTime time) => (time - UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static string GetTimeStr(long seconds) => Format(seconds, DateFormat);

    public static bool IsDurgingTerm(string start, string end) => IsDurgingTerm(start, end, GetDateTime(GetNow()));

    /// <summary>Both ends are inclusive, and either may be open. A malformed one always fails.</summary>
    public static bool IsDurgingTerm(string start, string end, DateTime now)
    {
        var hasBegun = start == GlobalWord.MasterNone || ParseMasterDateTime(start) <= now;
        var hasEnded = end != GlobalWord.MasterNone && ParseMasterDateTime(end) < now;
        return hasBegun && !hasEnded;
    }

    /// <summary>Whether a new day has begun since <paramref name="time"/>.</summary>
    public static bool IsOverDateLine(long time) => GetRemainOverDateLineTime(time) < 1;

    /// <summary>Seconds from now to the first date line after <paramref name="time"/>; negative once passed.</summary>
    public static long GetRemainOverDateLineTime(long time) =>
        NextLine(time, GlobalParameter.DateLineHour) - GetNow();

    public static string FormatTime(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:D2}:{seconds % 60:D2}");

    public static void InitDiffTimeFromServer(double serverSeconds) =>
        SetDiffTimeFromServer((long)serverSeconds + ServerZoneHours * TimeSpan.SecondsPerHour - GetUnixTime(LocalNow));

    public static void SetDiffTimeFromServer(long seconds) => App.Current.Get<Offset>().Seconds = seconds;

    public static void AddDiffTimeFromServer(long seconds) => SetDiffTimeFromServer(DiffTimeFromServer + seconds);

    /// <summary>Reads the seconds as universal time.</summary>
    public static DateTime GetLocalDateTime(long seconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(GetDateTime(seconds), GameHost.Current.Clock.LocalTimeZone);

    public static string GetTimeStrWithoutSeconds(long seconds) => Format(seconds, "MM/dd HH:mm");

    /// <summary>A time left, in which the minute that is running counts as a whole one.</summary>
    public static string GetTimeStrWithJapnanese(long seconds)
    {
        var left = TimeSpan.FromSeconds(seconds + 60);
        return string.Create(CultureInfo.InvariantCulture, $"{left.Days}日{left.Hours}時間{left.Minutes}分");
    }

    public static int GetNowDay() => (int)(GetNow() / TimeSpan.SecondsPerDay);

    /// <summary>The day of the week, Sunday being 0, of a day that begins at four o'clock.</summary>
    public static int GetNowWeek() => (int)GetDateTime(VZUtil.GetNextDate()).AddDays(-1).DayOfWeek;

    public static long ConvertStringToDate(string text) => GetUnixTime(ParseMasterDateTime(text));

    public static bool IsPrevDateTime(string text, long now) => now >= ConvertStringToDate(text);

    public static bool IsFutureDateTime(string text, long now) => now < ConvertStringToDate(text);

    public static DateTime ParseMasterDateTime(string text) =>
        DateTime.ParseExact(text, DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The first time after <paramref name="time"/> at which the clock strikes that hour.</summary>
    internal static long NextLine(long time, int hour)
    {
        var moment = GetDateTime(time);
        return GetUnixTime(moment.Date.AddDays(moment.Hour >= hour ? 1 : 0).AddHours(hour));
    }

    private static string Format(long seconds, string format) =>
        GetDateTime(seconds).ToString(format, CultureInfo.InvariantCulture);

    private sealed class Offset
    {
        public long Seconds { get; set; }
    }
}
