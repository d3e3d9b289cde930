namespace Tovarin.Extensions;

/// <summary>Durations as countdown texts.</summary>
public static class TimeSpanExtension
{
    static readonly string[] UnitLetters = ["d", "d", "h", "h", "m", "m", "s", "s"];

    /// <summary>"00:59", "01:02:03" or "2:03:00:00".</summary>
    public static string ToPrettyString(this TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days}:{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
        { Hours: > 0 } => $"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}",
        _ => $"{span.Minutes:00}:{span.Seconds:00}",
    };

    /// <summary>"2 hours", "45 minutes" or "00:30"; days are not shown.</summary>
    public static string ToHourString(this TimeSpan span) => span switch
    {
        { Hours: > 1 } => $"{span.Hours} hours",
        { Hours: 1 } => "1 hour",
        { Minutes: > 0 } => $"{span.Minutes} minutes",
        _ => span.ToPrettyString(),
    };

    /// <summary>The two largest units, as in "1d5h" or "3m"; empty for no time at all.</summary>
    public static string ToHoursHrsMinsSecs(this TimeSpan span) => span.ToDaysHoursHrsMinsSecsLocalised(UnitLetters);

    /// <param name="translatedStrings">The singular and plural of hour, minute and second.</param>
    public static string ToHoursHrsMinsSecsTranslated(this TimeSpan span, IReadOnlyList<string> translatedStrings)
    {
        int[] amounts = [span.Hours, span.Minutes, span.Seconds];
        var parts = amounts.Select((amount, unit) => Spell(amount, " ", translatedStrings, unit));
        return string.Join(' ', parts.Where(part => part.Length > 0));
    }

    /// <param name="translatedStrings">The singular and plural of day, hour, minute and second, with their own spacing.</param>
    public static string ToDaysHoursHrsMinsSecsLocalised(this TimeSpan span, IReadOnlyList<string> translatedStrings)
    {
        ReadOnlySpan<int> amounts = [span.Days, span.Hours, span.Minutes, span.Seconds];
        var top = span.Days > 0 ? 0 : span.Hours > 0 ? 1 : 2;
        return Spell(amounts[top], "", translatedStrings, top) + Spell(amounts[top + 1], "", translatedStrings, top + 1);
    }

    static string Spell(int amount, string gap, IReadOnlyList<string> words, int unit) =>
        amount > 0 ? $"{amount}{gap}{words[unit * 2 + (amount == 1 ? 0 : 1)]}" : "";
}
