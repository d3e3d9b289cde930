using System.CommandLine;
using Pawlour.Tools;

var root = new RootCommand("The Pawlour workbench.");
foreach (var command in Discovery.All<IDevCommand>())
    root.Subcommands.Add(command.Build());
return root.Parse(args).Invoke();
