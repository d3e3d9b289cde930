using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>Numbers by key.</summary>
[JsonConverter(typeof(RecordJsonConverter<SerializableIntDictionary>))]
public class SerializableIntDictionary : SerializableDictionary<int, SerializableKeyIntPair>;
