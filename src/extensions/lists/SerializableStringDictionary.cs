using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>Texts by key.</summary>
[JsonConverter(typeof(RecordJsonConverter<SerializableStringDictionary>))]
public class SerializableStringDictionary : SerializableDictionary<string, SerializableKeyStringPair>
{
    /// <summary>A copy that shares nothing with this one.</summary>
    public SerializableStringDictionary Clone()
    {
        var clone = new SerializableStringDictionary();
        foreach (var pair in this)
            clone.AddKeyValue(pair.K, pair.V);
        return clone;
    }
}
