using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>A key with a text that announces when it changes; pairs sort by key.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableStringPair>))]
public sealed class ObservableStringPair(string key, string? value) : IComparable
{
    // The fields' names are the saved form.
    string k = key;
    string? v = value;

    public ObservableStringPair() : this("", "") { }

    public event OnPropertyUpdatedHandler<string?>? OnValueUpdated;

    public string Key => k;

    public string? Value
    {
        get => v;
        set
        {
            if (v is not null && v == value)
                return;

            var old = v;
            v = value;
            OnValueUpdated?.Invoke(old, value);
        }
    }

    public int CompareTo(object? obj) => obj is ObservableStringPair other ? string.CompareOrdinal(k, other.k) : -1;
}
