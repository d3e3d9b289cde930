using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Pawlour.Testing;

/// <summary>
/// Plays the real game on the headless host as a person would, by the pointer and the keys. Any logged error or missing
/// content stops the play with a <see cref="PlayException"/>. Each feature adds its own verbs in a part of this class.
/// </summary>
public sealed partial class Player : IDisposable
{
    const float DefaultPatience = 30;

    readonly Action<Runtime> start;
    readonly bool ownsDataFolder;
    readonly List<LogEntry> faults = [];
    int seed;

    /// <param name="start">Starts the game on a fresh runtime; it is called again for every relaunch.</param>
    public Player(Action<Runtime> start, string? dataFolder = null, int seed = 1, DateTime? utcNow = null, TimeZoneInfo? zone = null)
    {
        this.start = start;
        this.seed = seed;
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? HeadlessHost.NewTemporaryFolder();
        Launch(utcNow, zone);
    }

    /// <summary>Raised after every frame, outside the game, so a listener may throw to stop what the player is doing.</summary>
    public event Action? Stepped;

    /// <summary>The window size of every player made from here on in this flow of work, for tours of other shapes.</summary>
    public static AsyncLocal<Vector2?> WindowSize { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;
    public Runtime Runtime => Host.Runtime;
    public string DataFolder { get; }

    /// <summary>For a story about errors: lets them be logged without stopping the play.</summary>
    public bool ExpectsErrors { get; set; }

    [GeneratedRegex("There is no (drawing|sound)| is broken: |Could not read the rig|has no (clip|skin|bone)|^Key: .* not found for System Language English")]
    private static partial Regex MissingContent { get; }

    /// <summary>A manager, controller or anything else that the current scene binds.</summary>
    public T Get<T>() where T : class
    {
        Runtime.MakeCurrent();
        return Host.Scene.Container.Resolve<T>();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            ThrowOnFault();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step(Maths.CeilToInt(seconds * Runtime.FramesPerSecond));

    public void WaitUntil(Func<bool> condition, float seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PlayException($"Waited {seconds} s in vain for {what}");
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        Runtime.MakeCurrent();
        for (var frames = seconds * Runtime.FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                return false;

            Step();
        }

        return true;
    }

    /// <summary>The window is minimised, by the player or by the game itself.</summary>
    public bool IsMinimised => Runtime.IsPaused;

    /// <summary>Minimises the window, and restores it later.</summary>
    public void Minimise(TimeSpan away)
    {
        Runtime.SetPaused(true);
        Restore(away);
    }

    /// <summary>Brings the minimised window back after a while.</summary>
    public void Restore(TimeSpan away = default)
    {
        Host.Clock.Advance(away);
        Runtime.SetPaused(false);
        Step();
    }

    /// <summary>Closes the window, and starts the game again later on the same folder. It returns at the first frame.</summary>
    /// <param name="returnAfter">How long the game stays closed.</param>
    /// <param name="killed">Ends the game without the chance to save.</param>
    public void Relaunch(TimeSpan returnAfter = default, bool killed = false)
    {
        if (!killed)
            Runtime.Quit();

        ThrowOnFault();
        var (now, zone) = (Host.Clock.UtcNow, Host.Clock.Zone);
        Host.Dispose();
        seed += 7919;
        Launch(now + returnAfter, zone);
    }

    public void SavePicture(string path) => File.WriteAllBytes(path, Host.Picture().ToPng());

    public void Dispose()
    {
        Host.Dispose();
        if (ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
    }

    void Launch(DateTime? utcNow, TimeZoneInfo? zone)
    {
        Host = new HeadlessHost(DataFolder, seed, utcNow, zone);
        Runtime.ScreenSize = WindowSize.Value ?? Runtime.ScreenSize;
        Runtime.Logged += entry =>
        {
            if (entry.Level == LogLevel.Error ? !ExpectsErrors : entry.Level == LogLevel.Warning && MissingContent.IsMatch(entry.Message))
            {
                lock (faults)
                    faults.Add(entry);
            }
        };
        start(Runtime);
    }

    void ThrowOnFault()
    {
        lock (faults)
        {
            if (faults.Count > 0)
                throw new PlayException($"The game logged:\n{string.Join('\n', faults.DistinctBy(fault => fault.Message).Take(4))}");
        }
    }
}
