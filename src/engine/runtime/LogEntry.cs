namespace Tovarin.Engine;

/// <summary>One line of the log. Errors carry their stack.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "", Exception? Exception = null)
{
    public override string ToString() => StackTrace.Length > 0 ? $"{Level}: {Message}\n{StackTrace}" : $"{Level}: {Message}";
}
