namespace Pawlour.Instances;

/// <summary>The forms in which a save holds dates (ticks with the kind in the top two bits) and spans (seconds).</summary>
public static class StoredTime
{
    const long TicksWrap = 1L << 62;
    const long TicksMask = TicksWrap - 1;
    const long UtcBit = 1L << 62;
    const long LocalBit = long.MinValue;

    // Only damage stores a later date or a longer span, and adding to one would run off the calendar.
    const double LongestSeconds = 100 * 365 * 24 * 3600.0;
    static readonly long LatestTicks = new DateTime(9000, 1, 1).Ticks;

    /// <summary>A local date is stored as its UTC moment, so that it survives a change of time zone.</summary>
    public static long FromDate(DateTime date) => date.Kind switch
    {
        DateTimeKind.Utc => date.Ticks | UtcBit,
        DateTimeKind.Local => Time.ToUtc(date).Ticks | LocalBit,
        _ => date.Ticks,
    };

    public static DateTime ToDate(long stored) => stored switch
    {
        < 0 => DateTime.SpecifyKind(Time.ToLocal(ToUtcDate(stored)), DateTimeKind.Local),
        >= UtcBit => ToUtcDate(stored),
        _ => new DateTime(Ticks(stored)),
    };

    /// <summary>The stored moment in UTC, whichever kind it was written with.</summary>
    public static DateTime ToUtcDate(long stored) => new(Ticks(stored), DateTimeKind.Utc);

    public static double FromSpan(TimeSpan span) => span.TotalSeconds;

    public static TimeSpan ToSpan(double seconds) => TimeSpan.FromMilliseconds(
        (long)Math.Round(Math.Clamp(seconds, -LongestSeconds, LongestSeconds) * 1000, MidpointRounding.AwayFromZero));

    static long Ticks(long stored)
    {
        // The first local hours of year 1 lie before UTC's, and older saves hold them wrapped round.
        var ticks = stored & TicksMask;
        return ticks > LatestTicks ? 0 : ticks;
    }
}
