/*
 * Builds the tour command and runs the chosen walks side by side, each with its own album in a
 * shared folder. Names are checked before the folder is created or a walk begins, so a mistyped
 * one costs nothing. The exit code is 0 when each walk succeeded, 1 when some failed and 2 for an
 * unknown name.
 */
using System.CommandLine;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary><c>./dev tour</c>: plays to each screen and saves its picture.</summary>
sealed class TourCommand : IDevCommand
{
    public Command Build()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", Required = true };
        var width = new Option<int>("--width") { Description = "The window's width.", DefaultValueFactory = _ => 720 };
        var height = new Option<int>("--height") { Description = "The window's height.", DefaultValueFactory = _ => 1280 };
        var names = new Argument<string[]>("screens") { Description = "Only the walks that pass these screens." };
        var command = new Command("tour", "Play to each screen and save its picture.") { folder, width, height, names };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder), new Vector2(parsed.GetValue(width), parsed.GetValue(height)), parsed.GetValue(names) ?? []));
        return command;
    }

    static int Run(DirectoryInfo folder, Vector2 size, string[] names)
    {
        var tours = Discovery.All<ITour>();
        if (names.FirstOrDefault(name => !tours.Any(tour => Passes(tour, name))) is { } unknown)
        {
            Console.Error.WriteLine($"No tour passes \"{unknown}\".");
            return 2;
        }

        folder.Create();
        var failures = 0;
        // With no names, each tour is chosen.
        var chosen = tours.Where(tour => names.Length == 0 || names.Any(name => Passes(tour, name)));
        Parallel.ForEach(chosen, new ParallelOptions { MaxDegreeOfParallelism = 4 }, tour =>
        {
            var album = new Album(folder.FullName);
            try
            {
                // Set inside the loop's body, before the tour makes its first player.
                Player.WindowSize.Value = size;
                tour.Play(album);
            }
            catch (Exception exception)
            {
                // A failed walk is counted and the others carry on. Walks run on several threads,
                // so the count needs an atomic step.
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine($"{tour.GetType().Name} failed: {exception}");
            }

            // One call writes the whole report, so the lines of parallel walks do not mix. It also
            // runs after a failure, listing the pictures taken until then.
            Console.WriteLine(string.Join('\n', album.Remarks.Distinct().Prepend($"{tour.GetType().Name}: {string.Join(' ', album.Pictures)}")));
        });
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// A name matches the tour's class, a screen in full, or a screen equal to its part before the
    /// first hyphen. So "Cafe-offer" finds tours listing "Cafe", and "HubUI-goals" finds both that
    /// screen and "HubUI", but "HubUI" alone does not find "HubUI-goals".
    /// </summary>
    static bool Passes(ITour tour, string name) =>
        tour.GetType().Name == name || tour.Screens.Any(screen => screen == name || screen == name.Split('-')[0]);
}
