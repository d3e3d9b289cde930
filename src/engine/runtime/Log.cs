namespace Tovarin.Engine;

/// <summary>Writes to the current runtime's log, from any thread.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    /// <summary>For faults after which the game's state cannot be trusted. Missing content is only a warning.</summary>
    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message, Environment.StackTrace));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", StackOf(exception), exception));

    static string StackOf(Exception exception) =>
        exception.InnerException is { } inner ? $"{exception.StackTrace}\n{inner}" : exception.StackTrace ?? "";

    static void Write(LogEntry entry) => Runtime.CurrentOrNull?.Write(entry);
}
