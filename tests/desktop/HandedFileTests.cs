/*
 * Starts the real game as a child process and hands it files that could block, flood or mislead a
 * reader, then judges it by its exit code and error lines. One test passes bad settings by command
 * line and expects a refusal; the other puts a pipe where a save belongs and expects the game to
 * keep running until signalled. The helpers at the end make those files in a folder that lasts for
 * one test, and ask the system what kind of file a path is.
 */
using System.Diagnostics;

namespace Pawlour.Desktop.Tests;

/// <summary>Files handed to the real game that are not what they claim to be.</summary>
public sealed class HandedFileTests : IDisposable
{
    static readonly string GameProgram = typeof(DesktopHost).Assembly.Location;

    readonly string folder = Directory.CreateTempSubdirectory("handed-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void Settings_that_would_hang_exhaust_or_fail_the_game_are_refused_in_one_line()
    {
        (string Settings, string Reason)[] cases =
        [
            ("/dev/zero", "device"),
            (Pipe("settings.json"), "pipe"),
            (Sparse(3L << 30), "larger than 1 MB"),
            (Written("""{"SaveFrequency":"NaN"}"""), "SaveFrequency"),
            (Written("""{"SaveFrequency":1e39}"""), "SaveFrequency"),
            (Written("""{"SaveFrequency":0}"""), "SaveFrequency"),
            (Written("""{"CheckMailFrequency":-30}"""), "CheckMailFrequency"),
            (Written("""{"CacheKey":"b81ec07d2f5a9346"}"""), "CacheKey"),
        ];

        foreach (var (settings, reason) in cases)
        {
            // No display name is given here, unlike in the pipe test, so the refusal has to come
            // without one.
            using var game = new ChildProcess(null, "dotnet", GameProgram, "--data", folder, "--settings", settings);
            Assert.Equal(2, game.WaitForExit());
            // Assert.Single fails on a second error line as well as on none, which holds the
            // refusal to one line.
            Assert.Contains(reason, Assert.Single(game.Errors), StringComparison.Ordinal);
        }
    }

    [LinuxFact]
    public void A_pipe_for_a_save_is_refused_left_in_place_and_the_game_still_stops_when_told()
    {
        using var display = new VirtualDisplay();
        Directory.CreateDirectory(display.DataFolder);
        var save = Path.Combine(display.DataFolder, "WorldInstance.json");
        MakePipe(save);
        using var game = new ChildProcess(display.Name, "dotnet", GameProgram, "--data", display.DataFolder);

        // The signal waits until the game has named the save, so that it stops a game that has
        // already met the pipe; if patience runs out, the asserts below fail instead of the loop
        // hanging.
        var clock = Stopwatch.StartNew();
        while (!game.Errors.Any(line => line.Contains(save, StringComparison.Ordinal)) && clock.Elapsed < ChildProcess.Patience)
            Thread.Sleep(100);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Errors, line => line.Contains($"{save} is a pipe", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error", StringComparison.Ordinal));
        Assert.Equal("fifo", Kind(save));
    }

    string Written(string json)
    {
        // A fresh name each time, because all the cases are written before the first game starts.
        var path = Path.Combine(folder, $"{Guid.NewGuid():N}.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>A file that claims a size without taking up the disk.</summary>
    string Sparse(long length)
    {
        // The length passed, 3L << 30, is 3,221,225,472 bytes; as an int it would wrap to a
        // negative number.
        var path = Path.Combine(folder, "sparse.json");
        using var file = File.Create(path);
        file.SetLength(length);
        return path;
    }

    string Pipe(string name)
    {
        var path = Path.Combine(folder, name);
        MakePipe(path);
        return path;
    }

    static void MakePipe(string path)
    {
        using var make = Process.Start("mkfifo", [path]);
        make.WaitForExit();
    }

    static string Kind(string path)
    {
        // stat looks at the path without opening it, so a pipe with no writer can't block it.
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind;
    }
}
