/*
 * Covers the small helpers with worked values: time formatting, rounding, weighted and random
 * picks, JSON tables, curves and interpolation. Most are pure functions, so a test is a call and
 * an expected result. The random ones are checked by properties that hold for any draw, or by a
 * count over thousands of draws.
 */
using Tovarin.Engine.Hosting;

namespace Tovarin.Extensions.Tests;

public sealed class HelperTests : IDisposable
{
    /// <summary>
    /// Singular and plural alternate from the largest unit down, and callers depend on that order.
    /// </summary>
    static readonly string[] Words = ["day", "days", "hr", "hrs", "min", "mins", "sec", "secs"];

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The short forms look at the largest unit and the one right after it, so 2:00:05 gives "2h"
    /// and drops the seconds. The spelt form lists each unit from hours down that is not zero. The
    /// hour form and the spelt form leave whole days out, so 1.01:30:00 reads as one hour.
    /// </summary>
    [Theory]
    [InlineData("0:00:59", "00:59", "00:59", "59s", "59 secs", "59secs")]
    [InlineData("0:45:01", "45:01", "45 minutes", "45m1s", "45 mins 1 sec", "45mins1sec")]
    [InlineData("2:00:05", "02:00:05", "2 hours", "2h", "2 hrs 5 secs", "2hrs")]
    [InlineData("1.01:30:00", "1:01:30:00", "1 hour", "1d1h", "1 hr 30 mins", "1day1hr")]
    [InlineData("0:00:00", "00:00", "00:00", "", "", "")]
    public void Durations_read_as_countdowns(string duration, string pretty, string hours, string letters, string spelt, string top)
    {
        var span = TimeSpan.Parse(duration);

        Assert.Equal((pretty, hours, letters), (span.ToPrettyString(), span.ToHourString(), span.ToHoursHrsMinsSecs()));
        // The spelt form has no days, so it gets the words from "hr" onwards.
        Assert.Equal((spelt, top), (span.ToHoursHrsMinsSecsTranslated(Words[2..]), span.ToDaysHoursHrsMinsSecsLocalised(Words)));
    }

    /// <summary>
    /// A stretch may run past midnight: from 22 to 6, hour 23 moves to 30, which is 6 the next day,
    /// while hour 1 moves to 6 the same day. The start belongs to the stretch, as 9 moves to 17.5,
    /// and a stretch of no length moves nothing.
    /// </summary>
    [Theory]
    [InlineData(23, 22, 6, 30)]
    [InlineData(1, 22, 6, 6)]
    [InlineData(12, 22, 6, 12)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(9, 9, 17.5f, 17.5)]
    public void A_time_in_a_skipped_stretch_moves_to_its_end(int hour, float from, float to, double expected)
    {
        var day = new DateTime(2024, 3, 7);

        Assert.Equal(day.AddHours(expected), day.AddHours(hour).SkipTimeOfDaySegment(from, to));
    }

    [Fact]
    public void Small_conversions_round_the_way_callers_expect()
    {
        // The parts come out as month, day and year without leading zeros.
        Assert.Equal("1/9/5", new DateTime(2005, 1, 9).ConvertDateTimeToDDMMYY());
        // A space goes in where a small letter meets a capital, so a run of capitals stays
        // together.
        Assert.Equal("Shop HUDData", "ShopHUDData".AddSpacesToSentence());
        // Rounding goes to the nearest multiple, in the same way on both sides of zero, and a step
        // of 0 gives 0 instead of dividing by it.
        Assert.Equal([60, 65, -65, 0], [62.RoundIntByStep(5), 63.RoundIntByStep(5), (-63).RoundIntByStep(5), 7.RoundIntByStep(0)]);
        Assert.True(new Color(0.5f, 0, 0).IsApproximately(new(0.501f, 0, 0)));
        Assert.False(new Color(0.5f, 0, 0).IsApproximately(new(0.502f, 0, 0)));
    }

    /// <summary>
    /// The key "a" covers rolls from 0 up to but not including 1. A roll equal to the total of 4
    /// still goes to "b", not to the weightless "c" after it.
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "b")]
    [InlineData(4, "b")]
    public void Every_roll_up_to_the_total_goes_to_a_key_with_weight(float roll, string key) => Assert.Equal(
        key, WeightedDictionary<string>.KeyAt(new Dictionary<string, float> { ["z"] = 0, ["a"] = 1, ["b"] = 3, ["c"] = 0 }, roll));

    /// <summary>
    /// Weights 0 and 5 give the first action one chance in six, so about 1000 of 6000 draws. The
    /// range of 100 either way is over three standard deviations, which leaves a small chance of a
    /// random miss.
    /// </summary>
    [Fact]
    public void A_weightless_first_action_keeps_its_one_chance()
    {
        var firsts = Enumerable.Range(0, 6000)
            .Sum(_ => RandomExtensions.RandomWeightedAction<int>(new(0, () => 1), new(5, () => 0))!());

        Assert.InRange(firsts, 900, 1100);
        Assert.Equal([2, 0, 0], new Random(1).RandomUniqueOrder([0, 0, 5]));
    }

    [Fact]
    public void Random_picks_come_from_distinct_places_and_leave_the_list_alone()
    {
        List<int> list = [1, 2, 3, 4, 5];

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(4, list.UniqueRandomItems(4).Distinct().Count()));
        Assert.Equal(list, list.Shuffle().Order());
        // Asking for more than there is returns the whole list, in its own order.
        Assert.Equal([1, 2, 3, 4, 5], list.UniqueRandomItems(9));
        Assert.Null(new List<string>().RandomItem());
    }

    [Fact]
    public void Tables_keep_their_order_and_a_text_without_items_is_no_table()
    {
        Assert.Equal("""{"Items":[3,1]}""", JsonHelper.ToJson([3, 1]));
        Assert.Equal([3, 1], JsonHelper.FromJson<int>("""{"Items":[3,1]}"""));
        Assert.Equal([], JsonHelper.FromJson<int>("""{"Items":[]}"""));
        // A missing Items field gives null, which callers can tell apart from an empty table.
        Assert.Null(JsonHelper.FromJson<int>("{}"));
    }

    [Fact]
    public void Points_on_curves_match_the_textbook()
    {
        Vector3[] points = [new(0, 0, 0), new(0, 8, 0), new(8, 8, 0), new(8, 0, 0), new(9, 9, 9)];

        Assert.Equal(points[4], BezierUtils.CalculateBezierPoint(0.3f, [points[4]]));
        // The first four points make one cubic piece and the fifth is left over. Halfway, x is (3
        // * 8 + 8) / 8 = 4 and y is (3 * 8 + 3 * 8) / 8 = 6; the start point is not returned.
        Assert.Equal([new(4, 6, 0), points[3]], BezierUtils.CalculateCubicBezierSpline(points, 2));
        Assert.Equal([0, 0, 0, 0.5f, 1, 1, 1], BezierUtils.CalcualteKnotVector(2, 4, false));
        // Equal weights cancel out, so the rational curve must match the plain Bezier curve.
        Assert.All(
            BezierUtils.CalculateRationalBSplineCurve(points, [2, 2, 2, 2, 2], 5).Zip(BezierUtils.CalculateBezierCurve(points, 5)),
            pair => Assert.Equal(0, Vector3.Distance(pair.First, pair.Second), 0.001f));

        Vector2[] square = [new(0, 0), new(8, 0), new(8, 8), new(0, 8)];
        // The looped segment runs from the last corner back to the first, and its neighbours pull
        // it out to x = (-8 - 8) / 16 = -1. Without a loop, the first point stands in for its
        // missing predecessor.
        Assert.Equal(new(-1, 4), CatmullRomSpline.CalculateCatmullRomPoint(0.5f, 3, square, loop: true));
        Assert.Equal(new(4, -0.5f), CatmullRomSpline.CalculateCatmullRomPoint(0.5f, 0, square, loop: false));
    }

    [Fact]
    public void Interpolation_never_overshoots_and_takes_the_short_way_round()
    {
        var value = new Animation.ValueInterpolator { GoalValue = 10 };
        // A step of 0.1 covers four tenths of the gap; the step of 1 would go far past the goal
        // and stops on it.
        Assert.Equal([4, 10], [value.Update(0.1f), value.Update(1)]);

        var angle = 350f;
        // From 350 to 10 the short way is 20 forward. The step covers 0.2 * 4 = 0.8 of that, so
        // 350 + 16 = 366 wraps to 6.
        Animation.ValueInterpolator.InterpolateLooped(() => 10, () => angle, next => angle = next, 360, 0.2f, 4, 0);
        Assert.Equal(6, angle, 0.001f);
    }
}
