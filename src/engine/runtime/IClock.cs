namespace Tovarin.Engine;

/// <summary>Where a runtime gets its time from.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock was made. It never goes back, and counts time spent asleep.</summary>
    double Realtime { get; }

    /// <summary>
    /// Seconds by which work spread over frames tells how much of its frame it has taken: on the machine's clock, real time.
    /// </summary>
    double WorkTime => Realtime;

    DateTime UtcNow { get; }
    TimeZoneInfo Zone { get; }
}
