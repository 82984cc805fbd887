/*
 * Lets ChildProcess look at the arguments first, and otherwise runs the subcommand they name and
 * returns its exit code.
 */
using System.CommandLine;
using Tuskfold.Playtest;

if (ChildProcess.TryRun(args))
    return 0;

RootCommand root = new("Plays Tuskfold for its developers.")
{
    Tour.Command(),
    Campaign.Command(),
    RosterSheets.Command(),
    CaptureCommand.Command(),
    MonkeyCommand.Command(),
    KillRounds.Command(),
    Benchmark.Command(),
};
return root.Parse(args).Invoke();
