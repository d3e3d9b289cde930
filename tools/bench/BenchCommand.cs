using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using Pawlour.Desktop;
using Pawlour.Testing;
using static Pawlour.Tools.BenchFigures;
using static Pawlour.Tools.Sampling;

namespace Pawlour.Tools;

/// <summary>
/// <c>./dev bench</c>: how quick and how lean the game is in the busiest café, one figure a line, each taken on what a player
/// runs; it fails when one misses its budget.
/// </summary>
sealed partial class BenchCommand : IDevCommand
{
    // Enough frames that a mean or a 99th percentile doesn't hang on which walks, tweens and first-drawn art happen to fall
    // inside the window: with 600 frames the allocation read anywhere from 700 to 4,300 bytes a frame on one build.
    const int Rounds = 60;
    const int FramesPerRound = 30;
    const int LogicFrames = 3000;
    const int Paths = 200;
    const int SaveCount = 20;
    const int HeadlessSeconds = 120;
    const int HeadlessRuns = 5;
    // One launch's café blends from a third of a screen a frame to three quarters, whatever the game's code, by the seed it
    // was dealt; three launches, about 46 s each, make the idle café's figure one of the code rather than of the deal.
    const int IdleLaunches = 3;

    // Until the compiler has had nothing to do for a while: what it compiles meanwhile would be timed as the game's.
    const int FewestWarmUpFrames = 300;
    const int MostWarmUpFrames = 20_000;
    static readonly TimeSpan JitQuiet = TimeSpan.FromSeconds(3);
    const int Fillings = 3;
    static readonly TimeSpan LongestSettling = TimeSpan.FromSeconds(30);
    static readonly TimeSpan SettlingPoll = TimeSpan.FromMilliseconds(50);

    static readonly TimeSpan HiddenTime = TimeSpan.FromSeconds(10);

    public Command Build()
    {
        var keep = new Option<DirectoryInfo>("--keep-save")
        {
            Description = "Leave a copy of the busiest café's data folder here, to play or time it by hand.",
        };
        var only = new Option<string[]>("--only")
        {
            Description = "Measure only these parts (frames, saves, hitches, screens, headless, path, hidden, real), for a quick look at one; the budgets of the rest are not checked.",
            AllowMultipleArgumentsPerToken = true,
        };
        var pictures = new Option<DirectoryInfo>("--tour-pictures")
        {
            Description = "Keep here the real game's window after each step of the tour that opens every screen.",
        };
        var command = new Command("bench", "Measures frame times, draw calls, allocation, launch and memory, and checks them against their budgets.")
        {
            keep,
            only,
            pictures,
        };
        command.SetAction(line => Run(line.GetValue(keep), [.. line.GetValue(only) is { Length: > 0 } parts ? parts : Parts], line.GetValue(pictures)));
        return command;
    }

    static readonly string[] Parts = ["frames", "saves", "hitches", "screens", "headless", "path", "hidden", "real"];

    static int Run(DirectoryInfo? keep, HashSet<string> parts, DirectoryInfo? pictures)
    {
        // As the game does first of all, so that the window here draws with the same heaps as the player's.
        FreedMemory.ShareHeaps();
        if (parts.Except(Parts).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no part called {unknown}; the parts are {string.Join(", ", Parts)}.");
            return 2;
        }
        var whole = parts.SetEquals(Parts);
        try
        {
            Console.WriteLine($"machine: {Environment.ProcessorCount} processors, load {LoadAverage()}");
            var (errors, save, size) = MeasureWindow(parts);
            if (parts.Contains("headless"))
                errors = [.. errors, .. MeasureHeadless(size)];
            if (parts.Contains("path"))
                MeasurePath();
            if (parts.Contains("hidden"))
                MeasureHidden();
            if (keep != null)
                RealGame.CopyFolder(save, keep.FullName);
            if (parts.Contains("real"))
                MeasureRealGame(save, size, pictures?.FullName);
            Directory.Delete(save, recursive: true);
            errors.ForEach(Console.Error.WriteLine);

            var missed = ReportBudgets(whole);
            return errors.Count == 0 && missed == 0 ? 0 : 1;
        }
        catch (Exception error) when (error is LaunchException or PlayException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// The busiest café in a window that opens as the player's does on this screen, which the runtime then follows; tells the
    /// errors logged, a copy of the café's data folder, and the size of the game area.
    /// </summary>
    static (List<LogEntry> Errors, string Save, Vector2 Size) MeasureWindow(HashSet<string> parts)
    {
        // The window draws a runtime on the manual clock, so that frames can run back to back and still be a thirtieth long.
        // It starts at the real time, as the real game started later on a copy of its save does.
        using var cafe = new BusyCafe(utcNow: DateTime.UtcNow);
        var host = cafe.Host;
        using var window = DesktopWindow.Open(host.Runtime, waitsForMonitor: false);
        // Which sampled frames the held cat's preview came or went in; made whole beforehand, so that it allocates nothing while timed.
        var turned = new List<bool>(LogicFrames);
        var (width, height) = (window.GraphicsDevice.PresentationParameters.BackBufferWidth, window.GraphicsDevice.PresentationParameters.BackBufferHeight);
        Console.WriteLine(FormattableString.Invariant($"window: {width}x{height} (the game area {host.Runtime.ScreenSize.X}x{host.Runtime.ScreenSize.Y})"));
        // The driver starts its rasterisers with the window, and how many there are moves every figure of the process's.
        Console.WriteLine($"rasterisers: {ThreadTimes.Rasterisers(Environment.ProcessId)}, "
            + (Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { } asked ? $"LP_NUM_THREADS={asked}" : "the driver's own count"));
        Console.WriteLine($"scene: {cafe.Fill()}");
        Console.WriteLine($"scene_crowd: {cafe.Crowd()}");

        if (parts.Contains("frames"))
            MeasureFrames();
        else if (parts.Contains("hitches"))
            WarmUp(Frame);
        if (parts.Contains("saves"))
            MeasureSaves(cafe);
        cafe.Calm();
        if (parts.Contains("hitches"))
            MeasureHitches(cafe, window);
        // After the hitches, which must be each screen's first opening.
        if (parts.Contains("screens"))
            MeasureScreens(cafe, window);

        // Closed as a player closes it, so that the real game finds the café and the account just as they were left.
        host.Runtime.Quit();
        var save = Directory.CreateTempSubdirectory("bench-save-").FullName;
        RealGame.CopyFolder(cafe.Player.DataFolder, save);
        return ([.. host.Errors], save, host.Runtime.ScreenSize);

        void MeasureFrames()
        {
            // Both loops warm up as they are timed, turn and turn about, so that neither is timed while its code is still
            // being compiled or tiered up.
            using var bare = new BareFrame(window);
            var rounds = new TurnAbout(window, bare, Frame, FramesPerRound);
            // The warm-up is long enough for the sittings to end and the café to empty, so it is filled again as it was, and
            // the code that filling it brings up is left to settle. After the last filling no frame runs before the timing,
            // as frames would let a sitting end or the minigame's offer lapse: the JIT is only given time to finish.
            List<int> warmUps = [];
            var compiled = 0L;
            for (var filling = 0; filling < Fillings; filling++)
            {
                (var warmUp, compiled) = WarmUp(rounds.Warm, FramesPerRound * 2);
                warmUps.Add(warmUp);
                cafe.Refill();
            }
            Console.WriteLine($"warm_up: {string.Join(", ", warmUps)} frames between fillings, until {compiled} methods had been compiled");
            var (waited, settled) = Settle();
            Console.WriteLine(FormattableString.Invariant($"jit_settled: {waited.TotalSeconds:0.0} s after the last filling, until {settled} methods had been compiled"));
            var census = cafe.Census();
            Frame();
            // A file of this run's own, as other runs of the bench may be going at the same time.
            var picture = Path.Combine(Directory.CreateTempSubdirectory("bench-cafe-").FullName, "cafe.png");
            cafe.Player.SavePicture(picture);
            Console.WriteLine($"scene_picture: {picture}");

            (cafe.PreviewShowings, var timedFrom) = (0, host.Clock.Realtime);
            rounds.Time(Rounds);
            var (whole, floor) = (rounds.Game, rounds.Floor);
            Console.WriteLine($"jit_methods_while_timed: {rounds.GameJit + rounds.FloorJit} (in the game's frames {rounds.GameJit}, "
                + $"in the bare loop's {rounds.FloorJit})");
            Console.WriteLine($"collections_while_timed: {rounds.GameCollections} in the game's frames, {rounds.FloorCollections} in the bare loop's");

            Print("frame_ms", whole.Select(frame => frame.Wall));
            Print("floor_ms", floor.Select(frame => frame.Wall));
            Print("frame_cpu_ms", whole.Select(frame => frame.Cpu));
            Print("floor_cpu_ms", floor.Select(frame => frame.Cpu));
            Print("frame_cpu_over_floor", Median(whole.Select(frame => frame.Cpu)) / Median(floor.Select(frame => frame.Cpu)));
            Print("frame_over_floor", Median(whole.Select(frame => frame.Wall)) / Median(floor.Select(frame => frame.Wall)));
            // The machine pays for every frame, so the whole process's cost is the mean: a median would leave out the
            // frames in which the window paints its kept pictures again.
            Print("frame_process_cpu_ms", whole.Select(frame => frame.ProcessCpu));
            Print("floor_process_cpu_ms", floor.Select(frame => frame.ProcessCpu));
            var (gameProcess, floorProcess) = (whole.Average(frame => frame.ProcessCpu), floor.Average(frame => frame.ProcessCpu));
            Print("frame_process_cpu_over_floor", gameProcess / floorProcess);
            Console.WriteLine(FormattableString.Invariant(
                $"process_cores: the game {Cores(gameProcess):0.00}, the bare loop {Cores(floorProcess):0.00}, at {Runtime.FramesPerSecond} frames a second"));
            Print("present_ms", whole.Select(frame => frame.Present));
            Print("draw_calls", rounds.DrawCalls);
            var calls = rounds.FrameCalls.Select(count => (double)count).ToList();
            Console.WriteLine(FormattableString.Invariant(
                $"draw_calls_spread: mean {calls.Average():0.0}, median {Median(calls):0}, p99 {Percentile(calls, 99):0}; {calls.Count(count => count > 40)} of {calls.Count} frames over 40, {rounds.JoinedFrames} with boxes joined to keep within the painter's {window.Painter.MostDrawCalls}, {rounds.OverFrames} planned past it"));
            Print("alloc_bytes_per_frame", (double)rounds.Allocated / whole.Count);

            // The painter without the present: what the frame costs the processor before the driver takes over.
            // Most of what is compiled meanwhile is the runtime's tier-ups on its own thread; only what the main thread compiles
            // for itself is in the figure, and so are collections.
            var (compiledBefore, mainCompiledBefore) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompiledMethodCount(currentThread: true));
            var (collectedBefore, mainJitBefore) = (GC.CollectionCount(0), JitInfo.GetCompilationTime(currentThread: true));
            var logic = Sample(LogicFrames, Logic, show: window.Show);
            var logicJit = JitInfo.GetCompiledMethodCount() - compiledBefore;
            var mainJit = JitInfo.GetCompiledMethodCount(currentThread: true) - mainCompiledBefore;
            var mainJitMs = (JitInfo.GetCompilationTime(currentThread: true) - mainJitBefore).TotalMilliseconds;
            var logicCollections = GC.CollectionCount(0) - collectedBefore;
            Print("logic_ms_p99", Percentile(logic.Select(frame => frame.Cpu), 99));
            Print("logic_wall_ms_p99", Percentile(logic.Select(frame => frame.Wall), 99));
            // Whether the held cat went over the greeted customer, as the game saw it, over the timed frames and the sampled.
            var swayed = FormattableString.Invariant($"{host.Clock.Realtime - timedFrom:0} s, a sway taking {BusyCafe.DragSwaySeconds} s");
            Console.WriteLine($"scene_timed: {census}, the held cat over the greeted customer {cafe.PreviewShowings} times in {swayed}");

            // Most of the slowest hundredth are ordinary frames that ran slower, not frames of one kind of event, so how
            // the whole spread moves says more than the 99th percentile alone.
            var cpu = logic.Select(frame => frame.Cpu).ToList();
            Console.WriteLine(FormattableString.Invariant(
                $"logic_ms_spread: median {Median(cpu):0.00}, mean {cpu.Average():0.00}, p95 {Percentile(cpu, 95):0.00}, max {cpu.Max():0.00}; {logicJit} methods compiled meanwhile, {mainJit} of them on the main thread ({mainJitMs:0.0} ms); {logicCollections} collections"));

            // The frames in which the held cat's preview came or went, against the rest: what the sway itself costs.
            var (turns, others) = (cpu.Where((_, i) => turned[i]).ToList(), cpu.Where((_, i) => !turned[i]).ToList());
            if (turns.Count > 0 && others.Count > 0)
            {
                Console.WriteLine(FormattableString.Invariant(
                    $"logic_sway_ms: {turns.Count} frames in which the preview came or went, median {Median(turns):0.00}, max {turns.Max():0.00}; the other {others.Count}, median {Median(others):0.00}, p99 {Percentile(others, 99):0.00}"));
            }
        }

        void Frame()
        {
            cafe.Sway();
            host.Clock.Advance(HeadlessHost.FrameTime);
            window.PaintFrame();
            Present(window);
        }

        void Logic()
        {
            var wasShown = cafe.IsPreviewShown;
            cafe.Sway();
            host.Clock.Advance(HeadlessHost.FrameTime);
            window.PaintFrame();
            turned.Add(cafe.IsPreviewShown != wasShown);
        }
    }

    /// <summary>
    /// Saves of the busy café on the main thread, each as the save loop makes it, half a minute after the one before: by
    /// then the last good copy that the one before handed off the main thread is written, so it is waited for untimed.
    /// </summary>
    static void MeasureSaves(BusyCafe cafe)
    {
        var saves = new SaveBench(cafe.Player);
        Print("save_ms", Sample(SaveCount, saves.Save, show: saves.Settle).Select(save => save.Wall));
    }

    /// <summary>
    /// Each screen opened for the first time. A frame that shows artwork at a stand-in size, or not yet at all, has not
    /// finished showing the screen: the hitch lasts until the frame that shows everything in place. A frame that a cover
    /// hides whole shows nothing of it. Work that the game spreads over frames, such as the round behind the cover of a
    /// switch of map, lets a frame go once the machine's time says it has had its share, as on the player's clock; every
    /// other clock of the game stays the manual one.
    /// </summary>
    static void MeasureHitches(BusyCafe cafe, DesktopWindow window)
    {
        var (screen, frameEnded) = ("", Stopwatch.GetTimestamp());
        var (pausedBefore, compiledBefore) = (GC.GetTotalPauseDuration(), JitInfo.GetCompiledMethodCount());
        long? poppingSince = null;
        var hitches = new Dictionary<string, Hitch>();
        void Painted()
        {
            var painting = Stopwatch.GetTimestamp();
            window.Repaint();
            window.Show();
            // Behind a whole cover nobody sees the stand-ins, so such a frame counts for its own length only.
            var standIns = cafe.Host.Runtime.IsCovered ? 0 : window.Painter.StandIns;
            var began = poppingSince ?? frameEnded;
            var (whole, paint) = (Stopwatch.GetElapsedTime(began).TotalMilliseconds, Stopwatch.GetElapsedTime(painting).TotalMilliseconds);
            var (paused, compiled) = (GC.GetTotalPauseDuration(), JitInfo.GetCompiledMethodCount());
            var worst = hitches.GetValueOrDefault(screen);
            var (waited, sent) = window.Painter.ArtTicks;
            var frame = new Hitch(whole, paint, Milliseconds(waited), Milliseconds(sent), (paused - pausedBefore).TotalMilliseconds, compiled - compiledBefore, 0);
            hitches[screen] = (whole > worst.Whole ? frame : worst) with { StandInFrames = worst.StandInFrames + (standIns > 0 ? 1 : 0) };
            frameEnded = Stopwatch.GetTimestamp();
            poppingSince = standIns > 0 ? began : null;
            // A hitch that lasts while stand-ins show counts the pauses and compiling of all its frames.
            if (poppingSince == null)
                (pausedBefore, compiledBefore) = (paused, compiled);
        }
        var recycles = window.Painter.PageRecycles;
        cafe.Player.Stepped += Painted;
        cafe.Host.Clock.FollowsMachineWithinFrame = true;
        try
        {
            cafe.OpenEveryScreen(name => screen = name);
            screen = "level-up";
            cafe.LevelUp();
        }
        finally
        {
            cafe.Host.Clock.FollowsMachineWithinFrame = false;
            cafe.Player.Stepped -= Painted;
        }
        var worst = hitches.MaxBy(hitch => hitch.Value.Whole);
        Print("hitch_ms_max", worst.Value.Whole);
        Console.WriteLine($"hitch_screen: {worst.Key}");
        Console.WriteLine("hitch_by_screen_ms (the step before painting, the painting and of it the art waited for and sent to the GPU; "
            + "the collector's pauses and methods compiled meanwhile; frames with stand-ins): "
            + string.Join(", ", hitches.Select(hitch => FormattableString.Invariant(
                $"{hitch.Key} {hitch.Value.Whole:0} ({hitch.Value.Step:0}, {hitch.Value.Paint:0} of which {hitch.Value.ArtWaited:0} and {hitch.Value.ArtSent:0}; {hitch.Value.Paused:0}, {hitch.Value.Compiled}; {hitch.Value.StandInFrames})"))));
        Console.WriteLine($"hitch_page_recycles: {window.Painter.PageRecycles - recycles}");
        Console.WriteLine($"atlas_page_rows: at most {window.Painter.AtlasPageRows.Peak} of {window.Painter.AtlasPageRows.Of} in use, once every screen had opened");
    }

    /// <summary>
    /// Frames until the JIT has compiled nothing new for a while, and how many methods it had compiled by then;
    /// <paramref name="work"/> runs <paramref name="framesEach"/> frames at a time.
    /// </summary>
    static (int Frames, long Compiled) WarmUp(Action work, int framesEach = 1)
    {
        var (frames, compiled, quietSince) = (0, JitInfo.GetCompiledMethodCount(), Stopwatch.GetTimestamp());
        while (frames < MostWarmUpFrames && (frames < FewestWarmUpFrames || Stopwatch.GetElapsedTime(quietSince) < JitQuiet))
        {
            work();
            frames += framesEach;
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled)
                (compiled, quietSince) = (now, Stopwatch.GetTimestamp());
        }
        return (frames, compiled);
    }

    /// <summary>
    /// Waits, running no frames, until the JIT has compiled nothing new for a while: the last filling sets methods off to be
    /// compiled again at a higher tier, and the JIT's own thread finishes them meanwhile, with no game time passing in which
    /// a sitting could end. Tells how long that took and how many methods had been compiled by then.
    /// </summary>
    static (TimeSpan Waited, long Compiled) Settle()
    {
        var (began, compiled, quietSince) = (Stopwatch.GetTimestamp(), JitInfo.GetCompiledMethodCount(), Stopwatch.GetTimestamp());
        while (Stopwatch.GetElapsedTime(quietSince) < JitQuiet && Stopwatch.GetElapsedTime(began) < LongestSettling)
        {
            Thread.Sleep(SettlingPoll);
            if (JitInfo.GetCompiledMethodCount() is var now && now != compiled)
                (compiled, quietSince) = (now, Stopwatch.GetTimestamp());
        }
        return (Stopwatch.GetElapsedTime(began), compiled);
    }

    /// <summary>
    /// Game seconds a second on the headless host, drawing each frame into a list. A café that has warmed the compiler up is
    /// thrown away, because meanwhile its customers leave, and each run then times a freshly filled café of its own: they all
    /// play the same two minutes, so that what differs between them is the machine, and the median leaves that out.
    /// </summary>
    static List<LogEntry> MeasureHeadless(Vector2 size)
    {
        var list = new DrawList();
        List<LogEntry> errors = [];
        using (var cafe = FilledCafe())
        {
            var (warmUp, compiled) = WarmUp(() => StepHeadless(cafe, list));
            Console.WriteLine($"headless_warm_up: {warmUp} frames, until {compiled} methods had been compiled");
            errors.AddRange(cafe.Host.Errors);
        }

        var frames = Maths.CeilToInt(HeadlessSeconds * Runtime.FramesPerSecond);
        List<FrameSample> runs = [];
        var compiledWhileTimed = 0L;
        for (var run = 0; run < HeadlessRuns; run++)
        {
            using var cafe = FilledCafe();
            var timed = JitInfo.GetCompiledMethodCount();
            Sample(1, () =>
            {
                for (var i = 0; i < frames; i++)
                    StepHeadless(cafe, list);
            }, into: runs);
            compiledWhileTimed += JitInfo.GetCompiledMethodCount() - timed;
            errors.AddRange(cafe.Host.Errors);
        }
        Console.WriteLine($"headless_jit_methods_while_timed: {compiledWhileTimed}");
        Print("headless_speed", runs.Select(run => HeadlessSeconds * 1000 / run.Wall));
        Print("headless_cpu_speed", runs.Select(run => HeadlessSeconds * 1000 / run.Cpu));
        return errors;

        BusyCafe FilledCafe()
        {
            var cafe = new BusyCafe(size);
            cafe.Fill();
            cafe.Crowd();
            return cafe;
        }
    }

    static void StepHeadless(BusyCafe cafe, DrawList list)
    {
        cafe.Sway();
        cafe.Host.Clock.Advance(HeadlessHost.FrameTime);
        cafe.Host.Runtime.Step(list);
    }

    static void MeasurePath()
    {
        using var paths = new PathBench();
        Print("path_ms", Sample(Paths, paths.FindPath).Select(search => search.Wall));
    }

    /// <summary>
    /// Each screen held open over the café for a while, in turns with the café alone, by every thread's processor time a
    /// frame.
    /// </summary>
    static void MeasureScreens(BusyCafe cafe, DesktopWindow window)
    {
        var held = new HeldScreens(cafe, window).Measure();
        foreach (var screen in held)
        {
            var (open, alone) = (screen.Held, screen.Cafe);
            Console.WriteLine(FormattableString.Invariant(
                $"screen_process_cpu_ms: {screen.Name} {open.ProcessCpu:0.0} over the café's {alone.ProcessCpu:0.0}, {screen.Ratio:0.00}; {Cores(open.ProcessCpu):0.00} cores against {Cores(alone.ProcessCpu):0.00}; main thread {open.Cpu:0.00} ms against {alone.Cpu:0.00}, wall {open.Wall:0.0} ms against {alone.Wall:0.0}; {screen.Painted}; the café alone blended {screen.CafeBlended:0.00} screens; its first turn {screen.Early.ProcessCpu:0.0} ms, {screen.EarlyRatio:0.00}; the turns {screen.TurnRatios.Min():0.00} to {screen.TurnRatios.Max():0.00}"));
        }
        var worst = held.MaxBy(screen => screen.Ratio);
        Print("screen_process_cpu_over_cafe", worst.Ratio);
        Console.WriteLine($"screen_worst: {worst.Name}");
        // As the screens were timed before they were held for twenty seconds, to set beside the figures taken so: one turn.
        var early = held.MaxBy(screen => screen.EarlyRatio);
        Console.WriteLine(FormattableString.Invariant($"screen_first_frames_over_cafe: {early.EarlyRatio:0.00} ({early.Name})"));
    }
}
