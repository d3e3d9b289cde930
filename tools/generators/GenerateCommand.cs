/*
 * Loads the content once, has GeneratedTables turn it into JSON and writes each table over its
 * file under the content's root, printing the path.
 */
using System.CommandLine;

namespace Pawlour.Tools;

/// <summary><c>./dev generate</c>: writes the tables that follow a formula.</summary>
sealed class GenerateCommand : IDevCommand
{
    public Command Build()
    {
        var command = new Command("generate", "Write the tables that follow a formula.");
        command.SetAction(_ =>
        {
            var content = new ContentSet(ContentSet.Checkout);
            // Tables are made as the loop reaches them, so when a generator throws, those before
            // it are already written.
            foreach (var (file, text) in GeneratedTables.From(content))
            {
                File.WriteAllText(Path.Combine(content.Root, file), text);
                Console.WriteLine(file);
            }
        });
        return command;
    }
}
