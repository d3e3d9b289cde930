namespace Tovarin.Engine;

/// <summary>Where a runtime gets its time from.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock was made. It never goes back, and counts time spent asleep.</summary>
    double Realtime { get; }

    DateTime UtcNow { get; }
    TimeZoneInfo Zone { get; }
}
