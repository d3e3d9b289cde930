namespace Pawlour.Instances;

/// <summary>One logged error.</summary>
public sealed class ErrorHolder(string stackTrace, string condition, int typeOfError)
{
    public string StackTrace = stackTrace;
    public string Condition = condition;

    /// <summary>The kind of log entry: 0 error, 1 assertion, 2 warning, 3 plain line, 4 exception.</summary>
    public int TypeOfError = typeOfError;

    public ErrorHolder() : this("", "", 0)
    {
    }

    public ErrorHolder(LogEntry entry) : this(entry.StackTrace ?? "", entry.Message, entry.Exception is null ? 0 : 4)
    {
    }
}
