using Tovarin.Engine.Audio;

namespace Tovarin.Engine.Tests;

public sealed class SynthesiserTests
{
    const int SilentSample = 400;

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    public void Notes_are_in_tune(string note, int hertz)
    {
        var book = Book($$"""{ "parts": [{ "notes": "{{note}}", "step": 1, "layers": [{ }] }] }""");

        var samples = Synthesiser.Render(book.Scores["test"]).Samples.ToArray();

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
        Assert.NotEmpty(SoundBook.Bundled.Scores);
        Assert.All(SoundBook.Bundled.Scores, entry =>
        {
            var samples = Synthesiser.Render(entry.Value).Samples.ToArray();
            var peak = Decibels.FromGain((float)samples.Max(Math.Abs) / short.MaxValue);
            Assert.Equal(entry.Value.Recipe.Peak, peak, 0.1f);

            var (first, last) = (samples[0], samples[^Waveform.Channels]);
            Assert.InRange(entry.Value.IsLoop ? first - last : Math.Abs(first) + Math.Abs(last), -SilentSample, SilentSample);
        });
    }

    static SoundBook Book(string recipe) => new(new Dictionary<string, string>
    {
        ["test.json"] = $$"""{ "sounds": { "test": {{recipe}} } }""",
    });
}
