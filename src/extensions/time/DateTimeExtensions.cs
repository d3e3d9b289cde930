namespace Tovarin.Extensions;

/// <summary>Converting, rounding and nudging dates.</summary>
public static class DateTimeExtensions
{
    const int HoursPerDay = 24;

    public static DateTime FromUnixEpochToLocal(this uint seconds) => ((long)seconds).FromUnixEpochToLocal();

    public static DateTime FromUnixEpochToLocal(this long seconds) => Time.ToLocal(DateTime.UnixEpoch.AddSeconds(seconds));

    /// <summary>The short date on account cards. Despite the name the month comes first: 7 March 2024 is "3/7/24".</summary>
    public static string ConvertDateTimeToDDMMYY(this DateTime dateTime) =>
        $"{dateTime.Month}/{dateTime.Day}/{dateTime.Year % 100}";

    public static DateTime RoundUp(this DateTime dateTime, TimeSpan span) =>
        span.Ticks == 0 ? dateTime : dateTime.AddTicks(span.Ticks - 1).RoundDown(span);

    public static DateTime RoundDown(this DateTime dateTime, TimeSpan span) =>
        span.Ticks == 0 ? dateTime : new(dateTime.Ticks / span.Ticks * span.Ticks, dateTime.Kind);

    /// <summary>Moves a time that falls in a daily stretch, which may span midnight, to the end of that stretch.</summary>
    public static DateTime SkipTimeOfDaySegment(this DateTime time, float hourFrom, float hourTo)
    {
        if (hourFrom is < 0 or >= HoursPerDay || hourTo is < 0 or >= HoursPerDay)
            throw new InvalidOperationException("hourFrom and hourTo must be in the range [0,24)");

        var hour = time.TimeOfDay.TotalHours;
        var inside = hourTo >= hourFrom ? hour >= hourFrom && hour < hourTo : hour >= hourFrom || hour < hourTo;
        return inside ? time.Date.AddDays(hour < hourTo ? 0 : 1).AddHours(hourTo) : time;
    }
}
