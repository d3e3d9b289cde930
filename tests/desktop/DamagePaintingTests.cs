namespace Pawlour.Desktop.Tests;

public sealed class DamagePaintingTests
{
    static readonly string ProbeProgram = typeof(Probe).Assembly.Location;

    /// <summary>
    /// A minute of play, at the window's three shapes at once: tall as a phone held upright, nearly square, and wide as a
    /// laptop's screen, which leaves bars either side of the game.
    /// </summary>
    [LinuxFact]
    public void Painting_only_what_changed_comes_to_the_pixels_of_painting_each_frame_whole_over_a_minute_of_play()
    {
        (int Width, int Height)[] shapes = [(405, 720), (540, 720), (720, 450)];
        using var display = new VirtualDisplay();
        var games = shapes.Select((shape, index) => new ChildProcess(
            display.Name, "dotnet", ProbeProgram, Path.Combine(display.DataFolder, $"{index}"), DamageRecording.Command, $"{shape.Width}", $"{shape.Height}")).ToList();
        try
        {
            var verdicts = games.Select(Verdict).ToList();
            Assert.All(verdicts, verdict => Assert.Equal($"alike {DamageRecording.Frames}", verdict));
            Assert.All(games, game => Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal)));
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }
    }

    /// <summary>
    /// The collection's cats, each behind its card's mask, come out the same pixel for pixel, frame by frame, whether the
    /// mask is read only where it is not solid, with plain art drawn plainly among masked art, or read for every pixel.
    /// </summary>
    [LinuxFact]
    public void Masks_read_only_where_they_are_not_solid_paint_the_same_pixels_as_masks_read_everywhere()
    {
        using var display = new VirtualDisplay();
        var games = new[] { "solid", "every" }.Select((reading, index) => new ChildProcess(
            display.Name, "dotnet", ProbeProgram, Path.Combine(display.DataFolder, $"{index}"), MaskRecording.Command, "540", "960", reading)).ToList();
        try
        {
            var (solid, every) = (Frames(games[0]), Frames(games[1]));
            var compared = solid.Zip(every).Where(pair => !pair.First.EndsWith("pending") && !pair.Second.EndsWith("pending")).ToList();
            Assert.True(compared.Count > MaskRecording.Frames / 2, $"Only {compared.Count} frames had all their art.");
            Assert.All(compared, pair => Assert.Equal(pair.Second, pair.First));
            Assert.All(games, game => Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal)));
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }

        static List<string> Frames(ChildProcess game)
        {
            List<string> frames = [];
            for (var line = game.NextLine("the collection's frames"); line != "done"; line = game.NextLine("the collection's frames"))
                frames.Add(line);
            return frames;
        }
    }

    static string Verdict(ChildProcess game)
    {
        string line;
        while ((line = game.NextLine("the frames painted twice")).StartsWith("frame ", StringComparison.Ordinal) && !line.Contains("differs", StringComparison.Ordinal))
            continue;
        return $"{line} {string.Join('\n', game.Errors)}".Trim();
    }
}
