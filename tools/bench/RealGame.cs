using System.Diagnostics;
using System.Globalization;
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
    // Generous, since a busy machine slows the slides, and a tap while a screen still moves is lost.
    static readonly TimeSpan ScreenSettling = TimeSpan.FromSeconds(3);

    readonly string root;
    readonly string save;

    /// <param name="save">A data folder to copy for each launch, so that every run starts from the same café.</param>
    public RealGame(string save)
    {
        this.save = save;
        root = FindRoot();
    }

    /// <summary>The published game that <c>./play</c> runs; it publishes it first when anything has changed.</summary>
    string Published => Path.Combine(root, "artifacts", "play", "Pawlour.Desktop");

    /// <summary>Seconds from process start until the loading screen lifts: by <c>./play</c>, then the published game itself.</summary>
    public (double[] Play, double[] Published) MeasureLaunches()
    {
        // First it brings the published game up to date, and one launch for nothing brings the disk's caches up to speed.
        using (var publishing = Process.Start(new ProcessStartInfo(PlayCommand()[0], "--help") { RedirectStandardOutput = true })!)
        {
            publishing.StandardOutput.ReadToEnd();
            publishing.WaitForExit();
            if (publishing.ExitCode != 0)
                throw new LaunchException("./play could not build the game.");
        }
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

    /// <summary>Resident megabytes of the published game once each screen has been opened by the pointer and closed again.</summary>
    public (double Megabytes, List<string> Opened) MeasureMemory(IReadOnlyList<(string Name, Vector2[] Open, Vector2[] Close)> screens)
    {
        List<string> opened = [];
        var (_, megabytes) = Launch([Published], then: game =>
        {
            // The loading screen fades for a moment after it starts to lift, and takes the taps meanwhile.
            Thread.Sleep(ScreenSettling);
            foreach (var (name, open, close) in screens)
            {
                foreach (var tap in open.Concat(close))
                    Tap(game, tap);
                if (game.HasExited)
                    throw new LaunchException($"The game closed with the {name}.");
                opened.Add(name);
            }
        });
        return (megabytes, opened);
    }

    static void Tap(Process game, Vector2 place)
    {
        // The guide gives fractions of the game area, y up; the screen counts pixels from its top.
        var (corner, size) = WindowPlace(game);
        var point = corner + new Vector2(place.X, 1 - place.Y) * size;
        Xdotool("mousemove", "--sync", $"{(int)point.X}", $"{(int)point.Y}");
        Xdotool("click", "1");
        Thread.Sleep(ScreenSettling);
    }

    /// <summary>Where the game's window lies on the screen, found afresh each time in case it has moved.</summary>
    static (Vector2 Corner, Vector2 Size) WindowPlace(Process game)
    {
        var window = Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}", "--name", "Pawlour").Split('\n')[^1];
        var shell = Xdotool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        return (new Vector2(shell["X"], shell["Y"]), new Vector2(shell["WIDTH"], shell["HEIGHT"]));
    }

    string[] PlayCommand() => [Path.Combine(root, "play")];

    /// <summary>Starts the game on a fresh copy of the save and waits for it to say that the café is open.</summary>
    (double Seconds, double Megabytes) Launch(string[] command, Action<Process>? then)
    {
        var folder = Directory.CreateTempSubdirectory("bench-launch-").FullName;
        CopyFolder(save, folder);
        var start = new ProcessStartInfo(command[0], [.. command[1..], "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = root,
        };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        var opened = new TaskCompletionSource<double>();
        var clock = Stopwatch.StartNew();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data == StartUpSequence.OpenMessage)
                opened.TrySetResult(clock.Elapsed.TotalSeconds);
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

            then?.Invoke(game);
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
