/*
 * Describes the machine to the game, and hands links and notifications to programs of the
 * operating system. OpenLink and Notify choose a program by platform and start it through
 * TryStart, which turns a failed start into false. Neither waits for the program to finish.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using static System.OperatingSystem;

namespace Tuskfold.Desktop;

/// <summary>This machine. Links and texts reach the system's programs as arguments, never through a shell.</summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>
    /// AppleScript counts from 1: the title is item 1 and the text item 2. As arguments they need
    /// no escaping inside the script.
    /// </summary>
    private const string NotifyScript =
        "on run argv\ndisplay notification (item 2 of argv) with title (item 1 of argv)\nend run";

    public string AppVersion => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3);

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Model => $"Desktop ({RuntimeInformation.OSArchitecture})";

    public string Region => RegionInfo.CurrentRegion.TwoLetterISORegionName;

    public void OpenLink(Uri link)
    {
        var isStarted = IsWindows()
            ? TryStart("rundll32", "url.dll,FileProtocolHandler", link.AbsoluteUri)
            : TryStart(IsMacOS() ? "open" : "xdg-open", link.AbsoluteUri);
        if (!isStarted)
            Console.Error.WriteLine($"This desktop has no program to open {link.AbsoluteUri}");
    }

    public void Notify(string title, string text)
    {
        // On Windows neither branch runs, so no notification is shown.
        if (IsMacOS())
            TryStart("osascript", "-e", NotifyScript, "--", title, text);
        else if (!IsWindows())
            TryStart("notify-send", $"--app-name={GameWindow.Title}", "--", title, text);
    }

    public void Crash() => Environment.FailFast("The crash test of the debug menu.");

    private static bool TryStart(string program, params string[] arguments)
    {
        try
        {
            // Disposing only lets go of the handle; the started program runs on.
            Process.Start(program, arguments).Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
