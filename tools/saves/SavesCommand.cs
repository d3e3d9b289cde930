/*
 * Builds the saves command with a subcommand for each SaveTrial that Discovery returns, named and
 * described by the trial itself.
 */
using System.CommandLine;

namespace Pawlour.Tools;

/// <summary><c>./dev saves</c>: the trials that a save must come through.</summary>
sealed class SavesCommand : IDevCommand
{
    public Command Build()
    {
        var command = new Command("saves", "Put the save through damage, kills or a full disk.");
        foreach (var trial in Discovery.All<SaveTrial>())
            command.Subcommands.Add(For(trial));
        return command;
    }

    static Command For(SaveTrial trial)
    {
        var count = new Option<uint>("--count") { Description = "How many rounds.", DefaultValueFactory = _ => trial.FullCount };
        var seed = new Option<int>("--seed") { Description = "The first round's seed; each further round takes the next." };
        var command = new Command(trial.Name, trial.Description) { count, seed };
        // Exits with 0 only if no round failed. Without options the seed is 0 and the count is the
        // trial's full one; a failed round is repeated with its printed seed and a count of 1.
        command.SetAction(options => trial.Run(options.GetValue(seed), (int)options.GetValue(count), Console.Out) ? 0 : 1);
        return command;
    }
}
