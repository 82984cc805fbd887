using System.CommandLine;
using Tuskfold.Playtest;

RootCommand root = new("Plays Tuskfold for its developers.")
{
    RosterSheets.Command(),
    CaptureCommand.Command(),
};
return root.Parse(args).Invoke();
