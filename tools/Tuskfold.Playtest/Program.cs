using System.CommandLine;

RootCommand root = new("Plays Tuskfold for its developers.")
{
};
return root.Parse(args).Invoke();
