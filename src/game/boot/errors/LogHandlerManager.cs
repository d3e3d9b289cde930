/*
 * Collects messages from the runtime's log in a bounded queue: injection subscribes Keep, GetLogs
 * joins what is held, oldest first, and Dispose unsubscribes.
 */
namespace Pawlour.Managers;

/// <summary>Keeps the latest lines of the log, for error reports and support tickets.</summary>
public sealed class LogHandlerManager : IDisposable
{
    public const int MaxQueueLength = 100;

    readonly Queue<string> lines = new();
    readonly Runtime runtime = Runtime.Current;

    [Inject]
    void Initialize() => runtime.Logged += Keep;

    public string GetLogs()
    {
        // Any thread may log, so the queue must not change while it is read.
        lock (lines)
            return string.Concat(lines.Select(line => $"{line}\n"));
    }

    public void Dispose() => runtime.Logged -= Keep;

    void Keep(LogEntry entry)
    {
        lock (lines)
        {
            lines.Enqueue(entry.Message);
            // The 101st message pushes out the oldest, leaving 100.
            if (lines.Count > MaxQueueLength)
                lines.Dequeue();
        }
    }
}
