namespace Pawlour;

/// <summary>How a rewarded video ended.</summary>
public enum VideoResult
{
    Completed = 0,
    Interrupted = 1,
    Error = 2,
}
