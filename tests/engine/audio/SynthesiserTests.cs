/*
 * Renders small recipes and the bundled sounds, and judges the samples themselves: their pitch,
 * peak, ends and the memory spent on them. Book wraps a recipe as the only sound of a one-file
 * SoundBook, whose Scores hold what could be read and whose Problems name what could not. Tests of
 * good recipes take the score called test and pass it to Synthesiser.Render.
 */
using Tovarin.Engine.Audio;

namespace Tovarin.Engine.Tests;

public sealed class SynthesiserTests
{
    /// <summary>
    /// The largest step allowed where a sound starts, ends or loops, a little over 1% of full
    /// scale.
    /// </summary>
    const int SilentSample = 400;

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    public void Notes_are_in_tune(string note, int hertz)
    {
        var book = Book($$"""{ "parts": [{ "notes": "{{note}}", "step": 1, "layers": [{ }] }] }""");

        var samples = Synthesiser.Render(book.Scores["test"]).Samples.ToArray();

        // Counts rises through zero, one for each wave, so a note sounding for a second gives its
        // frequency. For Bb2 114 to 120 pass, while the semitones either side, near 110 and 123,
        // do not.
        Assert.InRange(samples.Zip(samples.Skip(1)).Count(pair => pair is ( <= 0, > 0)), hertz - 3, hertz + 3);
    }

    [Theory]
    [InlineData("""{ "parts": [{ "instrument": "tuba" }] }""", "tuba")]
    [InlineData("""{ "parts": [{ "notes": "C4 H4", "layers": [{ }] }] }""", "H4")]
    [InlineData("""{ "parts": [{ "notes": "@again", "layers": [{ }] }], "phrases": { "again": "@again" } }""", "@again")]
    [InlineData("""{ "parts": [{ "notes": "C4:50", "layers": [{ }] }], "loop": 4 }""", "loop")]
    [InlineData("""{ "parts": [{ "layers": [{ "decey": 1 }] }] }""", "decey")]
    public void A_faulty_recipe_is_left_out_and_named(string recipe, string culprit)
    {
        var book = Book(recipe);

        Assert.Empty(book.Scores);
        Assert.Contains(culprit, Assert.Single(book.Problems));
    }

    [Fact]
    public void Every_bundled_sound_reaches_its_peak_and_joins_what_comes_next_without_a_click()
    {
        // Assert.All passes on an empty collection, so an empty book has to be caught first.
        Assert.NotEmpty(SoundBook.Bundled.Scores);
        Assert.All(SoundBook.Bundled.Scores, entry =>
        {
            var samples = Synthesiser.Render(entry.Value).Samples.ToArray();
            var peak = Decibels.FromGain((float)samples.Max(Math.Abs) / short.MaxValue);
            Assert.Equal(entry.Value.Recipe.Peak, peak, 0.1f);

            // Stepping back by the channel count lands on the last frame's first channel, the same
            // channel as samples[0].
            var (first, last) = (samples[0], samples[^Waveform.Channels]);
            // A loop's end runs into its own start, so only their difference matters; a one-shot
            // meets silence, so both ends must be near zero. Ends of 1000 and 900 pass in a loop
            // but fail in a one-shot.
            Assert.InRange(entry.Value.IsLoop ? first - last : Math.Abs(first) + Math.Abs(last), -SilentSample, SilentSample);
        });
    }

    [Fact]
    public void A_long_loop_is_mixed_without_leaving_its_mix_behind_as_garbage()
    {
        // A minute and more of music: a mix on the managed heap would be twice the samples again, and once collected it
        // still keeps its share of the heap committed.
        var score = Book("""{ "parts": [{ "notes": "C4 E4 G4 C5", "step": 1, "layers": [{ }] }], "loop": 64, "room": 0.3 }""").Scores["test"];

        var before = GC.GetAllocatedBytesForCurrentThread();
        var waveform = Synthesiser.Render(score);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(waveform.Bytes.Length > 4_000_000, $"only {waveform.Bytes.Length} bytes of samples");
        // The samples count once and a quarter more is spare; a managed mix of twice their size
        // would bring the total to about three times.
        Assert.InRange(allocated, waveform.Bytes.Length, waveform.Bytes.Length * 5 / 4);

        // Packed, the plain samples never exist whole either.
        before = GC.GetAllocatedBytesForCurrentThread();
        var packed = Synthesiser.Render(score, packed: true).Packed!;
        allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // ByteCount is the plain size, so the packed data and all the work of making it must fit
        // in a quarter of that.
        Assert.InRange(allocated, packed.PackedBytes, packed.ByteCount / 4);
    }

    static SoundBook Book(string recipe) => new(new Dictionary<string, string>
    {
        ["test.json"] = $$"""{ "sounds": { "test": {{recipe}} } }""",
    });
}
