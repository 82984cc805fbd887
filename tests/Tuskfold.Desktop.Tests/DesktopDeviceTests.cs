/*
 * Checks which arguments DesktopDevice hands to the desktop's programs. ArgumentsOf puts a script
 * with the program's name first on the PATH, lets the device act and reads back the arguments, one
 * a line. PATH belongs to the whole process, so no other test may run meanwhile.
 */
using System.Runtime.Versioning;

namespace Tuskfold.Desktop.Tests;

[SupportedOSPlatform("linux")]
public sealed class DesktopDeviceTests
{
    [Fact]
    public void ALinkReachesTheOpenerAsOneArgumentThatNoShellHasRead()
    {
        const string Link = "https://a.example/?x=$(id)&y='1';z=$HOME";
        Assert.Equal([Link], ArgumentsOf("xdg-open", device => device.OpenLink(new(Link))));
    }

    [Fact]
    public void ANotificationsTextsArriveUntouchedAndAreNeverOptions()
    {
        // The title looks like an option, so it must come after "--".
        const string Title = "--help", Text = "it's \"$(id)\"; `id` $HOME *";
        Assert.Equal(["--", Title, Text], ArgumentsOf("notify-send", device => device.Notify(Title, Text))[1..]);
    }

    /// <summary>What a stand-in for one of the desktop's programs is started with.</summary>
    private static string[] ArgumentsOf(string program, Action<DesktopDevice> use)
    {
        using var desktop = new VirtualDesktop();
        var (script, heard) = (Path.Combine(desktop.Folder, program), Path.Combine(desktop.Folder, "heard"));
        // The list is written under another name and then moved, so the wait below never finds it
        // half written.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{heard}.new' && mv '{heard}.new' '{heard}'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var path = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", $"{desktop.Folder}:{path}");
        try
        {
            use(new DesktopDevice());
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }

        VirtualDesktop.WaitUntil(() => File.Exists(heard));
        return File.ReadAllLines(heard);
    }
}
