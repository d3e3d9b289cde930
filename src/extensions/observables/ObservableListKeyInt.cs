using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>An observable list of numbers with keys.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableListKeyInt>))]
public class ObservableListKeyInt : ObservableKeyedList<SerializableKeyIntPair, int>;
