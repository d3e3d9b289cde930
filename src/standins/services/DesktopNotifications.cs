using System.ComponentModel;
using System.Diagnostics;

namespace Pawlour.StandIns;

/// <summary>Keeps the scheduled notifications for as long as the game runs, and shows each when it falls due.</summary>
/// <param name="hasNotifier">Whether <paramref name="show"/> reaches the player; without a notifier it can only log.</param>
public sealed class DesktopNotifications(Action<LocalNotification> show, bool hasNotifier = true) : INotificationCentre
{
    const string NotifierProgram = "notify-send";

    static readonly TimeSpan CheckPeriod = TimeSpan.FromSeconds(1);

    /// <summary>The notifier only passes a message on, so it is soon done; one that hangs is not waited for.</summary>
    static readonly TimeSpan NotifierPatience = TimeSpan.FromSeconds(10);

    readonly List<LocalNotification> scheduled = [];

    public bool? IsAllowed => true;

    public bool HasNotifier => hasNotifier;

    public IReadOnlyList<LocalNotification> Scheduled
    {
        get
        {
            lock (scheduled)
                return [.. scheduled];
        }
    }

    /// <summary>Shows them through the desktop's notifier, from a timer, since no frames run while the window is minimised.</summary>
    public static DesktopNotifications Start(Runtime runtime)
    {
        var notifications = new DesktopNotifications(Notifier(NotifierProgram), IsInstalled(NotifierProgram));
        var timer = new Timer(_ => notifications.ShowThoseDue(), null, CheckPeriod, CheckPeriod);
        runtime.Quitting += timer.Dispose;
        return notifications;
    }

    /// <summary>Hands each notification to <paramref name="program"/>, its texts as arguments of their own, never through a shell.</summary>
    public static Action<LocalNotification> Notifier(string program) => notification =>
    {
        try
        {
            // After "--", no text can be taken for an option.
            using var process = Process.Start(program, ["--app-name=Pawlour", "--", notification.Title, notification.Text]);
            if (!process.WaitForExit(NotifierPatience) || process.ExitCode != 0)
                Log.Warning($"The desktop's notifier did not show \"{notification.Text}\"");
        }
        catch (Win32Exception)
        {
            Log.Warning($"This desktop has no notifier for \"{notification.Text}\"");
        }
    };

    public bool Initialize() => true;

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    public void RequestPermission()
    {
    }

    public void RegisterChannel(string id, string name, string description)
    {
    }

    public void Schedule(LocalNotification notification)
    {
        lock (scheduled)
            scheduled.Add(notification);
    }

    public void CancelAllScheduled()
    {
        lock (scheduled)
            scheduled.Clear();
    }

    public void ShowThoseDue()
    {
        var now = Time.UtcNow;
        List<LocalNotification> due;
        lock (scheduled)
        {
            due = scheduled.FindAll(notification => notification.FireTime <= now);
            scheduled.RemoveAll(due.Contains);
        }

        due.ForEach(show);
    }
}
