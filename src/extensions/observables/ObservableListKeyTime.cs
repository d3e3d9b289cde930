using System.Text.Json.Serialization;
using Tovarin.Engine.Json;
using Tovarin.Extensions;

namespace Tovarin.Lists;

/// <summary>A date for each key.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableListKeyTime>))]
public class ObservableListKeyTime : ObservableKeyedList<SerializableKeyTimePair, SerializableDateTime>
{
    /// <summary>A key that is already there keeps its first date.</summary>
    public void Add(string key, SerializableDateTime time)
    {
        if (!HasKey(key))
            Add(new() { K = key, V = time });
    }

    public SerializableDateTime GetValue(string key) => GetPair(key)?.V ?? new(DateTime.MinValue);
}
