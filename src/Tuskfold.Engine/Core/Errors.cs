namespace Tuskfold.Engine;

/// <summary>
/// The one channel for faults. It writes stderr and <c>error.log</c> even when the log is switched off.
/// </summary>
public static class Errors
{
    public const string FileName = "error.log";
    private const long LongestFile = 1 << 20;

    /// <summary>Every error's text.</summary>
    public static Observable<string> OnReport => Channel.Reports;

    /// <summary>
    /// Content that was asked for and is not there. The game goes on without it; a playthrough fails.
    /// </summary>
    public static Observable<string> OnMissing => Channel.Missing;

    private static Streams Channel => App.Current.Get<Streams>();

    /// <summary>Reports a fault. A cancellation is how awaited work ends with its owner, and is not one.</summary>
    public static void Report(Exception error)
    {
        if (error is not OperationCanceledException)
            Report(error.ToString());
    }

    public static void Report(string message)
    {
        if (App.CurrentOrNull is not { } app)
        {
            Console.Error.WriteLine(message);
            return;
        }

        app.Options.ErrorOutput.WriteLine(message);
        Append(Path.Combine(app.Options.DataFolder, FileName), message);
        // A listener's own fault comes back here, and telling the listener of it would never end.
        if (Channel.IsReporting)
            return;
        Channel.IsReporting = true;
        Channel.Reports.OnNext(message);
        Channel.IsReporting = false;
    }

    public static void ReportMissing(string kind, string name)
    {
        Log.Warning($"Missing {kind}: {name}");
        Channel.Missing.OnNext($"{kind} \"{name}\"");
    }

    /// <summary>Runs a callback, reporting what it throws.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Lets a task run on unawaited, reporting its failure.</summary>
    public static async void Forget(this Task task)
    {
        await task.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (task.Exception is { } failure)
            Report(failure.GetBaseException());
    }

    private static void Append(string path, string message)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > LongestFile)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, message + Environment.NewLine);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The message is on stderr already, and there is nowhere else to say that the log is unwritable.
        }
    }

    private sealed class Streams
    {
        public Subject<string> Reports { get; } = new();
        public Subject<string> Missing { get; } = new();
        public bool IsReporting { get; set; }
    }
}
