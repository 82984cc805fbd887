using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;

// A process has one window and one DISPLAY.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tuskfold.Desktop.Tests;

/// <summary>A scratch folder and an X server of a test's own, and the programs started on them.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Set in a test process that was started to run tests alone.
    private const string AloneVariable = "TUSKFOLD_TESTS_ALONE";
    private const int Interrupt = 2;

    private readonly List<Process> _started = [];

    /// <summary>
    /// Whether this process ignores SIGINT, as a script's background job does from its start. Such a process cannot
    /// catch it: the runtime leaves alone a signal that was ignored when it set up its handling, long before a test.
    /// </summary>
    public static bool IgnoresInterrupts
    {
        get
        {
            var ignored = File.ReadLines("/proc/self/status").Single(line => line.StartsWith("SigIgn:"));
            var mask = ulong.Parse(ignored["SigIgn:".Length..], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return (mask & (1UL << (Interrupt - 1))) != 0;
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("tuskfold-").FullName;

    public string DataFolder => Path.Combine(Folder, "data");

    /// <summary>The variables of the programs to be started. There is no display until one is switched on.</summary>
    public Dictionary<string, string?> Variables { get; } = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    public string ProgramFolder { get; private set; } = AppContext.BaseDirectory;

    public static void WaitUntil(Func<bool> isDone, [CallerArgumentExpression(nameof(isDone))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !isDone(); Thread.Sleep(20))
            Assert.True(clock.Elapsed < Patience, $"Waited in vain for {what}");
    }

    public void SwitchOn(int width, int height, params string[] options)
    {
        string[] screen = ["-screen", "0", $"{width}x{height}x24", "-fbdir", Folder];
        var server = Start("Xvfb", ["-displayfd", "1", "-noreset", .. screen, .. options]);
        server.BeginErrorReadLine();
        Variables["DISPLAY"] = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException("Xvfb did not start"));
    }

    /// <summary>Opens a window in this very process.</summary>
    public GameWindow OpenWindow(int width, int height)
    {
        // The runtime keeps its own copy of the environment, which native code does not see.
        Assert.Equal(0, SetNativeVariable("DISPLAY", Variables["DISPLAY"]!, 1));
        return new((width, height));
    }

    /// <summary>Switches to a copy of the program, whose settings and content a test may spoil.</summary>
    public void CopyProgramWithoutContent()
    {
        var copy = Directory.CreateDirectory(Path.Combine(Folder, "program")).FullName;
        foreach (var file in Directory.GetFiles(ProgramFolder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(copy, "runtimes"), Path.Combine(ProgramFolder, "runtimes"));
        ProgramFolder = copy;
    }

    public Process StartGame(params string[] options) =>
        Start("dotnet", [Path.Combine(ProgramFolder, "Tuskfold.dll"), .. options]);

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in Variables)
            start.Environment[name] = value;
        _started.Add(Process.Start(start)!);
        return _started[^1];
    }

    public static (int Code, string Output, string Errors) Finish(Process process)
    {
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Acts as the user: an xdotool command on the game's window, once that is showing.</summary>
    public string Do(string command)
    {
        string[] search = ["search", "--sync", "--onlyvisible", "--name", GameWindow.Title];
        var (code, output, errors) = Finish(Start("xdotool", [.. search, .. command.Split(' ')]));
        Assert.True(code == 0, errors);
        return output;
    }

    /// <summary>Runs the tests that the filter picks in a test process of their own, which starts with SIGINT at its
    /// default.</summary>
    public void RunTestsAlone(string filter)
    {
        // A test process there that still ignored SIGINT would start another, and so on.
        Assert.True(Environment.GetEnvironmentVariable(AloneVariable) is null, "SIGINT stays ignored when reset");
        Variables[AloneVariable] = "1";
        var results = Path.Combine(Folder, "results");
        string[] test = ["test", typeof(VirtualDesktop).Assembly.Location, "--filter", filter];
        string[] report = ["--logger", "trx", "--results-directory", results];
        var (code, output, errors) =
            Finish(Start("env", [$"--default-signal={Interrupt}", "dotnet", .. test, .. report]));

        Assert.True(code == 0, output + errors);
        var outcomes = XDocument.Load(Directory.GetFiles(results, "*.trx").Single()).Descendants()
            .Where(element => element.Name.LocalName == "UnitTestResult")
            .Select(result => (string?)result.Attribute("outcome"));
        Assert.Equal(["Passed"], outcomes);
    }

    public void Signal(int processId, string name) =>
        Finish(Start("sh", "-c", $"kill -{name} {processId}"));

    /// <summary>What the monitor shows, from the XWD file that the server draws into.</summary>
    public SKBitmap Look()
    {
        var file = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        var info = new SKImageInfo(Field(4), Field(5), SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, file.AsSpan(file.Length - info.BytesSize));
        return SKBitmap.FromImage(image);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * 4));
    }

    public void Dispose()
    {
        foreach (var process in _started.AsEnumerable().Reverse().ToList())
        {
            // Asked rather than killed, the server clears away its socket.
            if (process.StartInfo.FileName == "Xvfb")
                Signal(process.Id, "TERM");
            else
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(Folder, recursive: true);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
