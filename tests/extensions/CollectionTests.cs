/*
 * Pins how the observable and serializable collections announce changes, share their items and
 * look once stored as JSON. The change tests record events in a string or list and compare the
 * whole record, so an extra or missing event fails as well. The JSON tests read a literal, check
 * the values and often write it back to show that the stored form survives. The host is created
 * for each test, and its log is where an undecodable date is reported.
 */
using Tovarin.Engine.Hosting;
using Tovarin.Engine.Json;
using Tovarin.Lists;

namespace Tovarin.Extensions.Tests;

public sealed class CollectionTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The handlers see the count after the change. A change of 0 to an existing key is announced
    /// as an addition, while for an unknown key it is refused. Falling to exactly 0 removes the
    /// pair and announces "-0"; falling below 0 is refused and leaves 3.
    /// </summary>
    [Theory]
    [InlineData("a", 0, true, 3, "+3")]
    [InlineData("a", -1, true, 2, "-2")]
    [InlineData("a", -3, true, null, "-0")]
    [InlineData("a", -5, false, 3, "")]
    [InlineData("b", 0, false, null, "")]
    [InlineData("b", 2, true, 2, "+2")]
    public void Counts_announce_each_change_once(string key, int by, bool accepted, int? left, string announced)
    {
        // Filled before the handlers are attached, so the starting pair is not heard.
        var counts = new ObservableListItemCount { new() { K = "a", V = 3 } };
        var heard = "";
        counts.OnItemAdded += pair => heard += $"+{pair.V}";
        counts.OnItemRemoved += pair => heard += $"-{pair.V}";

        Assert.Equal((accepted, left, announced), (counts.Increment(key, by), counts.GetPair(key)?.V, heard));
    }

    [Fact]
    public void Values_announce_only_real_changes()
    {
        var (number, text, changes) = (new ObservableFloat(float.NaN), new ObservableString(), new List<string>());
        number.OnValueUpdated += (old, now) => changes.Add($"{old}>{now}");
        text.OnValueUpdated += (old, now) => changes.Add($"{old}>{now}");

        // NaN is not equal to itself under ==, so a plain comparison would announce this as a
        // change.
        number.Value = float.NaN;
        text.Value = null;
        text.Value = "a";
        text.Value = "a";

        // Null prints as nothing, so ">" is the assignment of null and ">a" the step from null to
        // "a". The repeated "a" adds no entry.
        Assert.Equal([">", ">a"], changes);
    }

    [Fact]
    public void Pairs_sort_by_key_and_are_stored_under_their_short_names()
    {
        const string Json = """{"_items":[{"k":"b","v":"1"},{"k":"c","v":"2"},{"k":"a","v":"3"}]}""";

        var pairs = RecordJson.Read<ObservableListStringPair>(Json);

        Assert.Equal(["a", "b", "c"], pairs.Order().Select(pair => pair.Key));
        // Order returns a new sequence, so the list is still written in its stored order.
        Assert.Equal(Json, RecordJson.Write(pairs));
    }

    [Fact]
    public void A_message_holds_dates_and_counts_in_their_stored_form()
    {
        // The number counts 100-nanosecond ticks from the start of 1601, the Windows file time,
        // and this one is the Unix epoch.
        const string Json = """{"_items":[{"K":"born","V":{"_iDT":116444736000000000}}]}""";

        var dates = MessageJson.Read<ObservableListKeyTime>(Json);

        Assert.Equal(DateTime.UnixEpoch, dates.GetValue("born").DateTime);
        Assert.Equal(Json, MessageJson.Write(dates));
        Assert.Equal("""{"_d":4}""", MessageJson.Write(new ObservableInt(4)));
    }

    /// <summary>
    /// The copy has its own list but shares the pair objects, so setting "3" through it changes the
    /// source too. Removing the key then drops just the first pair from the copy's list, which
    /// uncovers "2". The clone duplicated its pairs and still says "1".
    /// </summary>
    [Fact]
    public void The_first_pair_with_a_key_counts_and_only_a_clone_has_pairs_of_its_own()
    {
        var source = new SerializableStringDictionary();
        source.LoadJson("""{"_dict":[{"K":"a","V":"1"},{"K":"a","V":"2"}]}""");
        var (clone, copy) = (source.Clone(), new SerializableDictionary<string, SerializableKeyStringPair>(source));

        copy.SetValue("a", "3");
        copy.RemoveKey("a");

        Assert.Equal(("3", "1", "2"), (source.GetValue("a"), clone.GetValue("a"), copy.GetValue("a")));
    }

    /// <summary>
    /// The field is read under a short and a long name. The last value lies far beyond what
    /// DateTime can hold and ends in the year 9999.
    /// </summary>
    [Theory]
    [InlineData("""{"_iDT":116444736000000000}""", 1970)]
    [InlineData("""{"InternalDateTime":116444736000000000}""", 1970)]
    [InlineData("""{"_iDT":9000000000000000000}""", 9999)]
    public void A_stored_date_is_decoded_after_reading(string json, int year) =>
        Assert.Equal(year, RecordJson.Read<SerializableDateTime>(json).DateTime.Year);

    [Fact]
    public void A_stored_date_that_names_no_date_reads_as_the_earliest_and_is_reported_once_a_load()
    {
        var stored = RecordJson.Read<SerializableDateTime>("""{"_iDT":-1}""");

        Assert.Equal((DateTime.MinValue, DateTime.MinValue), (stored.DateTime, stored.DateTime));
        Assert.Equal(2, host.Log.Count(entry => entry.Message.Contains("-1")));
        // The fallback date does not replace the stored number, so saving again loses nothing.
        Assert.Equal("""{"_iDT":-1}""", RecordJson.Write(stored));
    }

    [Fact]
    public void The_smallest_priority_is_served_first()
    {
        var queue = new PriorityQueue<Errand>();
        foreach (var priority in (int[])[5, -1, 3])
            queue.Enqueue(new(priority));

        Assert.Equal([-1, 3, 5], [queue.Dequeue().Priority, queue.Dequeue().Priority, queue.Dequeue().Priority]);
        // The three calls above emptied the queue, and Peek on an empty one throws.
        Assert.Throws<InvalidOperationException>(queue.Peek);
    }

    /// <summary>
    /// An item added to the list shows up in the view at once, and the number added through the
    /// view reads back as null because it is no string.
    /// </summary>
    [Fact]
    public void A_list_view_is_live_and_turns_strangers_into_null()
    {
        List<string> names = ["a"];
        var view = names.CastList<string, object>();

        names.Add("b");
        view.Add(3);

        Assert.Equal(["a", "b", null], view.Select(item => (string?)item));
    }

    sealed record Errand(int Priority) : IPrioritizable;
}
