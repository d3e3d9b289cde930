/*
 * Loads the game's texts into two dictionaries, one for the current language and one for the
 * fallback language. LoadLocalStrings fills both from built-in files, and
 * LoadDLCStringsIfExistsInManifest may later replace either with a downloaded table, for which
 * LoadDLCManifest must have run first.
 */
using System.Text.Json;

namespace Pawlour.Managers;

public sealed partial class DataManager
{
    /// <summary>The texts of the current language, by key.</summary>
    public Dictionary<string, string> LocalisedStrings { get; set; } = [];

    /// <summary>
    /// The same dictionary object as LocalisedStrings after LoadLocalStrings when the fallback
    /// language is the current one, so a change to one then shows in both.
    /// </summary>
    public Dictionary<string, string> LocalisedStringsFallback { get; set; } = [];

    public void LoadEarlyDataBlobs() => LoadLocalStrings();

    [Inject]
    public void LoadLocalStrings()
    {
        var language = device.GetCurrentLanguage();
        LocalisedStringsFallback = BuiltInStrings(LocalizationManager.FallbackLanguage);
        LocalisedStrings = language == LocalizationManager.FallbackLanguage ? LocalisedStringsFallback : BuiltInStrings(language);
    }

    public void LoadDLCStringsIfExistsInManifest()
    {
        // A download replaces the whole dictionary and is not merged into it, so it must hold
        // every key.
        LocalisedStrings = DownloadedStrings(device.GetCurrentLanguage()) ?? LocalisedStrings;
        LocalisedStringsFallback = DownloadedStrings(LocalizationManager.FallbackLanguage) ?? LocalisedStringsFallback;
    }

    /// <summary>A language is a folder with a file of keys and texts for each feature.</summary>
    static Dictionary<string, string> BuiltInStrings(SystemLanguage language) =>
        Merged(Content.Files($"LocalizationData/{language}", "*.json").SelectMany(ReadStrings));

    static Dictionary<string, string> ReadStrings(string file)
    {
        // Caught file by file, so malformed JSON costs only that file's texts.
        try
        {
            return MessageJson.Read<Dictionary<string, string>>(Content.ReadText(file)!);
        }
        catch (JsonException error)
        {
            Log.Warning($"Error loading {file} data blob: {error.Message}");
            return [];
        }
    }

    static Dictionary<string, string> Merged(IEnumerable<KeyValuePair<string, string>> texts)
    {
        var merged = new Dictionary<string, string>();
        foreach (var (key, text) in texts)
        {
            // TryAdd keeps the earlier text, so file order decides.
            if (!merged.TryAdd(key, text))
                Log.Warning($"The text {key} is given twice; the first is used.");
        }

        return merged;
    }

    Dictionary<string, string>? DownloadedStrings(SystemLanguage language) =>
        LoadDownloaded<LocalizationStringData>(language.ToString()) is { } rows
            ? Merged(rows.Select(row => KeyValuePair.Create(row.Key, row.String)))
            : null;
}
