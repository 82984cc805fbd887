using System.Diagnostics;
using System.Reflection;

namespace Tuskfold.Playtest;

/// <summary>A static method of this tool, run in a process of its own. It reports by writing lines.</summary>
public sealed class ChildProcess : IDisposable
{
    private const string Flag = "--child";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly Process _process;
    private readonly Timer _watchdog;

    /// <param name="method">Takes the arguments as its parameters.</param>
    public ChildProcess(Delegate method, params string[] arguments)
    {
        string[] line = [typeof(ChildProcess).Assembly.Location, Flag, method.Method.DeclaringType!.FullName!];
        _process = Process.Start(new ProcessStartInfo("dotnet", [.. line, method.Method.Name, .. arguments])
        {
            RedirectStandardOutput = true,

            // A killed runtime would leave its diagnostic pipes behind in the temporary folder.
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        })!;
        _watchdog = new(_ => Kill(), null, Patience, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Runs the method, if this process was started for one.</summary>
    public static bool TryRun(string[] args)
    {
        if (args is not [Flag, var type, var name, .. var arguments])
            return false;
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        Type.GetType(type)!.GetMethod(name, AnyStatic)!.Invoke(null, [.. arguments]);
        return true;
    }

    /// <exception cref="PlaytestException">The process has ended instead.</exception>
    public string ReadLine() =>
        _process.StandardOutput.ReadLine() ?? throw new PlaytestException("A child process ended too early.");

    /// <summary>Waits for the process to end, and gives the lines that are still unread.</summary>
    public string[] ReadToEnd()
    {
        var rest = _process.StandardOutput.ReadToEnd();
        _process.WaitForExit();
        return rest.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Sends SIGKILL. False if the process had ended already.</summary>
    public bool Kill()
    {
        var wasRunning = !_process.HasExited;
        _process.Kill();
        return wasRunning;
    }

    public void Dispose()
    {
        _watchdog.Dispose();
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
