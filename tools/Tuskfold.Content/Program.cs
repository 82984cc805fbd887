using System.CommandLine;
using Tuskfold.Content;
using Tuskfold.Content.Art;

var root = new RootCommand("Checks and bakes Tuskfold's content.")
{
    Sheet(),
};
return root.Parse(args).Invoke();

static Command Sheet()
{
    var output = new Argument<string>("out.png");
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
