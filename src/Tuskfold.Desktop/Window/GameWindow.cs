using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;

namespace Tuskfold.Desktop;

/// <summary>
/// The game's window. A process has one at a time, used from the thread that opened it; it may outlive a launch.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tuskfold";

    private const int LeastWidth = 270, LeastHeight = 480;

    // Leaves room for a title bar and a task bar.
    private const float ShareOfMonitor = 0.85f;

    private readonly QuadRenderer _renderer;
    private readonly WindowInput _input;

    /// <summary>Opens the window. Without a display or OpenGL it says so and ends the process.</summary>
    /// <param name="size">By default the reference size, or as much of it as fits the monitor.</param>
    /// <param name="waitsForDisplay">Whether <see cref="Present"/> waits for the monitor's refresh.</param>
    public GameWindow((int Width, int Height)? size = null, bool waitsForDisplay = true)
    {
        var icon = Task.Run(WindowIcon.Read);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&HandleLog);

        // Only macOS measures windows in points; elsewhere they are in true pixels already.
        Raylib.SetConfigFlags(
            ConfigFlags.HiddenWindow | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (waitsForDisplay ? ConfigFlags.VSyncHint : 0)
            | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        Raylib.InitWindow(LeastWidth, LeastHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Place(size);
        (_renderer, _input) = (new(), new());
        try
        {
            using var picture = icon.GetAwaiter().GetResult();
            WindowIcon.Show(picture);
        }
        catch
        {
            Dispose();
            throw;
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        // A driver may resize the framebuffer only at a swap, and the first frame stays up all through start-up.
        Present(new());
    }

    /// <summary>The framebuffer's size in pixels.</summary>
    public (int Width, int Height) Size => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsCloseWanted { get; private set; }

    /// <summary>Tells this thread's launch the window's size, and what the player did since the last call.</summary>
    public void PumpInput(Input input)
    {
        Raylib.PollInputEvents();
        IsCloseWanted |= Raylib.WindowShouldClose();
        if (!IsMinimised)
            Screen.Resize(Size.Width, Size.Height);
        _input.Forward(input);
    }

    public void Present(DrawList frame)
    {
        _renderer.Draw(frame, Size.Width, Size.Height);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Presents a frame, and saves what the framebuffer then holds as a PNG file.</summary>
    public void SaveScreenshot(DrawList frame, string path)
    {
        // Drawn twice, since the framebuffer may lag one swap behind a resize.
        Present(frame);
        var (width, height) = Size;
        _renderer.Draw(frame, width, height);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        using var image = SKImage.FromPixelCopy(new(width, height, SKColorType.Rgba8888), (nint)pixels);
        Raylib.MemFree(pixels);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    public void Dispose()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void Place((int Width, int Height)? wanted)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var fit = room * ShareOfMonitor / Screen.ReferenceSize;
        var density = OperatingSystem.IsMacOS() ? 1 : Math.Max(Raylib.GetWindowScaleDPI().Y, 1);
        var size = wanted is var (width, height)
            ? new Vector2(width, height)
            : Vector2.Round(Screen.ReferenceSize * Math.Min(density, Math.Min(fit.X, fit.Y)));
        size = Vector2.Max(size, new(LeastWidth, LeastHeight));
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max((room - size) / 2, Vector2.Zero);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // When it cannot open a window the library only logs it, carries on and crashes. An exception cannot cross its
    // frames, so the process has to end here.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void HandleLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = new string(format);
        if (message.StartsWith("GLFW: Error", StringComparison.Ordinal))
            message = Logging.GetLogMessage((nint)format, (nint)arguments);
        var reason = message.Split(' ', 5) switch
        {
            ["GLFW:", "Failed", "to", "initialize", "GLFW"] => "There is no display to open a window on.",
            ["GLFW:", "Failed", "to", "initialize", "Window"] => "The display refused to open a window.",

            // The interface, its version or a pixel format is not available.
            ["GLFW:", "Error:", "65542" or "65543" or "65545", _, var detail] =>
                $"The display does not offer OpenGL 3.3 ({detail}).",
            _ => null,
        };
        if (reason is not null)
            Environment.Exit(new StartupException(reason).Report());
    }
}
