using System.Globalization;
using Tuskfold.Desktop;

// The game's texts are English, and so are its numbers and dates.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

try
{
    if (CommandLine.Parse(args) is { } options)
        Launcher.Play(options);
    return 0;
}
catch (StartupException refusal)
{
    return refusal.Report();
}
