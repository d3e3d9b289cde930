using System.Diagnostics;
using System.Globalization;
using Pawlour.Desktop;
using Pawlour.Managers;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// The game as a player starts it, in a process of its own, watched from outside: how long until the loading screen lifts,
/// and how much memory it holds once a tester has opened every screen by the pointer.
/// </summary>
sealed class RealGame
{
    const int LaunchRuns = 5;

    // The game's own name for it.
    const string CompiledAheadList = "startup.jitprofile";
    static readonly TimeSpan LongestLaunch = TimeSpan.FromSeconds(60);
    // Generous, since a busy machine slows the fade, and a tap while it still covers the café is lost.
    static readonly TimeSpan ScreenSettling = TimeSpan.FromSeconds(3);
    // A screen reports itself once it has come to rest, and the fade between the maps once it has lifted; a busy machine
    // can take a good while over either.
    static readonly TimeSpan StepPatience = TimeSpan.FromSeconds(20);
    // For a flourish that is still finishing under the screen, and for a screen that has gone to have left its art behind.
    static readonly TimeSpan StepRest = TimeSpan.FromSeconds(1);
    // A drag goes in steps, as a hand's does, each of them a frame or two long.
    const int DragMoves = 15;
    static readonly TimeSpan DragMoveGap = TimeSpan.FromMilliseconds(33);
    static readonly TimeSpan PanSettling = TimeSpan.FromSeconds(0.5);

    readonly string root;
    readonly string save;
    readonly string[] options;

    /// <param name="save">A data folder to copy for each launch, so that every run starts from the same café.</param>
    /// <param name="options">What the published game is started with, besides its data folder, such as the developer menu.</param>
    public RealGame(string save, params string[] options)
    {
        this.save = save;
        this.options = options;
        root = FindRoot();
    }

    /// <summary>The published game that <c>./play</c> runs; it publishes it first when anything has changed.</summary>
    string Published => Path.Combine(root, "artifacts", "play", "Pawlour.Desktop");

    /// <summary>Seconds from process start until the loading screen lifts: by <c>./play</c>, then the published game itself.</summary>
    public (double[] Play, double[] Published) MeasureLaunches()
    {
        // First it brings the published game up to date, and one launch for nothing brings the disk's caches up to speed.
        Publish();
        // A game that ended normally leaves beside the build its list of what to compile ahead, and the next launch is the
        // quicker for it; every launch timed here is ended, so that the figures are those of the first launch after a
        // publish, and a list left by an earlier game is set aside meanwhile for the same reason.
        var list = Path.Combine(Path.GetDirectoryName(Published)!, CompiledAheadList);
        var aside = list + ".aside";
        if (File.Exists(list))
            File.Move(list, aside, overwrite: true);
        try
        {
            Launch(PlayCommand(), then: null);
            List<double> play = [], published = [];
            for (var run = 0; run < LaunchRuns; run++)
            {
                play.Add(Launch(PlayCommand(), then: null).Seconds);
                published.Add(Launch([Published], then: null).Seconds);
            }
            return ([.. play], [.. published]);
        }
        finally
        {
            if (File.Exists(aside))
                File.Move(aside, list, overwrite: true);
        }
    }

    /// <summary>Brings the published game up to date, as <c>./play</c> does before it opens it.</summary>
    public void Publish()
    {
        using var publishing = Process.Start(new ProcessStartInfo(PlayCommand()[0], "--help") { RedirectStandardOutput = true })!;
        publishing.StandardOutput.ReadToEnd();
        publishing.WaitForExit();
        if (publishing.ExitCode != 0)
            throw new LaunchException("./play could not build the game.");
    }

    /// <summary>How long the published game is left idle in the café while its processor time is read.</summary>
    public static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The cores that the published game keeps busy, every thread of it, left idle in the café that the save holds once the
    /// loading screen has lifted: over the first <see cref="IdleTime"/>, while the runtime is still compiling the hot code
    /// again at its higher tier, and over the same time straight after, as a café left open all afternoon runs, with what
    /// each kind of thread took of that; and the size of its window, as it opened on this screen. Each call is a launch of
    /// its own, and so a café of its own, dealt from the launch's seed.
    /// </summary>
    public (IdleLaunch Launch, Vector2 Window) MeasureIdle()
    {
        var (first, settled, window, threads) = (0.0, 0.0, Vector2.Zero, new List<(string Kind, double Cores)>());
        Launch([Published], then: (game, _) =>
        {
            Thread.Sleep(ScreenSettling);
            window = WindowSize(game);
            first = Cores(game).Cores;
            (settled, threads) = Cores(game);
        });
        return (new IdleLaunch(first, settled, threads), window);

        static (double Cores, List<(string Kind, double Cores)> Threads) Cores(Process game)
        {
            game.Refresh();
            var (began, used, threads) = (Stopwatch.GetTimestamp(), game.TotalProcessorTime, ThreadTimes.Of(game.Id));
            Thread.Sleep(IdleTime);
            game.Refresh();
            var elapsed = Stopwatch.GetElapsedTime(began);
            return ((game.TotalProcessorTime - used) / elapsed, ThreadTimes.Between(game.Id, threads, ThreadTimes.Of(game.Id), elapsed));
        }
    }

    /// <summary>
    /// Resident megabytes of the published game once the tour has opened each screen by the pointer and closed it again,
    /// and what it opened. Each step must bring the line that the game prints for what it was meant to do, or no
    /// figure is given. With <paramref name="pictures"/>, the window's picture after each step is kept there.
    /// </summary>
    public (double Megabytes, List<string> Opened, List<(string Kind, double Megabytes)> Map) MeasureMemory(IReadOnlyList<TourStep> tour, string? pictures = null)
    {
        List<string> opened = [];
        List<(string Kind, double Megabytes)> map = [];
        var (_, megabytes) = Launch([Published], then: (game, reports) =>
        {
            // The tour was worked out on the café as it stands once the loading screen has faded and the start's flourishes are
            // over, so it starts from there.
            Thread.Sleep(ScreenSettling);
            opened = Walk(game, reports, tour, pictures, widestView: 0, "memory_mb could not be measured");
            map = ResidentMap.Of(game.Id);
        });
        return (megabytes, opened, map);
    }

    /// <summary>
    /// The window's picture as the published game, started with the options, opens on the save, once the window has been
    /// made <paramref name="window"/> as a player drags it to that size, and then after each step of the tour, which must
    /// have been worked out in the game area that such a window leaves, <paramref name="widestView"/> being the view's
    /// widest width over its height. Tells what the tour opened. With <paramref name="cafeStopped"/>, each step that opens
    /// something is pictured again with the café held under it, and the two pictures' differences are told.
    /// </summary>
    public List<string> TakePictures(IReadOnlyList<TourStep> tour, string pictures, (int Width, int Height) window, float widestView, bool cafeStopped = false)
    {
        List<string> opened = [];
        Launch([Published, .. options], then: (game, reports) =>
        {
            // Into the screen's corner first, so that a wide shape still lies wholly on the screen, where it is grabbed.
            var id = WindowOf(game);
            Xdotool("windowmove", "--sync", id, "0", "0");
            Xdotool("windowsize", "--sync", id, $"{window.Width}", $"{window.Height}");
            Thread.Sleep(ScreenSettling);
            var size = WindowSize(game);
            if ((int)size.X != window.Width || (int)size.Y != window.Height)
                throw new LaunchException(FormattableString.Invariant($"The window would not be made {window.Width}x{window.Height}: it is {size.X}x{size.Y}."));
            SavePicture(game, Path.Combine(pictures, "00-cafe.png"));
            opened = Walk(game, reports, tour, pictures, widestView, "The pictures could not all be taken", cafeStopped);
        });
        return opened;
    }

    /// <summary>Plays each step of the tour and waits for its report, keeping the window's picture after each when asked.</summary>
    static List<string> Walk(Process game, GameReports reports, IReadOnlyList<TourStep> tour, string? pictures, float widestView, string failing, bool cafeStopped = false)
    {
        List<string> opened = [];
        foreach (var (step, index) in tour.Select((step, index) => (step, index)))
        {
            var seen = reports.Count;
            foreach (var gesture in step.Gestures)
                Play(game, gesture, widestView);
            if (step.Reports.FirstOrDefault(report => !reports.WaitFor(report, after: seen, StepPatience)) is { } missing)
            {
                throw new LaunchException(game.HasExited
                    ? $"{failing}: the game closed after the {step.Name}."
                    : $"{failing}: {(missing == step.Report ? step.Failure : $"after the {step.Name}")} (no \"{missing}\" within {StepPatience.TotalSeconds} s).");
            }
            Thread.Sleep(StepRest);
            var picture = pictures == null ? null
                : Path.Combine(pictures, FormattableString.Invariant($"{index + 1:00}-{string.Concat(step.Name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'))}"));
            if (picture != null)
                SavePicture(game, picture + ".png");
            if (picture != null && cafeStopped && step.Opens != null)
                Console.WriteLine($"{Path.GetFileName(picture)}: {PictureStopped(game, reports, picture, widestView)}");
            if (step.Opens != null)
                opened.Add(step.Opens);
        }
        return opened;
    }

    /// <summary>
    /// Holds the café under what the step opened and keeps the window's picture beside the running one, the screen still
    /// going on. Then, to count what the café changes apart from what the screen does, holds the screen as well, pictures
    /// the two held, lets the café alone go on and pictures them again: inside the opaque covers those two must be the same.
    /// Tells how many pixels differ inside the covers and outside, between the running picture and the stopped one, outside
    /// between the stopped one and the first held one (the café still in both), and between the two with the screen held.
    /// The pair with the screen held is kept only when it differs inside a cover.
    /// </summary>
    static string PictureStopped(Process game, GameReports reports, string picture, float widestView)
    {
        var windowSize = WindowSize(game);
        var area = WindowShape.GameArea((int)windowSize.X, (int)windowSize.Y, widestView);
        var corner = (area.X, area.Y);

        var stopped = Ask(game, reports, CafeHold.HoldCafe);
        SavePicture(game, picture + "-stopped.png");
        var (runningInside, runningOutside) = StoppedCafe.Differences(picture + ".png", picture + "-stopped.png", CafeHold.CoversIn(stopped), corner);

        var (held, going) = (picture + "-held.png", picture + "-held-going.png");
        var covers = CafeHold.CoversIn(Ask(game, reports, CafeHold.HoldScreens));
        SavePicture(game, held);
        Ask(game, reports, CafeHold.GoOnCafe);
        SavePicture(game, going);
        Ask(game, reports, CafeHold.GoOnScreens);
        // Held, the café is the same in both pictures; only the screen can have changed between them.
        var (_, stillOutside) = StoppedCafe.Differences(picture + "-stopped.png", held, covers, corner);
        var (inside, outside) = StoppedCafe.Differences(held, going, covers, corner);
        if (inside == 0)
        {
            File.Delete(held);
            File.Delete(going);
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"{covers.Count} covers; running against stopped {runningInside} pixels differ inside them, {runningOutside} outside; stopped against a second later {stillOutside} outside; the screen held too, {inside} inside, {outside} outside");
    }

    /// <summary>Says the line to the game, waits for its answer once a frame has been drawn so, and gives the window time to show it.</summary>
    static string Ask(Process game, GameReports reports, string line)
    {
        var seen = reports.Count;
        game.StandardInput.WriteLine(line);
        game.StandardInput.Flush();
        var answer = reports.WaitForStart(CafeHold.Answer, after: seen, StepPatience)
            ?? throw new LaunchException($"The game did not answer \"{line}\" within {StepPatience.TotalSeconds} s.");
        Thread.Sleep(StepRest);
        return answer;
    }

    static void Play(Process game, Gesture gesture, float widestView)
    {
        // The guide gives fractions of the game area, y up, which is the middle of a window too wide or too narrow for it;
        // the pointer is placed in pixels from the window's own top left, so that wherever the window manager has put it,
        // and whatever frame it has drawn round it, the press lands on the game.
        var (id, windowSize) = (WindowOf(game), WindowSize(game));
        var area = WindowShape.GameArea((int)windowSize.X, (int)windowSize.Y, widestView);
        var (corner, size) = (new Vector2(area.X, area.Y), new Vector2(area.Width, area.Height));
        var (from, to) = (corner + new Vector2(gesture.From.X, 1 - gesture.From.Y) * size, corner + new Vector2(gesture.To.X, 1 - gesture.To.Y) * size);
        MoveTo(id, from);
        if (gesture.IsTap)
        {
            Xdotool("click", "1");
            return;
        }

        Xdotool("mousedown", "1");
        for (var move = 1; move <= DragMoves; move++)
        {
            MoveTo(id, Vector2.Lerp(from, to, (float)move / DragMoves));
            Thread.Sleep(DragMoveGap);
        }
        Xdotool("mouseup", "1");
        Thread.Sleep(PanSettling);
    }

    static void MoveTo(string window, Vector2 point) =>
        Xdotool("mousemove", "--window", window, "--sync", $"{(int)point.X}", $"{(int)point.Y}");

    /// <summary>The window as the screen shows it, cut out of a grab of the whole screen.</summary>
    static void SavePicture(Process game, string file)
    {
        var (corner, size) = (WindowCorner(game), WindowSize(game));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var grab = Process.Start(new ProcessStartInfo("bash",
            ["-c", "xwd -root -silent | xwdtopnm 2>/dev/null | pnmcut -left \"$1\" -top \"$2\" -width \"$3\" -height \"$4\" | pnmtopng > \"$5\"",
                "grab", $"{(int)corner.X}", $"{(int)corner.Y}", $"{(int)size.X}", $"{(int)size.Y}", file]))!;
        grab.WaitForExit();
        if (grab.ExitCode != 0)
            throw new LaunchException($"The window's picture could not be kept in {file}.");
    }

    /// <summary>
    /// Where the window's top left lies on the screen, found afresh each time in case it has moved, by putting the pointer
    /// there: the place that xdotool reports for a window counts the title bar of the frame round it twice.
    /// </summary>
    static Vector2 WindowCorner(Process game)
    {
        var shell = Shell(Xdotool("mousemove", "--window", WindowOf(game), "0", "0", "getmouselocation", "--shell"));
        return new Vector2(shell["X"], shell["Y"]);
    }

    static Dictionary<string, float> Shell(string output) => output.Split('\n')
        .Select(line => line.Split('=')).Where(pair => pair.Length == 2 && pair[0] != "WINDOW")
        .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));

    /// <summary>The window's size, found afresh each time in case it has changed.</summary>
    static Vector2 WindowSize(Process game)
    {
        var shell = Shell(Xdotool("getwindowgeometry", "--shell", WindowOf(game)));
        return new Vector2(shell["WIDTH"], shell["HEIGHT"]);
    }

    static string WindowOf(Process game) => Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}", "--name", "Pawlour").Split('\n')[^1];

    string[] PlayCommand() => [Path.Combine(root, "play")];

    /// <summary>Starts the game on a fresh copy of the save and waits for it to say that the café is open.</summary>
    (double Seconds, double Megabytes) Launch(string[] command, Action<Process, GameReports>? then)
    {
        var folder = Directory.CreateTempSubdirectory("bench-launch-").FullName;
        CopyFolder(save, folder);
        var start = new ProcessStartInfo(command[0], [.. command[1..], "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            // Where a tool asks the game, started with its developer menu, to hold the café.
            RedirectStandardInput = true,
            WorkingDirectory = root,
        };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var opened = new TaskCompletionSource<double>();
        var clock = Stopwatch.StartNew();
        using var game = new Process { StartInfo = start };
        var reports = new GameReports();
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data == StartUpSequence.OpenMessage)
                opened.TrySetResult(clock.Elapsed.TotalSeconds);
            else if (line.Data is { } report && (ScreenReport.IsReport(report) || report.StartsWith(CafeHold.Answer, StringComparison.Ordinal)))
                reports.Add(report);
        };
        var log = new List<string>();
        game.ErrorDataReceived += (_, line) =>
        {
            lock (log)
                log.Add(line.Data ?? "");
        };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            if (!opened.Task.Wait(LongestLaunch))
                throw new LaunchException($"{string.Join(' ', command)} did not open the café within {LongestLaunch.TotalSeconds} s.");

            then?.Invoke(game, reports);
            return (opened.Task.Result, ResidentMegabytes(game.Id));
        }
        catch (LaunchException) when (game.HasExited)
        {
            lock (log)
                throw new LaunchException($"The game stopped with exit code {game.ExitCode}: {string.Join('\n', log.TakeLast(10))}");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    static double ResidentMegabytes(int process)
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "play")) && File.Exists(Path.Combine(folder.FullName, "Pawlour.slnx")))
                return folder.FullName;
        }
        throw new LaunchException("The bench must run from the source tree, beside ./play.");
    }

    public static string Xdotool(params string[] arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var output = xdotool.StandardOutput.ReadToEndAsync();
        if (!xdotool.WaitForExit(LongestLaunch))
        {
            xdotool.Kill();
            throw new LaunchException($"xdotool {string.Join(' ', arguments)} did not finish: is the window still there?");
        }
        return xdotool.ExitCode == 0 ? output.Result.Trim() : throw new LaunchException($"xdotool {string.Join(' ', arguments)} failed.");
    }
}
