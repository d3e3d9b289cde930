using Pawlour.Tools;

namespace Pawlour.Tests;

public sealed class SoakPlanTests
{
    /// <summary>The usual thirty days from early March cross a clock change in both zones that the full soak plays in.</summary>
    [Theory]
    [InlineData("Europe/Berlin", 26, 1)]
    [InlineData("America/New_York", 12, 1)]
    [InlineData("Australia/Sydney", 33, -1)]
    [InlineData("UTC", 0, 0)]
    public void A_soak_knows_the_morning_after_the_clocks_change(string zone, int day, int hours)
    {
        var plan = new SoakPlan { Zone = TimeZoneInfo.FindSystemTimeZoneById(zone) };
        var changes = Enumerable.Range(2, 40).Select(morning => (morning, plan.ClockChangeBefore(morning))).Where(each => each.Item2 != null).ToList();

        Assert.Equal(hours == 0 ? [] : [(day, TimeSpan.FromHours(hours))], changes);
    }
}
