using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Hosting;

/// <summary>Runs a game without a window, as fast as it can, on a manual clock and a seed.</summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultStart = new(2027, 1, 12, 9, 0, 0, DateTimeKind.Utc);

    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Runtime.FramesPerSecond);

    readonly List<LogEntry> log = [];
    readonly bool ownsDataFolder;
    bool isBackgroundRequested;

    /// <param name="dataFolder">Without one, the host makes a temporary folder and deletes it afterwards.</param>
    public HeadlessHost(string? dataFolder = null, int seed = 1, DateTime? utcNow = null, TimeZoneInfo? zone = null)
    {
        ownsDataFolder = dataFolder == null;
        Clock = new ManualClock(utcNow ?? DefaultStart, zone);
        Runtime = new Runtime(Clock, Directory.CreateDirectory(dataFolder ?? NewTemporaryFolder()).FullName, seed);
        Runtime.BackgroundRequested += () => isBackgroundRequested = true;
        Runtime.Logged += entry =>
        {
            lock (log)
                log.Add(entry);
        };
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }

    /// <summary>The active scene, which until one is loaded is the persistent one.</summary>
    public Scene Scene => Runtime.Scenes.Active;

    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    public IReadOnlyList<LogEntry> Errors => [.. Log.Where(entry => entry.Level == LogLevel.Error)];
    public IReadOnlyList<LogEntry> Warnings => [.. Log.Where(entry => entry.Level == LogLevel.Warning)];

    public static string NewTemporaryFolder() => Directory.CreateTempSubdirectory("headless-").FullName;

    /// <summary>Drops the lines kept so far, which over a long run would pass for a leak.</summary>
    public void ForgetLog()
    {
        lock (log)
            log.Clear();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameTime);
            Runtime.Step();

            // No window to minimise, so the pause comes at once, after the frame that asked for it.
            if (isBackgroundRequested)
            {
                isBackgroundRequested = false;
                Runtime.SetPaused(true);
            }
        }
    }

    public void Run(float seconds) => Step(Maths.CeilToInt(seconds * Runtime.FramesPerSecond));

    /// <summary>Steps until a condition holds; false when it still does not after that much game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var frames = seconds * Runtime.FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                return false;

            Step();
        }

        return true;
    }

    /// <summary>What the window would show now.</summary>
    public Texture Picture()
    {
        Runtime.MakeCurrent();
        return Camera.Main.Render((int)Runtime.ScreenSize.X, (int)Runtime.ScreenSize.Y);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsDataFolder && Directory.Exists(Runtime.DataFolder))
            Directory.Delete(Runtime.DataFolder, recursive: true);
    }
}
