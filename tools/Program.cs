using System.CommandLine;
using Pawlour.Tools;

var root = new RootCommand("The Pawlour workbench.");
foreach (var command in Discovery.All<IDevCommand>())
    root.Subcommands.Add(command.Build());
// A cache switch named wrongly would throw from the first runtime made; it is refused plainly before any command runs.
if (Tovarin.Engine.CacheSwitches.MistakeInEnvironment() is { } switchSlip)
{
    Console.Error.WriteLine(switchSlip);
    return 2;
}

return root.Parse(args).Invoke();
