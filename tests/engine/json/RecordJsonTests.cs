/*
 * Pins down how two JSON dialects treat objects. RecordJson stores fields, base class first,
 * writes default values for nulls, and when reading over an object fills a nested record in place
 * but replaces lists. MessageJson stores properties, keeps nulls and appends to lists. The private
 * classes at the end are the samples: Shelf holds Jars, whose hooks carry Age through the stored
 * Seconds, and Parcel puts a Jar inside a message.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Engine.Tests;

public class RecordJsonTests
{
    [Fact]
    public void A_record_is_its_fields_base_first_and_never_null()
    {
        var shelf = new Shelf
        {
            Stamp = 5249136578427387905,
            Spot = new(0.1f, -2),
            Day = DayOfWeek.Friday,
        };

        // The null Name, Top and Jars come out as an empty text, a default Jar and an empty list.
        // Top's Seconds is 3 because OnBeforeWrite copies Age first. Stamp is odd and far above
        // 2^53, so a detour through a double would change its last digits.
        Assert.Equal(
            """{"secret":7,"Name":"","Stamp":5249136578427387905,"Day":5,"Spot":{"x":0.1,"y":-2},"Top":{"Seconds":3,"Size":1},"Jars":[]}""",
            RecordJson.Write(shelf));
        // Shelf defines no equality, so the round trip is compared as text.
        Assert.Equal(RecordJson.Write(shelf), RecordJson.Write(RecordJson.Read<Shelf>(RecordJson.Write(shelf))));
    }

    [Fact]
    public void Reading_over_keeps_what_is_missing_replaces_lists_and_runs_every_hook()
    {
        var top = new Jar { Size = 9 };
        var shelf = new Shelf
        {
            Name = "Pantry",
            Top = top,
            Jars = [new(), new()],
        };

        // Names match by case, so "name" leaves Pantry alone, and the unknown "Other" is skipped.
        // "Ticks" lands in Stamp through its former name. Top gets no Size and keeps its 9,
        // whereas the one jar in the list is new and has the default 1.
        RecordJson.ReadOver("""{"Jars":[{"Seconds":8}],"name":"x","Other":[1],"Top":{"Seconds":5},"Ticks":12}""", shelf);

        Assert.Equal(("Pantry", 12), (shelf.Name, shelf.Stamp));
        Assert.Same(top, shelf.Top);
        Assert.Equal((5, 9), (top.Age.TotalSeconds, top.Size));
        var jar = Assert.Single(shelf.Jars);
        Assert.Equal((8, 1), (jar.Age.TotalSeconds, jar.Size));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"Name":"Pan""")]
    [InlineData("""{"Name":"Pantry"}}""")]
    [InlineData("""{"Name":4}""")]
    [InlineData("""{"Stamp":1.5}""")]
    [InlineData("""{"Day":"Friday"}""")]
    [InlineData("""{"Spot":[1,2]}""")]
    [InlineData("""{"Jars":{}}""")]
    [InlineData("""{"Jars":[{"Size":"big"}]}""")]
    [InlineData("""{"Spot":{"x":1e309,"y":0}}""")]
    [InlineData("""{"Top":{"Size":1e39}}""")]
    [InlineData("""{"Top":{"Seconds":-1e309}}""")]
    public void Damaged_or_mistyped_text_is_refused(string json) =>
        Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Shelf>(json));

    /// <summary>
    /// JSON has no number for NaN or infinity, so these need a form that the reader accepts too,
    /// and a third needs enough digits to give the same float again.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1f / 3)]
    public void Awkward_floats_read_back_unchanged(float size) =>
        Assert.Equal(size, RecordJson.Read<Jar>(RecordJson.Write(new Jar { Size = size })).Size);

    [Theory]
    [InlineData("Size", "1e39", 0, "The number 1e39 is too large")]
    [InlineData("Size", "", 10_000, "The number 999999999999999999999999… (10,000 characters long) is too large")]
    [InlineData("Seconds", "-", 10_000, "The number -99999999999999999999999… (10,001 characters long) is too large")]
    public void A_number_too_large_for_its_field_is_named_in_a_few_characters_however_long_it_is(string field, string start, int nines, string named)
    {
        var number = start + new string('9', nines);
        // With three dollar signs the holes take triple braces, so the last two braces after the
        // number are literal and close Top and the root.
        var message = Assert.ThrowsAny<JsonException>(() => RecordJson.Read<Shelf>($$$"""{"Top":{"{{{field}}}":{{{number}}}}}""")).Message;
        Assert.Contains(named, message, StringComparison.Ordinal);
        Assert.InRange(message.Length, 0, 200);
    }

    [Theory]
    [InlineData("""a\ud800b""", "a\ufffdb")]
    [InlineData("""\udc00\ud83d\ude3a\\ud800\"\n""", "\ufffd\ud83d\ude3a\\ud800\"\n")]
    public void A_text_with_half_of_a_character_reads_with_a_stand_in_for_it(string written, string read) =>
        Assert.Equal(read, RecordJson.Read<Shelf>($$"""{"Name":"{{written}}"}""").Name);

    [Fact]
    public void A_message_allows_nulls_appends_to_lists_and_carries_records_in_their_own_dialect()
    {
        var parcel = new Parcel
        {
            Codes = [1],
            Jar = new(),
        };
        Assert.Equal("""{"Note":null,"Codes":[1],"Jar":{"Seconds":3,"Size":1}}""", MessageJson.Write(parcel));

        MessageJson.ReadOver("""{"Codes":[23],"Jar":{"Seconds":6}}""", parcel);

        Assert.Equal([1, 23], parcel.Codes);
        Assert.Equal(6, parcel.Jar.Age.TotalSeconds);
    }

    class Furniture
    {
        /// <summary>
        /// Private and read-only, yet stored, while the properties Secret and Wobble stay out of
        /// the record.
        /// </summary>
        readonly int secret = 7;

        public int Secret => secret;
        public int Wobble { get; set; }
    }

    sealed class Shelf : Furniture
    {
        public string? Name;
        [FormerlyStoredAs("Ticks")] public long Stamp;
        public DayOfWeek Day;
        public Vector2 Spot;
        [NotStored] public object Lamp = new();
        public Jar? Top;
        public List<Jar>? Jars;
    }

    [JsonConverter(typeof(RecordJsonConverter<Jar>))]
    sealed class Jar : IRecordHooks
    {
        public TimeSpan Age = TimeSpan.FromSeconds(3);
        public double Seconds;
        public float Size = 1;

        public void OnBeforeWrite() => Seconds = Age.TotalSeconds;

        public void OnAfterRead() => Age = TimeSpan.FromSeconds(Seconds);
    }

    sealed class Parcel
    {
        public string? Note { get; set; }
        public List<int> Codes { get; set; } = [];
        public Jar? Jar { get; set; }
    }
}
