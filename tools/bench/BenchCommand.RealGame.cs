using Pawlour.Desktop;
using System.Diagnostics;
using static Pawlour.Tools.BenchFigures;
using static Pawlour.Tools.Sampling;

namespace Pawlour.Tools;

/// <summary>The bench's measures of the real game's process, started as a player starts it.</summary>
sealed partial class BenchCommand
{
    /// <summary>
    /// Launch time by <c>./play</c> and by the published game, then memory once every screen has been seen. The tour is
    /// worked out on a game of its own on the same save, in a game area of the window's shape, since the real game starts
    /// with its view where that one does.
    /// </summary>
    static void MeasureRealGame(string save, Vector2 size, string? pictures)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var game = new RealGame(save);
        var (play, published) = game.MeasureLaunches();
        Print("launch_s", published);
        Print("launch_play_s", play);
        MeasureIdle(game);
        var tour = ScreenTour.Plan(save, size);
        Console.WriteLine("memory_tour: " + string.Join(", ", tour.Select(step =>
            $"{step.Name} by {string.Join(" then ", step.Gestures.Select(Describe))}, until \"{step.Report}\"")));
        var (megabytes, opened, map) = game.MeasureMemory(tour, pictures);
        Print("memory_mb", megabytes);
        Console.WriteLine($"memory_after: {string.Join(", ", opened)}");
        Console.WriteLine($"memory_where_mb: {ResidentMap.Describe(map)}");

        static string Describe(Gesture gesture) => gesture.IsTap
            ? FormattableString.Invariant($"a tap at ({gesture.From.X:0.00}, {gesture.From.Y:0.00})")
            : FormattableString.Invariant($"a drag from ({gesture.From.X:0.00}, {gesture.From.Y:0.00}) to ({gesture.To.X:0.00}, {gesture.To.Y:0.00})");
    }

    /// <summary>
    /// The published game idle in the café, launch after launch, each its own café from its own seed as a player's launches
    /// are: each launch printed, then the figure, their mean.
    /// </summary>
    static void MeasureIdle(RealGame game)
    {
        List<IdleLaunch> launches = [];
        var window = Vector2.Zero;
        for (var run = 1; run <= IdleLaunches; run++)
        {
            (var launch, window) = game.MeasureIdle();
            launches.Add(launch);
            Console.WriteLine(FormattableString.Invariant(
                $"idle_cafe_launch: {run} of {IdleLaunches}, {launch.Settled:0.00} cores, its first {RealGame.IdleTime.TotalSeconds} s {launch.First:0.00}; {ThreadTimes.Describe(launch.Threads)}"));
        }
        var cafe = new IdleCafe(launches);
        Print("idle_cafe_cores_first", cafe.First, FormattableString.Invariant($"the same launches' first {RealGame.IdleTime.TotalSeconds} s, while the runtime still compiles"));
        Print("idle_cafe_cores", cafe.Settled, FormattableString.Invariant(
            $"the mean of {IdleLaunches} launches, each its own café; median {Median(launches.Select(launch => launch.Settled)):0.00}, the first launch alone {launches[0].Settled:0.00}"));
        Console.WriteLine($"idle_cafe_threads: {ThreadTimes.Describe(cafe.Threads)}, the launches' mean");
        Console.WriteLine(FormattableString.Invariant($"idle_window: {window.X}x{window.Y}, for {RealGame.IdleTime.TotalSeconds} s after as long again"));
    }

    /// <summary>The real game, its window unmapped as a minimised window is, on the processor for a while.</summary>
    static void MeasureHidden()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var folder = HeadlessHost.NewTemporaryFolder();
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--data", folder]) { RedirectStandardError = true };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = Process.Start(start)!;
        try
        {
            var window = RealGame.Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}", "--name", "Pawlour").Split('\n')[0];
            Thread.Sleep(HiddenTime);
            RealGame.Xdotool("windowunmap", "--sync", window);
            var (began, used) = (Stopwatch.GetTimestamp(), game.TotalProcessorTime);
            Thread.Sleep(HiddenTime);
            game.Refresh();
            Print("hidden_cpu_percent", 100 * (game.TotalProcessorTime - used) / Stopwatch.GetElapsedTime(began));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }
}
