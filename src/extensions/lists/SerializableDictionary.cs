using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>
/// A text-keyed dictionary held and written as an ordered list of pairs, where the first pair with a key counts.
/// </summary>
public class SerializableDictionary<T, TKeyValue> where TKeyValue : SerializableKeyValuePair<T>, new()
{
    List<TKeyValue> _dict = [];

    public SerializableDictionary() { }

    /// <summary>A list of its own that shares the other's pairs.</summary>
    public SerializableDictionary(SerializableDictionary<T, TKeyValue> toClone) => _dict = [.. toClone._dict];

    public SerializableDictionary(IReadOnlyDictionary<string, T> toClone)
    {
        foreach (var (key, value) in toClone)
            AddKeyValue(key, value);
    }

    public int Count => _dict.Count;

    public T? GetValue(string? key) => Find(key) is { } pair ? pair.V : default;

    public void SetValue(string? key, T? value)
    {
        if (Find(key) is { } pair)
            pair.V = value;
        else
            AddKeyValue(key, value);
    }

    /// <summary>Appends without looking whether the key is already there.</summary>
    public void AddKeyValue(string? key, T? value) => _dict.Add(new() { K = key, V = value });

    public void RemoveKey(string? key)
    {
        if (Find(key) is { } pair)
            _dict.Remove(pair);
    }

    /// <summary>The key at a position.</summary>
    public string? GetItem(int index) => _dict[index].K;

    public bool ContainsKey(string? key) => Find(key) is not null;

    public void LoadJson(string json) => RecordJson.ReadOver(json, this);

    public void Clear() => _dict.Clear();

    public List<TKeyValue>.Enumerator GetEnumerator() => _dict.GetEnumerator();

    TKeyValue? Find(string? key) => _dict.Find(pair => pair.K == key);
}
