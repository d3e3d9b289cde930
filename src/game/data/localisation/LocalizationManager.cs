/*
 * Looks text up by key, first in the player's language and then in the fallback table, and fills
 * in references to other keys written as <KEY>. Lookups run through Resolve, which hands any text
 * containing '<' to Expand; Expand calls Resolve again for each reference, passing down the chain
 * of keys already open so that loops end. Initialize must have run before Instance is used. The
 * class also picks substitute fonts and tells labels which layout rules the language needs.
 */
using System.Globalization;

namespace Pawlour.Managers;

/// <summary>Turns text keys into the player's language, falling back to English.</summary>
public sealed class LocalizationManager
{
    public const SystemLanguage FallbackLanguage = SystemLanguage.English;

    /// <summary>
    /// Limits each text to its first five references, counting repeats and those left as written;
    /// later ones stay unexpanded.
    /// </summary>
    const int MaxReferencesInText = 5;

    static readonly string[] GameFonts = ["Quicksand-Bold", "Quicksand-Bold-Subtitle", "Quicksand-Bold-Title", "merendina-heavy"];

    /// <summary>What stands in for the game's fonts in the scripts that they lack.</summary>
    static readonly Dictionary<SystemLanguage, string> FontsForLanguage = new()
    {
        [SystemLanguage.Japanese] = "Fonts/rounded-mgenplus-1c-medium",
        [SystemLanguage.ChineseSimplified] = "Fonts/ZCOOLKuaiLe-Dynamic",
        [SystemLanguage.ChineseTraditional] = "Fonts/jf-openhuninn-Dynamic",
        [SystemLanguage.Korean] = "Fonts/NotoSansKR-Dynamic",
        [SystemLanguage.Thai] = "Fonts/Sarabun-Regular",
        [SystemLanguage.Hindi] = "Fonts/NotoSansDevanagari-Dynamic",
    };

    [Inject] readonly DataManager data = null!;
    [Inject] readonly DeviceManager device = null!;

    /// <summary>The running game's manager, for layouts and other code that is not injected.</summary>
    public static LocalizationManager Instance => Runtime.Current.Find<LocalizationManager>()
        ?? throw new InvalidOperationException("Localisation has not been set up.");

    public SystemLanguage Language => device.GetCurrentLanguage();

    /// <summary>
    /// Registers this manager with the runtime, which is where Instance finds it; before that,
    /// Instance throws.
    /// </summary>
    [Inject]
    void Initialize()
    {
        Runtime.Current.Provide(this);
    }

    /// <summary>
    /// Turns the two characters backslash and n, as the tables hold them, into a real line break.
    /// </summary>
    public static string FixLineReturns(string text) => text.Replace("\\n", "\n");

    public static bool HasSpecialFontForLanguage(SystemLanguage language, string fontName) =>
        GetSpecialFontForLanguage(language, fontName) is not null;

    /// <summary>
    /// Null means the font can stay: either it is not one of the game's fonts or the language has
    /// no substitute. For example, Quicksand-Bold in Korean gives Fonts/NotoSansKR-Dynamic, but in
    /// English gives null.
    /// </summary>
    public static string? GetSpecialFontForLanguage(SystemLanguage language, string fontName) =>
        GameFonts.Contains(fontName) ? FontsForLanguage.GetValueOrDefault(language) : null;

    public string GetString(string key) => Resolve(key, []);

    /// <summary>A key's text with its placeholders filled in.</summary>
    public string Format(string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, GetString(key), arguments);

    /// <summary>The text of a key, or the words themselves when they are no key.</summary>
    public string GetStringOrLiteral(string keyOrText) => DoesKeyExistOrFallback(keyOrText) ? GetString(keyOrText) : keyOrText;

    /// <summary>Replaces references such as &lt;HC_PLURAL&gt; by the texts of their keys.</summary>
    public string ProcessAnySubstrings(string text) => Expand(text, []);

    public bool DoesKeyExisit(string? key) => Holds(data.LocalisedStrings, key);

    public bool DoesKeyExistInFallback(string? key) => Holds(data.LocalisedStringsFallback, key);

    public bool DoesKeyExistOrFallback(string? key) => DoesKeyExisit(key) || DoesKeyExistInFallback(key);

    /// <summary>
    /// True for Japanese and all three Chinese values, but only once the language's table has
    /// entries; with an empty table the fallback text is shown.
    /// </summary>
    public bool GetShouldDisableBestFit() => GetShouldIgnoreLineSpacingOverride()
        || (data.LocalisedStrings.Count > 0 && Language is SystemLanguage.Japanese or SystemLanguage.Chinese);

    public bool GetShouldIgnoreLineSpacingOverride() =>
        data.LocalisedStrings.Count > 0 && Language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    static bool Holds(Dictionary<string, string> texts, string? key)
    {
        // A null key is logged and counts as absent, because ContainsKey would throw on it.
        if (key is null)
            Log.Warning("Null key passed to localisation manager!");

        return key is not null && texts.ContainsKey(key);
    }

    string Resolve(string key, ReadOnlySpan<string> enclosingKeys)
    {
        if (!data.LocalisedStrings.TryGetValue(key, out var text))
        {
            Log.Warning($"Key: {key} not found for System Language {Language}. Falling back to language: {FallbackLanguage}");
            // A key missing from both tables yields a visible message instead of an exception,
            // also when it is referenced inside another text.
            if (!data.LocalisedStringsFallback.TryGetValue(key, out text))
                return $"Key not found: {key}";
        }

        text = FixLineReturns(text);
        // This key joins the chain before its text is expanded, so a text for A that contains <A>
        // keeps that reference as written.
        return text.Contains('<') ? Expand(text, [.. enclosingKeys, key]) : text;
    }

    string Expand(string text, ReadOnlySpan<string> enclosingKeys)
    {
        // The scan walks the text as it came in while replacements go into a new string, so
        // inserted text is not scanned again here; Resolve has already expanded it. In "<A> and
        // <B>", the first pass takes A and the second starts at " and <B>".
        var rest = text.AsSpan();
        for (var taken = 0; taken < MaxReferencesInText; taken++)
        {
            var (open, close) = (rest.IndexOf('<'), rest.IndexOf('>'));
            // Stops when no '<' is left, when its '>' is missing, or when a stray '>' comes before
            // it.
            if (open < 0 || close < open)
                break;

            // A text that leads back to itself keeps the reference as it is written.
            var key = rest[(open + 1)..close].ToString();
            if (!enclosingKeys.Contains(key))
                text = text.Replace($"<{key}>", Resolve(key, enclosingKeys));

            rest = rest[(close + 1)..];
        }

        return text;
    }
}
