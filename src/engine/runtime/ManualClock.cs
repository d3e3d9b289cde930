using System.Diagnostics;

namespace Tovarin.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTime utcNow, TimeZoneInfo? zone = null) : IClock
{
    long advancedAt = Stopwatch.GetTimestamp();

    public double Realtime { get; private set; }

    /// <summary>
    /// Whether work spread over frames sees the machine's time pass within a frame, as it does on the player's clock, so
    /// that it lets a frame go as it would there. Off, such work sees no time pass but what the clock is told, and a run
    /// goes the same way on any machine.
    /// </summary>
    public bool FollowsMachineWithinFrame { get; set; }

    /// <summary>The clock's own time, and with <see cref="FollowsMachineWithinFrame"/> the machine's since it last moved.</summary>
    public double WorkTime => FollowsMachineWithinFrame ? Realtime + Stopwatch.GetElapsedTime(advancedAt).TotalSeconds : Realtime;

    /// <summary>Setting this is the player changing the device's date: real time is not affected.</summary>
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan time)
    {
        Realtime += time.TotalSeconds;
        UtcNow += time;
        advancedAt = Stopwatch.GetTimestamp();
    }
}
