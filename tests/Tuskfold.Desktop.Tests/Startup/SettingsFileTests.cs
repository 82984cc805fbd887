/*
 * Checks where settings come from: settings.json in the given folder, then TUSKFOLD_ variables
 * over it, then the address passed to Read over both.
 */
namespace Tuskfold.Desktop.Tests;

public sealed class SettingsFileTests
{
    [Fact]
    public void TheShippedFileHoldsTheDefaultsThatTheOtherTestsPlayWith() =>
        Assert.Equivalent(new GameSettings(), SettingsFile.Read(AppContext.BaseDirectory, null), strict: true);

    [Fact]
    public void AnOptionOverridesAVariableWhichOverridesTheFile()
    {
        using var desktop = new VirtualDesktop();
        File.WriteAllText(
            Path.Combine(desktop.Folder, "settings.json"),
            """{ "CdnUrl": "http://file", "ArchiveMask": 7, "RemoteValues": { "masterEnv": "stg" } }""");
        Assert.Equal("http://file", SettingsFile.Read(desktop.Folder, null).CdnUrl);

        Environment.SetEnvironmentVariable("TUSKFOLD_CdnUrl", "http://variable");
        try
        {
            // The variable replaces CdnUrl alone; the mask and the nested value still come from
            // the file.
            var settings = SettingsFile.Read(desktop.Folder, null);
            Assert.Equal(
                ("http://variable", (byte)7, "stg"),
                (settings.CdnUrl, settings.ArchiveMask, settings.RemoteValues["masterEnv"]));
            Assert.Equal("http://option", SettingsFile.Read(desktop.Folder, "http://option").CdnUrl);
        }
        finally
        {
            // The variable holds for the whole process and would otherwise change what the test of
            // the defaults reads.
            Environment.SetEnvironmentVariable("TUSKFOLD_CdnUrl", null);
        }
    }
}
