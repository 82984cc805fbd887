using System.CommandLine;

namespace Tuskfold.Desktop;

/// <summary>The program's options.</summary>
internal sealed record CommandLine(string? DataFolder, string? CdnUrl, bool HasDebugMenu, string? Scene)
{
    /// <summary>Null when the options only asked for the help or the version, which has then been printed.</summary>
    public static CommandLine? Parse(string[] args)
    {
        // The usual start is spared the time that the parser takes to load.
        return args.Length == 0 ? new(null, null, false, null) : ParseOptions(args);
    }

    private static CommandLine? ParseOptions(string[] args)
    {
        var dataFolder = Text("--data-dir", "DIR", "Where the save and the logs are kept.");
        var cdnUrl = Text("--cdn-url", "URL", "Download the master tables from this web server.");
        var debugMenu = new Option<bool>("--debug-menu") { Description = "Offer the debug menu." };
        var scene = Text("--scene", "NAME", "Enter this scene once start-up has finished.");
        var command = new RootCommand("A lane tower-defence game.") { dataFolder, cdnUrl, debugMenu, scene };

        CommandLine? options = null;
        command.SetAction(line =>
        {
            options = new(
                line.GetValue(dataFolder), line.GetValue(cdnUrl), line.GetValue(debugMenu), line.GetValue(scene));
        });
        var parsed = command.Parse(args);
        if (parsed.Errors is [var error, ..])
            throw new StartupException($"{error.Message} See --help.");
        parsed.Invoke();
        if (options?.Scene is { } name)
            CheckScene(name);
        return options;
    }

    private static Option<string> Text(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };

        // Otherwise a mistyped option after this one would be taken for its value.
        option.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: ['-', '-', ..] }])
                result.AddError($"Required argument missing for option: '{name}'.");
        });
        return option;
    }

    private static void CheckScene(string name)
    {
        var names = TemplateCatalog.Of(typeof(GameHost).Assembly).Scenes.Keys.Except([GlobalSceneName.Loading]);
        if (!names.Contains(name))
            throw new StartupException($"--scene cannot enter \"{name}\". Scenes: {string.Join(", ", names.Order())}");
    }
}
