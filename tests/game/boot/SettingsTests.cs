/*
 * Checks that launch settings given as JSON are judged before play starts. LaunchOptions turns the
 * text into settings, and FindMistake returns either null or one message that opens with the
 * setting's name. Numbers that do not fit are caught earlier, by an exception from ToSettings, so
 * FindMistake is not reached for them.
 */
using System.Text.Json;
using Pawlour.StandIns;

namespace Pawlour.Tests.Boot;

public sealed class SettingsTests
{
    /// <summary>
    /// A null setting marks a row that must be accepted. The accepted ends of the range, 1 and
    /// 3600, share one row, while 0.5 and 3601 fall just outside them.
    /// </summary>
    [Theory]
    [InlineData("{}", null, null)]
    [InlineData("""{"SaveFrequency":1,"CheckMailFrequency":3600}""", null, null)]
    [InlineData("""{"SaveFrequency":"NaN"}""", "SaveFrequency", "from 1 to 3600, not NaN.")]
    [InlineData("""{"SaveFrequency":1e-30}""", "SaveFrequency", "not 1E-30.")]
    [InlineData("""{"CheckMailFrequency":0.5}""", "CheckMailFrequency", "not 0.5.")]
    [InlineData("""{"SaveFrequency":0}""", "SaveFrequency", "not 0.")]
    [InlineData("""{"SaveFrequency":-30}""", "SaveFrequency", "not -30.")]
    [InlineData("""{"SaveFrequency":3601}""", "SaveFrequency", "not 3601.")]
    [InlineData("""{"CheckMailFrequency":"-Infinity"}""", "CheckMailFrequency", "not -Infinity.")]
    [InlineData("""{"CacheKey":"b81ec07d2f5a9346e0c4d71a8b6f3e25b81ec07d2f5a9346e0c4d71a8b6f3e25"}""", null, null)]
    [InlineData("""{"CacheKey":"b81ec07d2f5a9346e0c4d71a8b6f3e2"}""", "CacheKey", "64 hexadecimal digits, and it has 31 digits.")]
    [InlineData("""{"CacheKey":"whiskers and a tail, 32 letters!"}""", "CacheKey", "not all of them hexadecimal digits.")]
    [InlineData("""{"CacheVector":"07e3b5c8a1d46f92c5e08b7d3a61f4e907e3b5c8a1d46f92"}""", "CacheVector", "it has 48 digits.")]
    [InlineData("""{"ContentKey":"sixteenwhiskers!"}""", null, null)]
    [InlineData("""{"ContentKey":"whiskers"}""", "ContentKey", "16, 24 or 32 bytes long, and it is 8.")]
    public void Settings_that_would_fail_in_play_or_stop_the_saves_are_named_at_launch(string json, string? setting, string? why)
    {
        var mistake = new LaunchOptions(json).ToSettings().FindMistake();

        if (setting is null)
        {
            Assert.Null(mistake);
            return;
        }

        // Only the start and end of the message are compared, so the wording between them may
        // change freely.
        Assert.StartsWith($"{setting} must be", mistake, StringComparison.Ordinal);
        Assert.EndsWith(why!, mistake, StringComparison.Ordinal);
    }

    /// <summary>
    /// 1e39 lies beyond the largest float, about 3.4e38.
    /// </summary>
    [Fact]
    public void A_number_too_large_for_its_setting_is_refused_as_it_is_read() => Assert.StartsWith(
        "SaveFrequency: The number 1e39 is too large",
        Assert.Throws<JsonException>(() => new LaunchOptions("""{"SaveFrequency":1e39}""").ToSettings()).Message,
        StringComparison.Ordinal);
}
