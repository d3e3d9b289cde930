using System.Globalization;

namespace Pawlour.Managers;

/// <summary>
/// Which local days have had their daily reset, so that each has it once whatever the clock does, and a clock once set
/// far ahead and then put right does not hold back the days between. Days are day keys (20240111 is 11 January 2024).
/// </summary>
/// <param name="Latest">The latest day that had its reset.</param>
/// <param name="SkippedAfter">With <paramref name="SkippedBefore"/>, the days that the clock stepped over on its way to the
/// stretch of days that ends at <paramref name="Latest"/>: every day up to this one has had its reset, or has gone by.</param>
/// <param name="SkippedBefore">The first day of the stretch that ends at <paramref name="Latest"/>; 0 when no day was stepped over.</param>
/// <param name="IsSkipReached">The clock has read a day before that stretch since it stepped over them.</param>
public readonly record struct ResetDays(long Latest, long SkippedAfter = 0, long SkippedBefore = 0, bool IsSkipReached = false)
{
    bool HasSkip => SkippedBefore > SkippedAfter && !AreNextToEachOther(SkippedAfter, SkippedBefore);

    public static ResetDays Of(InventoryInstance saved) => saved.ResetDaysSkipped is { } skipped
        ? new(saved.LastDayMidnightRefreshDone, skipped.After, skipped.Before, skipped.IsReached)
        : new(saved.LastDayMidnightRefreshDone);

    /// <summary>Writes the days into the save, which holds no skipped days (all 0) when none are left to come.</summary>
    public void Keep(InventoryInstance saved)
    {
        saved.LastDayMidnightRefreshDone = Latest;
        var skipped = saved.ResetDaysSkipped ??= new();
        (skipped.After, skipped.Before, skipped.IsReached) = HasSkip ? (SkippedAfter, SkippedBefore, IsSkipReached) : (0, 0, false);
    }

    /// <summary>The days once the clock has read <paramref name="today"/>, and whether today's reset runs now.</summary>
    /// <remarks>
    /// A day after the latest is a new day, as it always was; the days it steps over are remembered, and none of them has
    /// had a reset. A clock that reads one of them again was far ahead before, or is set back now; which, nothing in the
    /// save can tell. The first such reading gives no reset, and its day counts as gone by, so setting the clock back
    /// gains nothing; every later day among them has its reset once, in order, so a clock that was put right meets each
    /// following day's reset on that day. Days are never handed out twice: before the skipped days, inside the stretch
    /// and at its end, nothing runs.
    /// </remarks>
    public (ResetDays Days, bool IsNewDay) On(long today)
    {
        if (today > Latest)
        {
            // Once the clock has come back among the days it stepped over, a jump past the latest leaves them to come, and
            // counts the days that it steps over as gone by. Until then, a clock that carries on from the day it jumped
            // to was right to jump, and a second jump is likelier to be the wrong one: either way the days stepped over
            // before went by.
            if (HasSkip && IsSkipReached)
                return (this with { Latest = today }, true);
            return (Latest > 0 && !AreNextToEachOther(Latest, today) ? new(today, Latest, today) : new(today), true);
        }

        if (!HasSkip || today >= SkippedBefore || (IsSkipReached && today <= SkippedAfter))
            return (this, false);

        var isNewDay = IsSkipReached;
        var after = Math.Max(SkippedAfter, today);
        var days = AreNextToEachOther(after, SkippedBefore) ? new ResetDays(Latest) : this with { SkippedAfter = after, IsSkipReached = true };
        return (days, isNewDay);
    }

    /// <summary>Whether the second day key is the day after the first; keys that are no day are next to none.</summary>
    static bool AreNextToEachOther(long day, long next) =>
        DateOnly.TryParseExact(day.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && date < DateOnly.MaxValue && DailyReset.DayKey(date.AddDays(1).ToDateTime(TimeOnly.MinValue)) == next;
}
