using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>A text for each key; the list announces new keys and each pair its own changes.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableListStringPair>))]
public class ObservableListStringPair : ObservableList<ObservableStringPair>
{
    public ObservableStringPair? GetKeyValue(string key, bool createIfMissing = false)
    {
        var pair = this.FirstOrDefault(pair => pair.Key == key);
        if (pair is null && createIfMissing)
            Add(pair = new(key, ""));
        return pair;
    }

    public string? GetValue(string key) => GetKeyValue(key)?.Value;

    public void SetValue(string key, string? value)
    {
        if (GetKeyValue(key) is { } pair)
            pair.Value = value;
        else
            Add(new(key, value));
    }
}
