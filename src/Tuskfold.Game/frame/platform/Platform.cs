using Tuskfold;

/// <summary>The running game's version.</summary>
public static class VZAppVersion
{
    public static string GetAppVersion() => GameHost.Current.Device.AppVersion;
}

/// <summary>What the consent service needs to know of the machine.</summary>
public static class CommonNativePlugin
{
    private const string AdvertisingIdKey = "advertisingId";

    /// <summary>
    /// The IANA id of the local time zone, such as Europe/Paris. A Windows zone covers several places, and the
    /// machine's region picks the one meant: FLE Standard Time is Europe/Helsinki in FI and Europe/Sofia in BG.
    /// </summary>
    public static string GetTimeZoneNeme()
    {
        var zone = GameHost.Current.Clock.LocalTimeZone;
        var region = GameHost.Current.Device.Region;
        return !zone.HasIanaId && TimeZoneInfo.TryConvertWindowsIdToIanaId(zone.Id, region, out var id) ? id : zone.Id;
    }

    /// <summary>A desktop has no advertising id, so each installation makes up its own and keeps it.</summary>
    public static string GetAndroidADID()
    {
        var preferences = App.Current.Preferences;
        var id = preferences.Get(AdvertisingIdKey, "");
        if (id.Length == 0)
            preferences.Set(AdvertisingIdKey, id = VZUtil.CreateUuid());
        return id;
    }
}

/// <summary>Where the game keeps its own files.</summary>
public static class VZAndroidPath
{
    public static string GetInternalFilePath() => Path.GetFullPath(GameHost.Current.DataFolder);
}
