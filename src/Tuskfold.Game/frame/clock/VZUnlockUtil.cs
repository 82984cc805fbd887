using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>A master row that is offered for a term, from some version of the game on.</summary>
public interface IUnlockData
{
    string StartDate { get; }

    string EndDate { get; }

    string VersionIOS { get; }

    /// <summary>The minimum version that counts.</summary>
    string VersionAndroid { get; }
}

/// <inheritdoc cref="IUnlockData"/>
public sealed record UnlockData(string StartDate, string EndDate, string VersionIOS, string VersionAndroid)
    : IUnlockData;

/// <summary>Decides whether a master row is unlocked.</summary>
public static partial class VZUnlockUtil
{
    [GeneratedRegex("[0-9]..*[0-9]")]
    private static partial Regex VersionPattern { get; }

    public static bool IsUnlock(string start, string end, string versionIOS, string versionAndroid) =>
        IsUnlock(new UnlockData(start, end, versionIOS, versionAndroid), VZTimeUtil.GetDateTime(VZTimeUtil.GetNow()));

    public static bool IsUnlock(IUnlockData data, DateTime now) =>
        VZTimeUtil.IsDurgingTerm(data.StartDate, data.EndDate, now)
        && IsUnlockTargetAppVer(data.VersionAndroid, VZAppVersion.GetAppVersion());

    /// <summary>Whether the app is at least the target. A target that looks like no version imposes nothing.</summary>
    public static bool IsUnlockTargetAppVer(string? target, string appVersion) =>
        !VersionPattern.IsMatch(target ?? "") || ParseVer(appVersion).CompareTo(ParseVer(target!)) >= 0;

    public static (int Major, int Minor, int Patch) ParseVer(string version)
    {
        var parts = version.Split('.');
        return (Part(0), Part(1), Part(2));

        int Part(int index) => index < parts.Length ? int.Parse(parts[index], CultureInfo.InvariantCulture) : 0;
    }
}
