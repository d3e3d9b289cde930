/*
 * Keeps string settings in a dictionary, read once from a JSON file at construction, and answers
 * lookups from memory. Numbers are stored as invariant-culture text, so the system's language does
 * not affect them. Setters and deletions only alter the dictionary and raise a flag; Save, which
 * Dispose also calls, rewrites the whole file when that flag is up.
 */
using System.Globalization;
using System.Text.Json;
using Tovarin.Engine.Json;

namespace Tovarin.Engine.Storage;

/// <summary>Small device settings by key, written to the data folder by <see cref="Save"/> and on disposal.</summary>
public sealed class Preferences : IDisposable
{
    const string FileName = "Preferences.json";
    /// <summary>
    /// In bytes, 1,048,576. RegularFile refuses a larger file with an IOException, which Load turns
    /// into empty settings.
    /// </summary>
    const long LargestFile = 1 << 20;

    readonly string path;
    readonly Dictionary<string, string> values;
    bool changed;

    public Preferences() : this(Runtime.Current.DataFolder)
    {
    }

    public Preferences(string folder)
    {
        path = Path.Combine(folder, FileName);
        values = Load(path);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// The fallback covers text that does not parse as well as a missing key: "1.5" stored by
    /// SetFloat reads here as the fallback, not as 1.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        // Compared before the assignment below, so storing an equal value causes no write.
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => changed |= values.Remove(key);

    public void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    public void Save()
    {
        if (!changed)
        {
            return;
        }

        try
        {
            AtomicFile.WriteAllText(path, MessageJson.Write(values), ownerOnly: true);
            // Reached only once the write has succeeded; after a file error the flag stays up and
            // the next Save tries again.
            changed = false;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not save the preferences: {error.Message}");
        }
    }

    public void Dispose() => Save();

    static Dictionary<string, string> Load(string path)
    {
        try
        {
            return File.Exists(path)
                ? MessageJson.Read<Dictionary<string, string>>(RegularFile.ReadAllText(path, LargestFile))
                : [];
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not read the preferences, so the defaults apply: {error.Message}");
            return [];
        }
    }
}
