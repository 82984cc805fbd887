using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

/// <summary>Small conversions that every layer uses. None depends on the machine's culture.</summary>
public static partial class VZUtil
{
    // Without the characters that are easily mistaken for one another.
    private const string UserIdAlphabet = "abcdefghkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private static readonly JsonSerializerOptions CloneOptions = new() { IncludeFields = true };

    /// <summary>A counter's short text, such as 4.1k: three digits at most below a billion, never rounded up.</summary>
    public static string FormatNumber(int number)
    {
        if (number < 1000)
            return number.ToString(CultureInfo.InvariantCulture);
        // In decimal arithmetic, since a double holds 4.1 as a little less.
        var (value, suffix) = number < 1_000_000 ? (number / 1000m, "k") : (number / 1_000_000m, "m");
        var shown = decimal.Round(value, value < 10 ? 2 : value < 100 ? 1 : 0, MidpointRounding.ToZero);
        return shown.ToString("0.##", CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>Up to a minute stays as it is; a tie goes to the even multiple.</summary>
    public static int RoundToThirtySeconds(int seconds) =>
        seconds <= 60 ? seconds : (int)Math.Round(seconds / 30.0, MidpointRounding.ToEven) * 30;

    /// <summary>The address with the time in its query, so that no cache answers for it.</summary>
    public static string GetTimeStampUrl(string url) =>
        string.Create(CultureInfo.InvariantCulture, $"{url}{(url.Contains('?') ? '&' : '?')}t={VZTimeUtil.GetNow()}");

    /// <inheritdoc cref="VZUnlockUtil.IsUnlockTargetAppVer"/>
    public static bool IsUnlockTargetAppVer(string? target, string appVersion) =>
        VZUnlockUtil.IsUnlockTargetAppVer(target, appVersion);

    public static (int Major, int Minor, int Patch) ParseVer(string version) => VZUnlockUtil.ParseVer(version);

    /// <summary>The next four o'clock in the morning, in game seconds.</summary>
    public static long GetNextDate() => VZTimeUtil.NextLine(VZTimeUtil.GetNow(), hour: 4);

    public static string ConvertSecondToTimeString(int seconds) => VZTimeUtil.FormatTime(seconds);

    /// <summary>A master date for display: with slashes and without its seconds.</summary>
    public static string GetArrangeTermStr(string date) => date.Replace('-', '/')[..^3];

    public static void SafeCall(Action? action) => action?.Invoke();

    public static void SafeCall(Subject<Unit>? stream) => stream?.OnNext(Unit.Default);

    public static void SafeCall<T>(Action<T>? action, T value) => action?.Invoke(value);

    public static void SafeCall<T1, T2>(Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    public static bool SafeEquals(float a, float b, float tolerance) => Math.Abs(a - b) <= tolerance;

    public static Color GetColorFromCode(string? code) => Color.TryParse(code, out var color) ? color : Color.Clear;

    public static string GetRGBHexFromColor(Color color) =>
        $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    public static byte ToByte(float value) => (byte)(Math.Clamp(value, 0, 1) * 255);

    public static string SetColor(string text, string color) => $"<color={color}>{text}</color>";

    public static string GetUrlEncodedText(string text) => Uri.EscapeDataString(text);

    public static string CreateUuid() => Guid.NewGuid().ToString("D");

    public static string GenerateUUIDv4() => Guid.NewGuid().ToString("N");

    public static string GenerateUserID(int length) => string.Concat(
        Enumerable.Range(0, Math.Max(length, 0)).Select(_ => UserIdAlphabet[Rng.Range(0, UserIdAlphabet.Length)]));

    public static int[] CommaToArray(string text) =>
        [.. CommaToArrayStr(text).Select(part => int.Parse(part, CultureInfo.InvariantCulture))];

    public static string[] CommaToArrayStr(string text) => text.Split(',');

    public static bool IsContainNum(int number, int[] numbers) => numbers.Contains(number);

    public static bool IsContainStr(string key, string[] keys) => keys.Contains(key);

    public static bool IsContainNumbers(int[] some, int[] others) => some.Intersect(others).Any();

    public static bool IsContainEnum<T>(string name) where T : struct, Enum => Enum.GetNames<T>().Contains(name);

    public static List<T> GetUnionList<T>(params T[][] arrays) => [.. arrays.SelectMany(array => array).Distinct()];

    /// <summary>Copies the public fields and properties, and everything they lead to.</summary>
    public static T CloneDeep<T>(T value) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(value, CloneOptions), CloneOptions)!;

    /// <summary>Runs the action under a stopwatch, for a debugger to read: nothing is reported.</summary>
    public static void ShowStopwatch(string tag, Action action)
    {
        var stopwatch = Stopwatch.StartNew();
        action();
        stopwatch.Stop();
    }
}
