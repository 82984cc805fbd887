using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tuskfold.Desktop;

/// <summary>
/// Every press and release of a mouse button under X11. The window library keeps only a button's last state, which
/// loses a tap that begins and ends within a frame; this overhears the events as Xlib decodes them.
/// </summary>
internal static unsafe class X11Buttons
{
    private const int ButtonPress = 4, ButtonRelease = 5;
    private const byte Left = 1, WheelAway = 4, WheelTowards = 5;

    // Static because Xlib's hook carries no context; a process has only one window.
    private static readonly ConcurrentQueue<WireEvent> Events = new();
    private static delegate* unmanaged<nint, void*, WireEvent*, int> _decode;

    /// <summary>Listens on the connection of the open window. False where that is not an X11 one.</summary>
    public static bool TryListen()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !(NativeLibrary.TryLoad("libGLX.so.0", out var glx) || NativeLibrary.TryLoad("libGL.so.1", out glx)))
            return false;
        var display = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(glx, "glXGetCurrentDisplay"))();
        if (display == 0)
            return false;

        // Xlib has one decoder for all of the core events.
        var setDecoder = (delegate* unmanaged<nint, int, void*, void*>)NativeLibrary.GetExport(x11, "XESetWireToEvent");
        delegate* unmanaged<nint, void*, WireEvent*, int> overhear = &Overhear;
        _decode = (delegate* unmanaged<nint, void*, WireEvent*, int>)setDecoder(display, ButtonPress, overhear);
        setDecoder(display, ButtonRelease, overhear);
        return true;
    }

    public static void Forward(Input input)
    {
        while (Events.TryDequeue(out var button))
        {
            input.MovePointer(new(button.X, button.Y));
            if (button is { Button: Left, IsPress: true })
                input.PressPointer();
            else if (button.Button == Left)
                input.ReleasePointer();
            else if (button is { Button: WheelAway or WheelTowards, IsPress: true })
                input.TurnWheel(button.Button == WheelAway ? 1 : -1);
        }
    }

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, void* decoded, WireEvent* wire)
    {
        Events.Enqueue(*wire);
        return _decode(display, decoded, wire);
    }

    /// <summary>A button event as the X protocol lays it out.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 32)]
    private readonly struct WireEvent
    {
        [FieldOffset(0)] public readonly byte Code;
        [FieldOffset(1)] public readonly byte Button;
        [FieldOffset(24)] public readonly short X;
        [FieldOffset(26)] public readonly short Y;

        // The top bit only marks an event that another program sent.
        public bool IsPress => (Code & 0x7F) == ButtonPress;
    }
}
