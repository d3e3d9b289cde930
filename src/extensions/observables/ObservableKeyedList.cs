namespace Tovarin.Lists;

/// <summary>An observable list of pairs, where the first pair with a key counts.</summary>
public abstract class ObservableKeyedList<TPair, TValue> : ObservableList<TPair> where TPair : SerializableKeyValuePair<TValue>
{
    public TPair? GetPair(string? key) => this.FirstOrDefault(pair => pair.K == key);

    public bool HasKey(string? key) => GetPair(key) is not null;

    public void RemoveByKey(string? key)
    {
        if (GetPair(key) is { } pair)
            Remove(pair);
    }
}
