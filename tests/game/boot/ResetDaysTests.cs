using System.Globalization;

namespace Pawlour.Tests.Boot;

/// <summary>What the clock reads, one day after another, and which of those readings get the daily reset.</summary>
public sealed class ResetDaysTests
{
    /// <summary>
    /// Each reading is a number of days from the first day, which had its reset already; R marks a reading that gets one.
    /// The first day is 30 December, so that a few days on cross into a new month and year.
    /// </summary>
    [Theory]
    [InlineData("2026-12-30", "-1 0 -1 0", "....")]
    [InlineData("2026-12-30", "-30 0", "..")]
    [InlineData("2026-12-30", "1 0 1", "R..")]
    [InlineData("2026-12-30", "2 0 2", "R..")]
    [InlineData("2026-12-30", "-2 -1 0", "...")]
    [InlineData("2026-12-30", "1 2 3 0 1 2 3", "RRR....")]
    [InlineData("2026-12-30", "400 0 0 1 1 2", "R..R.R")]
    [InlineData("2026-12-30", "400 0 400 1", "R..R")]
    [InlineData("2026-12-30", "400 0 1 2 1 0 2 3", "R.RR...R")]
    [InlineData("2026-12-30", "400 0 1 2 401 1 2 3 400 402", "R.RRR..R.R")]
    [InlineData("2026-12-30", "3 0 1 2 3 4", "R.RR.R")]
    [InlineData("2026-12-30", "3 4 1 2 5", "RR..R")]
    [InlineData("2026-12-30", "5 400 0 1 5 6", "RR...R")]
    [InlineData("2026-12-30", "400 -5 0 1", "R..R")]
    [InlineData("9999-12-30", "1 0 1 -1", "R...")]
    [InlineData("9999-12-30", "-400 1 -1 0", ".R..")]
    [InlineData("2026-12-30", "3000000 -3000000 1", "R.R")]
    public void Each_day_has_its_reset_once_and_a_clock_put_right_again_has_the_days_that_follow(string first, string readings, string resets)
    {
        var start = DateTime.Parse(first, CultureInfo.InvariantCulture);
        var days = new ResetDays(DailyReset.DayKey(start));
        var got = "";
        foreach (var offset in readings.Split(' ').Select(int.Parse))
        {
            var today = Math.Clamp(start.Ticks + TimeSpan.TicksPerDay * offset, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
            (days, var isNewDay) = days.On(DailyReset.DayKey(new DateTime(today)));
            got += isNewDay ? 'R' : '.';
        }

        Assert.Equal(resets, got);
    }

    [Fact]
    public void A_save_with_no_reset_yet_has_one_on_its_first_day_and_none_on_a_day_before()
    {
        var (days, isNewDay) = new ResetDays(0).On(20261230);
        Assert.True(isNewDay);
        Assert.False(days.On(20261225).IsNewDay);
        Assert.False(days.On(20261225).Days.On(20261229).IsNewDay);
    }
}
