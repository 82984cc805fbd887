/*
 * Writes each message with its level in front to the app's error output, unless the one switch
 * that all levels share, held by the current App, is off.
 */
namespace Tuskfold.Engine;

/// <summary>The developer's log, which can be switched off. Faults go to <see cref="Errors"/> instead.</summary>
public static class Log
{
    public static bool IsEnabled
    {
        get => !App.Current.Get<Switch>().IsOff;
        set => App.Current.Get<Switch>().IsOff = !value;
    }

    public static void Info(object? message) => Write("info", message);

    public static void Warning(object? message) => Write("warning", message);

    public static void Error(object? message) => Write("error", message);

    private static void Write(string level, object? message)
    {
        if (IsEnabled)
            App.Current.Options.ErrorOutput.WriteLine($"{level}: {message}");
    }

    /// <summary>
    /// The flag says off, not on, so its default of false leaves the log enabled.
    /// </summary>
    private sealed class Switch
    {
        public bool IsOff { get; set; }
    }
}
