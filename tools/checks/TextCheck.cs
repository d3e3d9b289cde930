/*
 * Gathers the texts by key, then checks each one's placeholders and follows the keys that it names
 * in angle brackets. KeysIn finds those references for both the loop test and the test that each
 * has a text.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Pawlour.Tools;

/// <summary>Each text key is defined once, and its text can be formatted and has references that end.</summary>
sealed partial class TextCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("texts", content.TextKeys.Count);
        var texts = new Dictionary<string, TextEntry>();
        foreach (var text in content.Texts)
        {
            // The first definition stays, so the checks below skip the text of a repeat.
            if (!texts.TryAdd(text.Key, text))
                report.Fail(text, $"it is already defined in {texts[text.Key].File}");
        }

        foreach (var text in texts.Values)
        {
            report.Require(CanBeFormatted(text.Text), text, "its braces are not placeholders like {0}");
            report.Require(!LeadsTo(text.Key, text, texts, []), text, "it refers to itself");
            foreach (var key in KeysIn(text))
                report.RequireText(text, key);
        }
    }

    static bool CanBeFormatted(string text)
    {
        try
        {
            CompositeFormat.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// If A refers to B and B to A, the search from A meets A again and returns true. The seen set
    /// ends the search in a loop that doesn't include the goal; that loop's own keys report it.
    /// </summary>
    static bool LeadsTo(string goal, TextEntry from, Dictionary<string, TextEntry> texts, HashSet<string> seen) =>
        KeysIn(from).Any(key => key == goal
            || (seen.Add(key) && texts.TryGetValue(key, out var next) && LeadsTo(goal, next, texts, seen)));

    static IEnumerable<string> KeysIn(TextEntry text) => References().Matches(text.Text).Select(match => match.Groups[1].Value);

    [GeneratedRegex("<([^<>]*)>")]
    private static partial Regex References();
}
