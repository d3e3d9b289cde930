using System.CommandLine;
using System.Globalization;
using Pawlour.Desktop;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// <c>./dev screens</c>: the published game with its developer menu, on the busiest café there is, its window dragged to
/// each shape a player might give it, and every screen that the player can reach opened and closed by the pointer as the
/// bench's tour does, the window's picture kept after each step, so that one can look at each screen over the café and at
/// the café around it. With <c>--cafe-stopped</c> each screen is pictured a second time with the café held under it.
/// </summary>
sealed class ScreensCommand : IDevCommand
{
    // A phone held upright, a tablet, and a laptop's screen, where the game area leaves the window's sides free.
    static readonly string[] Shapes = ["540x960", "900x1200", "1280x800"];
    // The busy café is filled in a game area of the phone's shape; each shape's tour is worked out afresh on its save.
    static readonly Vector2 FillingSize = new(540, 960);

    public Command Build()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go, a folder for each shape.", Required = true };
        var shapes = new Option<string[]>("--shapes")
        {
            Description = "The window's shapes, each WIDTHxHEIGHT.",
            DefaultValueFactory = _ => Shapes,
            AllowMultipleArgumentsPerToken = true,
        };
        var stopped = new Option<bool>("--cafe-stopped")
        {
            Description = "Also picture each screen with the café held still under it (NAME-stopped.png), and count the pixels "
                + "that differ from the running picture inside the screen's opaque covers (which must be none) and outside them.",
        };
        var command = new Command("screens", "Opens every screen by the pointer over the busiest café in the real window, at each shape, and keeps its picture.")
        {
            folder,
            shapes,
            stopped,
        };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), parsed.GetValue(shapes) ?? Shapes, parsed.GetValue(stopped)));
        return command;
    }

    static int Run(DirectoryInfo folder, string[] shapes, bool cafeStopped)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("The pictures are taken from the screen on Linux only.");
            return 2;
        }
        var sizes = new List<(int Width, int Height)>();
        foreach (var shape in shapes)
        {
            if (Parse(shape) is not { } size)
            {
                Console.Error.WriteLine($"\"{shape}\" is not a shape: give it as WIDTHxHEIGHT, such as 540x960.");
                return 2;
            }
            sizes.Add(size);
        }

        folder.Create();
        var save = Directory.CreateTempSubdirectory("screens-save-").FullName;
        try
        {
            var widestView = FillCafe(save);
            var game = new RealGame(save, "--dev");
            game.Publish();
            var failures = 0;
            foreach (var (width, height) in sizes)
            {
                var area = WindowShape.GameArea(width, height, widestView);
                var pictures = Path.Combine(folder.FullName, FormattableString.Invariant($"{width}x{height}"));
                try
                {
                    var tour = ScreenTour.Plan(save, new Vector2(area.Width, area.Height));
                    var opened = game.TakePictures(tour, pictures, (width, height), widestView, cafeStopped);
                    Console.WriteLine(FormattableString.Invariant(
                        $"{width}x{height} (the game area {area.Width}x{area.Height} at {area.X},{area.Y}): {tour.Count + 1} pictures in {pictures}; opened {string.Join(", ", opened)}"));
                }
                catch (Exception error) when (error is LaunchException or PlayException)
                {
                    failures++;
                    Console.Error.WriteLine(FormattableString.Invariant($"{width}x{height}: {error.Message}"));
                }
            }
            return failures == 0 ? 0 : 1;
        }
        catch (Exception error) when (error is LaunchException or PlayException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
        finally
        {
            Directory.Delete(save, recursive: true);
        }
    }

    /// <summary>
    /// The busy café as the bench leaves it for the real game, in <paramref name="save"/>; tells the widest view the café has
    /// art for, its width over its height.
    /// </summary>
    static float FillCafe(string save)
    {
        using var cafe = new BusyCafe(FillingSize, DateTime.UtcNow);
        Console.WriteLine($"scene: {cafe.Fill()}");
        Console.WriteLine($"scene_crowd: {cafe.Crowd()}");
        cafe.Calm();
        var camera = cafe.Host.Runtime.Stage.MainCamera;
        var widestView = camera.WidestView / (2 * camera.HalfHeight);
        // Closed as a player closes it, so that the real game finds the café and the account just as they were left.
        cafe.Host.Runtime.Quit();
        RealGame.CopyFolder(cafe.Player.DataFolder, save);
        return widestView;
    }

    static (int Width, int Height)? Parse(string shape) =>
        shape.Split('x') is [var width, var height]
        && int.TryParse(width, NumberStyles.None, CultureInfo.InvariantCulture, out var w)
        && int.TryParse(height, NumberStyles.None, CultureInfo.InvariantCulture, out var h)
        && w >= WindowShape.SmallestWidth && h >= WindowShape.SmallestHeight
            ? (w, h)
            : null;
}
