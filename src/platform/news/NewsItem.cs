/*
 * Holds one story's raw fields beside the texts chosen for display. NewsData fills the raw fields
 * and Languages; CacheLocalisedText then picks the texts for a language, and the Localised
 * properties are null until it or CacheLocalisation has run. For an international story bodyText
 * is the JSON that holds the languages, not text to show.
 */
namespace Nimbrel;

/// <summary>A news story. An international one carries its texts in several languages.</summary>
public sealed class NewsItem
{
    const string FallbackLanguage = "en";

    public int id { get; set; }
    public string? titleText { get; set; }
    public string? bodyText { get; set; }
    public int created_on { get; set; }
    public int activeOn { get; set; }
    public string? dateText { get; set; }
    public string? discussLink { get; set; }
    public string? imageUrl { get; set; }
    public string? inGameMenu { get; set; }
    public bool isActive { get; set; }
    public bool isInternational { get; set; }
    public bool isShareable { get; set; }
    public string? rewardData { get; set; }

    public string? LocalisedTitle { get; private set; }
    public string? LocalisedBody { get; private set; }
    public string? LocalisedButton { get; private set; }
    public string? CachedLanguageCode { get; private set; }

    internal List<NewsLanguage> Languages { get; } = [];

    public void CacheLocalisedText(string languageCode)
    {
        // Looks up again only if no title is cached or the language changed. With only "en"
        // present, asking for "fr" misses and then caches "en" as the language code, so the next
        // "fr" call repeats both lookups.
        if ((string.IsNullOrEmpty(LocalisedTitle) || CachedLanguageCode != languageCode) && !CacheLocalisation(languageCode))
        {
            CacheLocalisation(FallbackLanguage);
        }
    }

    /// <summary>False when the story is international and lacks that language.</summary>
    public bool CacheLocalisation(string languageCode)
    {
        (CachedLanguageCode, LocalisedTitle, LocalisedBody) = (languageCode, titleText, bodyText);
        if (!isInternational)
        {
            return true;
        }

        // The match is case-sensitive and the first one wins. On a miss the raw title and body
        // stay cached under the requested code.
        if (Languages.Find(language => language.LanguageCode == languageCode) is not { } texts)
        {
            return false;
        }

        (_, LocalisedTitle, LocalisedBody, LocalisedButton) = texts;
        return true;
    }

    public override string ToString() =>
        $"NewsItem(id:{id}, Title:{(string.IsNullOrEmpty(LocalisedTitle) ? titleText : LocalisedTitle)})";

    public sealed record NewsLanguage(string LanguageCode, string? Title, string? Body, string? Button);
}
