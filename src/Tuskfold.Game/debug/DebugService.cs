/// <summary>The debug menu's stored switches. Nothing outside the menu reads them.</summary>
public static class DebugService
{
    /// <summary>
    /// Keys of the manual clock, which lives in the save file. The other settings are in
    /// Preferences under their property's own name, so renaming one of those properties loses sight
    /// of its stored value.
    /// </summary>
    private const string ManualKey = "isManualDateTime", OffsetKey = "manualDiffTime";

    public static bool IsDebugRemoveAdMode
    {
        get => IsOn(nameof(IsDebugRemoveAdMode));
        set => Switch(nameof(IsDebugRemoveAdMode), value);
    }

    public static bool IsForceUpdateMaster
    {
        get => IsOn(nameof(IsForceUpdateMaster));
        set => Switch(nameof(IsForceUpdateMaster), value);
    }

    public static bool IsMasterEveryTimeUpdate
    {
        get => IsOn(nameof(IsMasterEveryTimeUpdate));
        set => Switch(nameof(IsMasterEveryTimeUpdate), value);
    }

    public static string MasterEnv
    {
        // Dev applies until an environment has been stored.
        get => Preferences.Get(nameof(MasterEnv), GlobalMasterEnv.Dev);
        set => Preferences.Set(nameof(MasterEnv), value);
    }

    private static KeyValueFile Preferences => App.Current.Preferences;

    public static bool IsManualDateTime() => SaveFileUtility.Get(ManualKey, false);

    /// <summary>The stored clock offset, in seconds.</summary>
    public static long GetManualDiffTime() => SaveFileUtility.SaveFile.Get(OffsetKey, 0L);

    /// <summary>
    /// The offset is stored whatever the flag says, so a caller that turns the manual clock off
    /// also decides what offset remains.
    /// </summary>
    public static void SetManualDateTime(bool isManual, long manualDiffTime)
    {
        SaveFileUtility.SaveFile.Set(ManualKey, isManual);
        SaveFileUtility.SaveFile.Set(OffsetKey, manualDiffTime);
    }

    /// <summary>
    /// Only 1 counts as on: a key that was never stored reads as 0, hence off.
    /// </summary>
    private static bool IsOn(string key) => Preferences.Get(key, 0) == 1;

    private static void Switch(string key, bool isOn) => Preferences.Set(key, isOn ? 1 : 0);
}
