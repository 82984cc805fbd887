/*
 * Checks the master tables and packs them, within a bake or from the command line. Faults are
 * gathered in a Problems, and packing goes ahead only when there are none. Bake keeps its results
 * in the baked folder, while the pack command publishes to the folder given by --out. Check and
 * Pack merely build commands; the work happens in their actions, whose result is the exit code.
 */
using System.CommandLine;
using Shared.Database;

namespace Tuskfold.Content.Master;

/// <summary>The master data's step of the bake and its two commands.</summary>
public static class MasterCommands
{
    /// <summary>Checks the tables and keeps the key file and the archives that ship with the game.</summary>
    public static void Bake(string contentFolder, BakedFolder output, Problems problems)
    {
        var source = MasterSource.Check(contentFolder, problems);
        // The packaging is read even when the tables are faulty, so one run reports the faults of
        // both. Returning here keeps nothing, so a later Finish deletes the key file and archives
        // of an earlier bake.
        if (Packaging.Read(contentFolder, problems) is not { } packaging || problems.Any)
            return;

        output.Put(Packaging.KeyFileName, packaging.KeyFile());
        var packer = new Packer(source, packaging.ArchiveMask, TimeProvider.System);
        // Archives must be Put even when unchanged, or Finish would remove them. The name is
        // joined with a forward slash because Finish compares names in that form.
        foreach (var (name, bytes) in packer.Pack(GlobalMasterEnv.Prd, output.PathOf("cdn")))
            output.Put("cdn/" + name, bytes);
    }

    public static Command Check()
    {
        var content = ContentOption();
        var command = new Command("check", "Reports everything that is wrong in the master tables.") { content };
        command.SetAction(line =>
        {
            var problems = new Problems();
            MasterSource.Check(line.GetRequiredValue(content).FullName, problems);
            if (!problems.Any)
                Console.WriteLine("The master tables are in order.");
            return problems.Report(Console.Error);
        });
        return command;
    }

    public static Command Pack()
    {
        var content = ContentOption();
        var env = new Option<string>("--env") { Description = "The environment, such as prd.", Required = true };
        // An error added here stops the command before its action runs, so a refused name never
        // reaches Publish.
        env.Validators.Add(result =>
        {
            if (!DBModel.IsEnvironmentName(result.GetValueOrDefault<string>()))
                result.AddError("An environment's name is made of letters, digits, '_' and '-'.");
        });
        var output = new Option<string>("--out") { Description = "The folder that will be served.", Required = true };
        var command = new Command("pack", "Packs the master tables for a static web server.") { env, output, content };
        command.SetAction(line =>
        {
            var problems = new Problems();
            var (folder, served) = (line.GetRequiredValue(content).FullName, line.GetRequiredValue(output));
            var source = MasterSource.Check(folder, problems);
            // Read comes first so that its own faults are already counted when Any is asked.
            if (Packaging.Read(folder, problems) is { } packaging && !problems.Any)
            {
                var packer = new Packer(source, packaging.ArchiveMask, TimeProvider.System);
                // Nothing is listed when Try gives null; the report below still sets the exit
                // code.
                problems.Try(served, () => packer.Publish(line.GetRequiredValue(env), served))
                    ?.ForEach(Console.WriteLine);
            }

            return problems.Report(Console.Error);
        });
        return command;
    }

    /// <summary>
    /// The commands look the value up by the very option they were built with, so they keep it in a
    /// local. The default is relative to the current directory.
    /// </summary>
    private static Option<DirectoryInfo> ContentOption() => new Option<DirectoryInfo>("--content")
    {
        Description = "The content folder.",
        DefaultValueFactory = _ => new DirectoryInfo("content"),
    }.AcceptExistingOnly();
}
