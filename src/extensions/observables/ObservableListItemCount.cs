using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>A count for each key; a key that is counted down to nothing leaves the list.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableListItemCount>))]
public class ObservableListItemCount : ObservableListKeyInt
{
    /// <summary>How many keys there are, whatever their counts.</summary>
    public int TotalItemCount => Count;

    /// <summary>False, with nothing changed, when there is not enough to take away or nothing to start a new key with.</summary>
    public bool Increment(string? key, int count)
    {
        if (GetPair(key) is not { } pair)
        {
            if (count > 0)
                base.Add(new() { K = key, V = count });
            return count > 0;
        }

        if (count < 0 && pair.V + count < 0)
            return false;

        pair.V += count;
        if (count >= 0)
            TriggerOnItemAdded(pair);
        else if (pair.V == 0)
            Remove(pair);
        else
            TriggerOnItemRemoved(pair);
        return true;
    }

    /// <summary>Adds the pair's count to its key; the pair itself is not kept.</summary>
    public override void Add(SerializableKeyIntPair item) => Increment(item.K, item.V);

    public int GetCount(string? key) => GetPair(key)?.V ?? 0;

    public bool ContainKey(string? key) => HasKey(key);

    public void SetValue(string? key, int value)
    {
        if (GetPair(key) is { } pair)
            pair.V = value;
        else
            Increment(key, value);
    }

    public void SetInverse(string? key) => GetPair(key)?.V *= -1;
}
