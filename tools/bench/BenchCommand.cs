using System.CommandLine;
using System.Diagnostics;
using Pawlour.Desktop;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary><c>./dev bench</c>: how quick and how lean the game is in the busiest café, one figure a line.</summary>
sealed class BenchCommand : IDevCommand
{
    const int WarmUpFrames = 150;
    const int Rounds = 10;
    const int FramesPerRound = 30;
    const int LogicFrames = 1000;
    const int Paths = 200;
    const int SaveCount = 20;
    const int HeadlessSeconds = 120;

    static readonly TimeSpan HiddenTime = TimeSpan.FromSeconds(10);

    static readonly (int Width, int Height) WindowSize = (540, 960);

    public Command Build()
    {
        var command = new Command("bench", "Measures frame times, draw calls, allocation and memory.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        try
        {
            var errors = MeasureWindow().Concat(MeasureHeadless()).ToList();
            MeasurePath();
            MeasureSave();
            MeasureHidden();
            errors.ForEach(Console.Error.WriteLine);
            return errors.Count == 0 ? 0 : 1;
        }
        catch (Exception error) when (error is LaunchException or PlayException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static IReadOnlyList<LogEntry> MeasureWindow()
    {
        // The window draws a runtime on the manual clock, so that frames can run back to back and still be a thirtieth long.
        using var cafe = new BusyCafe(new Vector2(WindowSize.Width, WindowSize.Height));
        var host = cafe.Host;
        using var window = DesktopWindow.Open(host.Runtime, WindowSize, waitsForMonitor: false);
        using var process = Process.GetCurrentProcess();
        Print("launch_s", (DateTime.Now - process.StartTime).TotalSeconds);
        Console.WriteLine($"scene: {cafe.Fill()}");
        var picture = Path.Combine(Path.GetTempPath(), "bench-cafe.png");
        cafe.Player.SavePicture(picture);
        Console.WriteLine($"scene_picture: {picture}");
        Sample(WarmUpFrames, Frame);

        // Turn and turn about, so that whatever else the machine is doing weighs on both alike.
        List<(double Milliseconds, long Bytes)> whole = [], floor = [];
        var drawCalls = 0;
        for (var round = 0; round < Rounds; round++)
        {
            whole.AddRange(Sample(FramesPerRound, Frame));
            drawCalls = Math.Max(drawCalls, window.Painter.DrawCalls);
            using var bare = new BareFrame(window);
            floor.AddRange(Sample(FramesPerRound, () =>
            {
                bare.Paint();
                window.Show();
            }));
        }

        var frameTime = Percentile(whole.Select(frame => frame.Milliseconds), 50);
        var floorTime = Percentile(floor.Select(frame => frame.Milliseconds), 50);
        Print("frame_ms", frameTime);
        Print("floor_ms", floorTime);
        Print("frame_over_floor", frameTime / floorTime);
        Print("draw_calls", drawCalls);
        Print("alloc_bytes_per_frame", Percentile(whole.Select(frame => (double)frame.Bytes), 50));
        Print("logic_ms_p99", Percentile(Sample(LogicFrames, Logic).Select(frame => frame.Milliseconds), 99));

        // The player steps the frames here, so a frame is timed from the end of one to the end of the next, pointer and all.
        var (screen, frameEnded) = ("", Stopwatch.GetTimestamp());
        var hitches = new Dictionary<string, (double Whole, double Paint)>();
        cafe.Player.Stepped += () =>
        {
            var painting = Stopwatch.GetTimestamp();
            window.Repaint();
            window.Show();
            var (whole, paint) = (Stopwatch.GetElapsedTime(frameEnded).TotalMilliseconds, Stopwatch.GetElapsedTime(painting).TotalMilliseconds);
            if (whole > hitches.GetValueOrDefault(screen).Whole)
                hitches[screen] = (whole, paint);
            frameEnded = Stopwatch.GetTimestamp();
        };
        cafe.OpenEveryScreen(name => screen = name);
        var worst = hitches.MaxBy(hitch => hitch.Value.Whole);
        Print("hitch_ms_max", worst.Value.Whole);
        Console.WriteLine($"hitch_screen: {worst.Key}");
        Console.WriteLine("hitch_by_screen_ms (of which painting): " + string.Join(", ", hitches.Select(hitch =>
            FormattableString.Invariant($"{hitch.Key} {hitch.Value.Whole:0} ({hitch.Value.Paint:0})"))));
        Print("memory_mb", Environment.WorkingSet / (1024.0 * 1024));
        return host.Errors;

        void Frame()
        {
            host.Clock.Advance(HeadlessHost.FrameTime);
            window.PaintFrame();
            window.Show();
        }

        void Logic()
        {
            host.Clock.Advance(HeadlessHost.FrameTime);
            host.Runtime.Step(window.List);
        }
    }

    static IReadOnlyList<LogEntry> MeasureHeadless()
    {
        using var cafe = new BusyCafe(new Vector2(WindowSize.Width, WindowSize.Height));
        cafe.Fill();
        Print("headless_speed", HeadlessSeconds * 1000 / Sample(1, () => cafe.Host.Run(HeadlessSeconds))[0].Milliseconds);
        return cafe.Host.Errors;
    }

    static void MeasurePath()
    {
        using var paths = new PathBench();
        Print("path_ms", Percentile(Sample(Paths, paths.FindPath).Select(search => search.Milliseconds), 50));
    }

    static void MeasureSave()
    {
        using var saves = new SaveBench();
        Print("save_ms", Percentile(Sample(SaveCount, saves.Save).Select(save => save.Milliseconds), 50));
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
            var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}", "--name", "Pawlour").Split('\n')[0];
            Thread.Sleep(HiddenTime);
            Xdotool("windowunmap", "--sync", window);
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

    static string Xdotool(params string[] arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return xdotool.ExitCode == 0 ? output.Trim() : throw new LaunchException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    static (double Milliseconds, long Bytes)[] Sample(int count, Action work)
    {
        var samples = new (double, long)[count];
        for (var i = 0; i < count; i++)
        {
            var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            work();
            samples[i] = (Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        return samples;
    }

    static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToArray();
        return sorted[(sorted.Length - 1) * percent / 100];
    }

    static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
}
