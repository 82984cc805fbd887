using System.CommandLine;
using Tuskfold.Playtest;

RootCommand root = new("Plays Tuskfold for its developers.")
{
    Campaign.Command(),
    RosterSheets.Command(),
    CaptureCommand.Command(),
};
return root.Parse(args).Invoke();
