/*
 * Builds the command that turns each given name into contact sheets in one output folder. A name
 * is looked up first among the discovered ISheet classes and then among the art folders, and the
 * first one that is neither ends the run. Discovery happens when the command is built, but a
 * headless host exists only while the command runs.
 */
using System.CommandLine;

namespace Pawlour.Tools;

/// <summary><c>./dev sheet</c>: contact sheets of a subject, or of any folder of the art.</summary>
sealed class SheetCommand : IDevCommand
{
    public Command Build()
    {
        // Names must be unique, or ToDictionary throws while the command is being built. A sheet
        // also hides an art folder of the same name: "icons" runs IconsSheet.
        var sheets = Discovery.All<ISheet>().ToDictionary(sheet => sheet.Name);
        var names = new Argument<string[]>("name")
        {
            Description = $"{string.Join(", ", sheets.Keys)}, or a folder under content/art.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = new Option<string>("--out") { Description = "The folder to write to.", Required = true };
        var cell = new Option<int>("--cell") { Description = "An art folder's cell size.", DefaultValueFactory = _ => 200 };

        var command = new Command("sheet", "Draws contact sheets.") { names, output, cell };
        command.SetAction(result =>
        {
            using var host = new HeadlessHost();
            var folder = Directory.CreateDirectory(result.GetRequiredValue(output)).FullName;
            foreach (var name in result.GetRequiredValue(names))
            {
                if (sheets.TryGetValue(name, out var sheet))
                {
                    sheet.Write(folder);
                }
                else if (Art.Names(name).Count > 0)
                {
                    // The cell size is clamped, not refused: 10 becomes 32 and 5000 becomes 1600.
                    ArtSheet.Write(name.Trim('/'), folder, Math.Clamp(result.GetValue(cell), 32, 1600));
                }
                else
                {
                    // Sheets written for earlier names stay in the folder.
                    Console.Error.WriteLine($"There is no sheet or art folder named \"{name}\".");
                    return 1;
                }
            }
            return 0;
        });
        return command;
    }
}
