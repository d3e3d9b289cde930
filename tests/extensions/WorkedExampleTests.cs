/*
 * Pins down the edge cases of small helpers (node lookups, list and dictionary extensions,
 * weighted picks, rounding, path finding, bundle loading, easing) by running each on a literal
 * input and comparing with a literal result. The test runner makes a new instance for each case,
 * so each one gets its own HeadlessHost and disposes it at the end. Tests that touch nodes, the
 * log or bundle loading work through that host, and deferred work happens only when they step it.
 * The small types at the bottom are the fixtures: a bare component, a prioritised item, a random
 * source with a fixed draw and a comparer with a tolerance.
 */
using System.Collections;
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Tweens;
using Tovarin.Extensions.Managers;
using Tovarin.Extensions.Pathfinding;
using Tovarin.Lists;

namespace Tovarin.Extensions.Tests;

/// <summary>The small promises that callers lean on, each as the example that shows it.</summary>
public sealed class WorkedExampleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Lookups_of_missing_parts_come_back_empty_and_a_component_is_added_once()
    {
        var root = new Node("Card").Containing(new Node("Label"), new Node("Icon"));
        host.Scene.Add(root);

        // The Label node exists but carries no Tag, so a match on the name alone is not enough.
        Assert.Null(root.SearchForNamedChild<Tag>("Label"));
        Assert.Same(root.GetOrAddComponent<Tag>(), root.GetOrAddComponent<Tag>());

        // Destruction is deferred: both children are still counted until the host steps, so code
        // that runs in the same frame still sees them.
        root.DestroyAllChildren();
        Assert.Equal(2, root.Children.Count);
        host.Step();
        Assert.Empty(root.Children);
    }

    [Fact]
    public void List_helpers_keep_to_their_edges()
    {
        List<int> numbers = [3, 14, 15, 14];

        // The cast gives the null literal a type, without which no extension method could be
        // called on it.
        Assert.Equal((true, true, false), (((string?)null).IsNullOrEmpty(), "".IsNullOrEmpty(), "a".IsNullOrEmpty()));
        // Only the first match goes: [3, 14, 15, 14] loses the 14 at index 1 and keeps the last
        // one.
        Assert.Equal(14, numbers.PopFirstOrDefault(number => number == 14));
        Assert.Equal([3, 15, 14], numbers);
        Assert.Equal(("3, 15, 14", "31514", ""), (numbers.ToString(", "), numbers.ToString(""), Array.Empty<int>().ToString(",")));
        Assert.Equal([7], new List<int> { 7 }.Shuffle());
        Assert.Empty(new List<int>().Shuffle());
        // An empty list throws here instead of returning 0, which a list of ints could really
        // hold.
        Assert.Throws<InvalidOperationException>(() => new List<int>().PopRandomStruct());

        var lists = new Dictionary<string, List<int>>();
        // The second call must find the list that the first one stored, not make another.
        Assert.Same(lists.GetOrCreate("a"), lists.GetOrCreate("a"));
    }

    [Fact]
    public void Weighted_picks_follow_their_rolls()
    {
        var weights = new Dictionary<string, int> { ["A"] = 1, ["B"] = 3 };

        // The weights add up to 4, so the rolls are 0 to 3: roll 0 falls within A's weight of 1,
        // and rolls 1, 2 and 3 fall within B's 3.
        Assert.Equal(["A", "B", "B", "B"], Enumerable.Range(0, 4).Select(roll => WeightedDictionary<string>.KeyAt(weights, roll)));
        Assert.Null(WeightedDictionary<string>.GetWeightedValue(new Dictionary<string, int>()));
        Assert.Equal(-3, new FixedDraw(0).NextInRange(-3, 0));
        // A draw of 0.01 over a span of 3 lands at -2.97, and the expected -2 shows that it is not
        // floored back to -3.
        Assert.Equal(-2, new FixedDraw(0.01).NextInRange(-3, 0));
        Assert.Equal(-1, new FixedDraw(0.5).WeightedRandomIndex([]));
        // The pick is random, so it is repeated 200 times; a routine of weight 0 that was picked
        // even once would throw when invoked.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.NotNull(
            RandomExtensions.RandomWeightedRoutine(new(0, _ => Fail()), new(5, _ => Empty()))?.Invoke(null!)));

        // There is no yield here, so this throws at the call itself and not at the first MoveNext.
        static IEnumerator Fail() => throw new InvalidOperationException("A weightless routine was picked.");
        static IEnumerator Empty() => Enumerable.Empty<object>().GetEnumerator();
    }

    /// <summary>
    /// 127 is nearer to 125 and 128 to 130. 135 lies halfway and goes up to 140, which rounding
    /// half to even would also give, since 13.5 becomes 14.
    /// </summary>
    [Theory]
    [InlineData(127, 5, 125)]
    [InlineData(128, 5, 130)]
    [InlineData(135, 10, 140)]
    public void Prices_round_to_their_step(int price, int step, int rounded) => Assert.Equal(rounded, price.RoundIntByStep(step));

    [Fact]
    public void Dates_round_to_whole_spans_and_keep_their_kind()
    {
        var time = new DateTime(2024, 3, 7, 10, 20, 0, DateTimeKind.Utc);
        var hour = TimeSpan.FromHours(1);

        // DateTime equality ignores the kind, so the kind is compared as an item of its own. A
        // zero span returns the time unchanged.
        Assert.Equal(
            (time.Date.AddHours(11), time.Date.AddHours(10), time, DateTimeKind.Utc),
            (time.RoundUp(hour), time.RoundDown(hour), time.RoundUp(TimeSpan.Zero), time.RoundUp(hour).Kind));
        Assert.Throws<InvalidOperationException>(() => time.SkipTimeOfDaySegment(2, 24));
        // The month comes first, whatever the method's name suggests: the seventh of March gives
        // 3/7/24.
        Assert.Equal("3/7/24", time.ConvertDateTimeToDDMMYY());
    }

    [Fact]
    public void A_timer_logs_whole_milliseconds()
    {
        // Leaving the block disposes the timer, which has then written its one log entry.
        using (new PerfTimer("pouring"))
        {
        }

        Assert.Matches(@"^<color=red>Profiled pouring: \d+\.00ms</color>$", Assert.Single(host.Log).Message);
    }

    [Fact]
    public void A_search_that_is_asked_for_an_unknown_guess_refuses_and_keeps_its_last_result()
    {
        // The grid is a single row of three cells, so the only path from one end to the other has
        // 3 points, with the start counted.
        var finder = new NavigationPathFinder { IsValidCoord = cell => cell is { X: >= 0 and < 3, Y: 0 }, IsBlocked = _ => false };
        var last = finder.FindPath(new(0, 0), new(2, 0));
        var opened = finder.OpenSet;

        finder.Method = HeuristicMethod.NotImplemented;

        var refusal = Assert.Throws<NotSupportedException>(() => finder.FindPath(new(0, 0), new(2, 0)));
        Assert.Equal("Heuristic method not implemented", refusal.Message);
        // The refusal comes before the search replaces its open set, so the earlier result can
        // still be read.
        Assert.Same(opened, finder.OpenSet);
        Assert.Equal(3, last?.Count);
        // A search whose start is its goal gives null, not a path of one point.
        Assert.Null(new NavigationPathFinder { IsValidCoord = _ => true, IsBlocked = _ => false }.FindPath(new(0, 0), new(0, 0)));
    }

    [Fact]
    public void A_path_hands_out_its_points_then_zeros()
    {
        List<(int X, int Y)> points = [(1, 2), (3, 4)];
        var path = new NavigationPath(points);
        path.PrependPoint((9, 9));

        Assert.Equal([(9, 9), (1, 2), (3, 4), (0, 0), (0, 0)], Enumerable.Range(0, 5).Select(_ => path.GetNextPoint()));
        path.AppendPoint((5, 6));
        // The path works on the caller's own list: two points, one put in front and one added
        // behind make 4. Handing points out removes none.
        Assert.Equal(((5, 6), 4), (path.PeekDestination(), points.Count));
        Assert.Equal(("(1,2)", "(1,2) S=0, H=0, C=0"), (new GridPosition(1, 2).ToString(), new NavigationNode(1, 2).ToString()));
        Assert.False(new NavigationNode(1, 2).Equals(new GridPosition(1, 2)));
    }

    /// <summary>
    /// Trailing separators go first, then the last segment. A path with no parent to give, such as
    /// plain or /root, comes back whole instead of empty.
    /// </summary>
    [Theory]
    [InlineData("a/b/c//", "a/b")]
    [InlineData(@"a\b\", "a")]
    [InlineData("plain//", "plain")]
    [InlineData("/root", "/root")]
    public void A_parent_path_ignores_trailing_separators(string path, string parent) =>
        Assert.Equal(parent, AssetBundleManager.GetParentPath(path));

    [Fact]
    public void A_bulk_load_answers_a_missing_bundle_with_null_and_an_empty_one_completes_at_once()
    {
        List<string?> heard = [];
        var loader = new AssetBundleBulkLoader<string>(new AssetBundleManager());
        loader.AddItem("nothing", "nothing", heard.Add, () => heard.Add("done"));
        loader.LoadAllItems();
        // Nothing is called back during LoadAllItems itself while an item is waiting; the answers
        // come when the host steps.
        Assert.Empty(heard);

        host.Step(2);
        // The loader has nothing left to load, so this call adds the second "done" before it
        // returns.
        loader.LoadAllItems();
        Assert.Equal([null, "done", "done"], heard);
    }

    [Fact]
    public void A_queue_and_a_pair_list_describe_themselves()
    {
        var queue = new Lists.PriorityQueue<Errand>();
        Assert.Equal("count = 0", queue.ToString());
        queue.Enqueue(new(2, "b"));
        queue.Enqueue(new(1, "a"));
        // The lower priority number comes out first, although b was queued before a.
        Assert.Equal("a b count = 2", queue.ToString());

        var texts = new ObservableListStringPair();
        var added = 0;
        texts.OnItemAdded += _ => added++;
        texts.GetKeyValue("x", createIfMissing: true);
        texts.GetKeyValue("x", createIfMissing: true);
        Assert.Equal((1, 1), (texts.Count, added));
    }

    [Fact]
    public void A_stored_date_holds_what_it_was_given_even_when_it_has_no_file_time()
    {
        var stored = new SerializableDateTime(DateTime.UnixEpoch);
        var ancient = new DateTime(1500, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        // File times begin in 1601, so the year 1500 has none. The setter throws, yet it has
        // already stored the date, as the next assertion shows.
        Assert.Throws<ArgumentOutOfRangeException>(() => stored.DateTime = ancient);
        Assert.Equal(ancient, stored.DateTime);
        Assert.True(new SerializableDateTime(DateTime.MinValue).IsZero());
        Assert.False(new SerializableDateTime().IsZero());
    }

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1_except_the_elastic_in_and_out()
    {
        Func<float, float>[] curves =
        [
            Easing.Linear, Easing.Quadratic.In, Easing.Quadratic.Out, Easing.Quadratic.InOut, Easing.Cubic.InOut,
            Easing.Quartic.InOut, Easing.Quintic.InOut, Easing.Sinusoidal.InOut, Easing.Exponential.In,
            Easing.Exponential.Out, Easing.Exponential.InOut, Easing.Circular.InOut, Easing.Elastic.In, Easing.Elastic.Out,
            Easing.Back.InOut, Easing.Bounce.In, Easing.Bounce.Out, Easing.Bounce.InOut,
        ];

        // The end points are computed in floats, so they are compared with a tolerance.
        Assert.All(curves, curve => Assert.Equal((0, 1), (curve(0), curve(1)), new RoundedPair()));
        Assert.NotEqual(0, Easing.Elastic.InOut(0));
        // At 2 / 2.75, about 0.727, the bounce touches 1 between two of its arcs, well before the
        // end.
        Assert.Equal(1, Easing.Bounce.Out(2 / 2.75f), 0.0001f);
        Assert.True(Easing.Back.In(0.2f) < 0 && Easing.Back.Out(0.8f) > 1);
    }

    sealed class Tag : Component;

    sealed record Errand(int Priority, string Name) : IPrioritizable
    {
        public override string ToString() => Name;
    }

    /// <summary>A generator whose every draw is the same fraction.</summary>
    sealed class FixedDraw(double draw) : Random
    {
        public override double NextDouble() => draw;
    }

    sealed class RoundedPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}
