using System.CommandLine;
using Tuskfold.Desktop;

namespace Tuskfold.Playtest;

/// <summary>Follows routes through the game, takes a picture at each stop, and notes whatever is wrong there.</summary>
/// <param name="takePicture">Given the game and the picture's name.</param>
public sealed class Tour(Action<GameDriver, string> takePicture, Action? afterFrame = null)
{
    private readonly HashSet<string> _unseen = [.. Sights.All];
    private readonly List<string> _problems = [];

    public static Command Command()
    {
        Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures are written." };
        Option<(int, int)> size = new("--size")
        {
            Description = "The window's size in pixels.",
            HelpName = "WxH",
            Arity = ArgumentArity.ExactlyOne,
            DefaultValueFactory = _ => ((int)Screen.ReferenceSize.X, (int)Screen.ReferenceSize.Y),
            CustomParser = given =>
            {
                if (given.Tokens[0].Value.Split('x') is [var w, var h]
                    && int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0)
                    return (width, height);
                given.AddError("The size must look like 640x1136.");
                return default;
            },
        };
        Command command = new("tour", "Visits every screen in a window and saves a picture of each.") { folder, size };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(size)));
        return command;
    }

    /// <returns>What went wrong. A route ends at an error, but the others are still followed.</returns>
    public IReadOnlyList<string> Follow(IEnumerable<Route> routes)
    {
        foreach (var route in routes)
            Follow(route);
        return [.. _problems, .. _unseen.Order().Select(sight => $"No stop shows the {sight}.")];
    }

    private static int Run(DirectoryInfo folder, (int, int) size)
    {
        folder.Create();
        using var window = new GameWindow(size, waitsForDisplay: false);
        var pictures = 0;

        // The game takes the window's size, but a mouse that crosses the window must not spoil a tap.
        var ignored = new Input();
        var problems = new Tour(Save, () => window.PumpInput(ignored)).Follow(Itinerary.Routes);
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{pictures} pictures in {folder.FullName}, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;

        // Only these frames are drawn, which keeps the tour quick where drawing is done in software.
        void Save(GameDriver game, string name)
        {
            window.SaveScreenshot(game.App.Draw(), Path.Combine(folder.FullName, name + ".png"));
            pictures++;
        }
    }

    private void Follow(Route route)
    {
        var name = route.Name;
        try
        {
            using var game = new GameDriver { AfterFrame = afterFrame };
            foreach (var (index, stop) in route.Stops.Index())
            {
                name = $"{route.Name}-{index + 1:00}-{stop.Name}";
                stop.Go(game);
                game.Run(stop.Settle);
                takePicture(game, name);
                _unseen.ExceptWith(Sights.Shown);
                _problems.AddRange(Legibility.Faults().Select(fault => $"{name}: {fault}"));
            }
        }
        catch (Exception error)
        {
            _problems.Add($"{name}: {(error is PlaytestException ? error.Message : error)}");
        }
    }
}
