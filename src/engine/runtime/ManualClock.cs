namespace Tovarin.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTime utcNow, TimeZoneInfo? zone = null) : IClock
{
    public double Realtime { get; private set; }

    /// <summary>Setting this is the player changing the device's date: real time is not affected.</summary>
    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public TimeZoneInfo Zone { get; set; } = zone ?? TimeZoneInfo.Utc;

    public void Advance(TimeSpan time)
    {
        Realtime += time.TotalSeconds;
        UtcNow += time;
    }
}
