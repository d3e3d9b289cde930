/*
 * Searches and reshapes short texts through independent helpers. Case handling differs between
 * them: the substring search follows the current culture by default, while the array search
 * compares ordinally.
 */
using System.Text.RegularExpressions;

namespace Tovarin.Extensions;

/// <summary>Small text chores.</summary>
public static partial class StringExtensions
{
    /// <summary>
    /// Matches the empty spot before a capital that follows neither a space nor a capital, so a
    /// replacement removes no letter: "ABCData" stays whole, "Level2Up" becomes "Level2 Up".
    /// </summary>
    [GeneratedRegex(@"(?<=[^ \p{Lu}])(?=\p{Lu})")]
    private static partial Regex WordStart { get; }

    public static bool CaseInsensitiveContains(
        this string text, string value, StringComparison stringComparison = StringComparison.CurrentCultureIgnoreCase) =>
        text.Contains(value, stringComparison);

    /// <summary>"ShopPackData" becomes "Shop Pack Data". Runs of capitals stay together whatever the flag says.</summary>
    public static string AddSpacesToSentence(this string? text, bool preserveAcronyms = true) =>
        WordStart.Replace(text ?? "", " ");

    public static string RemoveWhitespace(this string input) => string.Concat(input.Where(c => !char.IsWhiteSpace(c)));

    public static string FirstLetterToUpperCase(this string? s) =>
        string.IsNullOrEmpty(s) ? "" : char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>
    /// The group separator follows the current culture; zero gives "0".
    /// </summary>
    public static string AddCommasToNumber(this long value) => value.ToString("#,##0");

    public static int IndexOfCaseInsensitive(this string[] array, string value) =>
        Array.FindIndex(array, text => string.Equals(text, value, StringComparison.OrdinalIgnoreCase));
}
