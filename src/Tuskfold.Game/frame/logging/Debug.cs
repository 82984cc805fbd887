/*
 * Sends log calls of several shapes to the engine's log at three levels: info, warning and error.
 * Formatted calls first pass through Format, and then every line that is written goes through
 * Join, which appends the context if there is one. Debug and VZAdvancedDebugLog inherit these
 * static methods and only add further entry points, so a change to Join or Format reaches all of
 * them. Nothing here holds state, and the assertion methods have empty bodies.
 */
using System.Diagnostics;
using System.Globalization;
using EngineLog = Tuskfold.Engine.Log;

/// <summary>The engine's log with contexts and formats. Assertions are switched off.</summary>
public abstract class DebugLog
{
    public static void Log(object? message, object? context = null) => EngineLog.Info(Join(message, context));

    public static void LogWarning(object? message, object? context = null) => EngineLog.Warning(Join(message, context));

    public static void LogError(object? message, object? context = null) => EngineLog.Error(Join(message, context));

    /// <summary>
    /// Without a context the exception object itself reaches the engine's log; with one, Join has
    /// already turned it into text.
    /// </summary>
    public static void LogException(Exception error, object? context = null) => LogError(error, context);

    public static void LogFormat(string format, params object?[] args) => Log(Format(format, args));

    /// <summary>
    /// Reads the node here, so the context must not be null.
    /// </summary>
    public static void LogFormat(IHasNode context, string format, params object?[] args) =>
        Log(Format(format, args), context.Node);

    /// <summary>
    /// The condition is ignored, but callers still evaluate their arguments, side effects included.
    /// </summary>
    public static void Assert(bool condition, object? message = null, object? context = null) { }

    /// <summary>
    /// The invariant culture keeps lines alike on every machine: 1.5 never becomes "1,5". Literal
    /// braces in a format must be doubled, or string.Format throws.
    /// </summary>
    protected static string Format(string format, object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// A context that has a node is shown as that node, and any other as itself: "hit" with context
    /// 7 gives "hit (7)".
    /// </summary>
    private static object? Join(object? message, object? context) =>
        context is null ? message : $"{message} ({(context as IHasNode)?.Node ?? context})";
}

/// <summary>Adds the debugging aids. The engine draws no debug lines, so they are written to the log.</summary>
public abstract class Debug : DebugLog
{
    /// <summary>
    /// Constantly false, so a branch that tests it is never taken.
    /// </summary>
    public static bool isDebugBuild => false;

    public static void LogWarningFormat(string format, params object?[] args) => LogWarning(Format(format, args));

    /// <summary>
    /// Hands over the context itself and leaves the node to Join, so a null one only drops the
    /// suffix.
    /// </summary>
    public static void LogWarningFormat(IHasNode context, string format, params object?[] args) =>
        LogWarning(Format(format, args), context);

    public static void LogErrorFormat(string format, params object?[] args) => LogError(Format(format, args));

    public static void LogErrorFormat(IHasNode context, string format, params object?[] args) =>
        LogError(Format(format, args), context);

    public static void Break()
    {
        // Without a debugger the call does nothing, so it cannot interrupt a normal run.
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    public static void DebugBreak() => Break();

    /// <summary>The log is a stream, with nothing to clear.</summary>
    public static void ClearDeveloperConsole() { }

    /// <summary>
    /// Only the two ends are logged; colour, duration and depth are accepted but unused.
    /// </summary>
    public static void DrawLine(Vector3 from, Vector3 to, Color? color = null, float seconds = 0, bool depth = true) =>
        LogFormat("line from {0} to {1}", from, to);

    /// <summary>
    /// The second argument is an offset, not an end point: from (1, 0, 0) with way (0, 2, 0) logs a
    /// line to (1, 2, 0).
    /// </summary>
    public static void DrawRay(Vector3 from, Vector3 way, Color? color = null, float seconds = 0, bool depth = true) =>
        DrawLine(from, from + way, color, seconds, depth);

    public static void AssertFormat(bool condition, string format, params object?[] args) { }

    public static void LogAssertion(object? message, object? context = null) { }

    public static void LogAssertionFormat(string format, params object?[] args) { }
}

/// <summary>Adds plain lines for the database and the ads.</summary>
public abstract class VZAdvancedDebugLog : DebugLog
{
    public static void DBLog(string text) => Log(text);

    public static void AdLog(string text) => Log(text);
}
