/*
 * Builds the command line and runs the one command that the arguments name. The bake and sheet
 * actions each gather faults in a fresh Problems, print them to stderr at the end and return its
 * exit code, which Invoke passes on as the program's own.
 */
using System.CommandLine;
using Tuskfold.Content;
using Tuskfold.Content.Art;
using Tuskfold.Content.Master;

var root = new RootCommand("Checks and bakes Tuskfold's content.")
{
    Bake(),
    MasterCommands.Check(),
    MasterCommands.Pack(),
    Sheet(),
};
return root.Parse(args).Invoke();

static Command Bake()
{
    // A folder that does not exist is refused during parsing, before the action runs.
    var source = new Argument<DirectoryInfo>("content-folder").AcceptExistingOnly();
    var output = new Argument<string>("out-folder");
    var command = new Command("bake", "Bakes what has changed into the files the game loads.") { source, output };
    command.SetAction(line =>
    {
        var problems = new Problems();
        var path = line.GetRequiredValue(output);
        // Null means the output folder could not be opened: both bakes are skipped, and the
        // recorded fault still makes the exit code 1.
        if (problems.Try(path, () => new BakedFolder(path)) is { } folder)
        {
            var content = line.GetRequiredValue(source).FullName;
            MasterCommands.Bake(content, folder, problems);
            Bakery.Bake(content, folder, problems);
            Console.WriteLine($"Baked {folder.Written} changed files into {folder.Root}");
        }

        return problems.Report(Console.Error);
    });
    return command;
}

static Command Sheet()
{
    var output = new Argument<string>("out.png");
    // Takes all the remaining paths, so the output has to come first: "sheet out.png a.svg b.svg".
    var sources = new Argument<string[]>("file-or-folder") { Arity = ArgumentArity.OneOrMore };
    var cell = new Option<int>("--cell") { Description = "A cell's side in pixels.", DefaultValueFactory = _ => 220 };
    var command = new Command("sheet", "Draws SVG files on one labelled contact sheet.") { output, sources, cell };
    command.SetAction(line =>
    {
        var problems = new Problems();
        ContactSheet.Write(
            line.GetRequiredValue(output), line.GetRequiredValue(sources), line.GetValue(cell), problems);
        return problems.Report(Console.Error);
    });
    return command;
}
