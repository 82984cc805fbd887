/// <summary>Log lines coloured by what they are about.</summary>
public static class VZDebug
{
    /// <summary>The colours of rich text, by name.</summary>
    public enum LogColor
    {
        Black, Blue, Brown, Cyan, Darkblue, Green, Grey, Lightblue, Lime,
        Magenta, Maroon, Navy, Olive, Orange, Purple, Red, Teal, Yellow,
    }

    public static string ColorText(string text, LogColor color) =>
        VZUtil.SetColor(text, color.ToString().ToLowerInvariant());

    public static void Log(string text) => DebugLog.Log(text);

    public static void Log(string text, LogColor color) => Log(ColorText(text, color));

    public static void LogError(string text) => DebugLog.LogError(ColorText(text, LogColor.Red));

    public static void DBLog(string text) => Log(text, LogColor.Maroon);

    public static void AdLog(string text) => Log("[AdService] " + text, LogColor.Olive);

    public static void ABLog(string text) => Log("[Bundle] " + text, LogColor.Purple);

    /// <summary>The bundle loader's line for each class is switched off.</summary>
    public static void ABLog(string text, string className) { }

    public static void LABLog(string text) => Log("[LocalBundle] " + text, LogColor.Olive);
}
