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

    static string Verdict(ChildProcess game)
    {
        string line;
        while ((line = game.NextLine("the frames painted twice")).StartsWith("frame ", StringComparison.Ordinal) && !line.Contains("differs", StringComparison.Ordinal))
            continue;
        return $"{line} {string.Join('\n', game.Errors)}".Trim();
    }
}
