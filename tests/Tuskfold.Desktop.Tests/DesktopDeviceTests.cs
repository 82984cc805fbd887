using System.Runtime.Versioning;

namespace Tuskfold.Desktop.Tests;

[SupportedOSPlatform("linux")]
public sealed class DesktopDeviceTests
{
    [Fact]
    public void ALinkReachesTheOpenerAsOneArgumentThatNoShellHasRead()
    {
        const string Link = "https://a.example/?x=$(id)&y='1';z=$HOME";
        using var desktop = new VirtualDesktop();
        var (opener, heard) = (Path.Combine(desktop.Folder, "xdg-open"), Path.Combine(desktop.Folder, "heard"));
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{heard}.new' && mv '{heard}.new' '{heard}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var path = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", $"{desktop.Folder}:{path}");
        try
        {
            new DesktopDevice().OpenLink(new(Link));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", path);
        }

        VirtualDesktop.WaitUntil(() => File.Exists(heard));
        Assert.Equal([Link], File.ReadAllLines(heard));
    }
}
