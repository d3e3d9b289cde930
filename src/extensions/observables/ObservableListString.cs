using System.Text.Json.Serialization;
using Tovarin.Engine.Json;

namespace Tovarin.Lists;

/// <summary>An observable list of texts.</summary>
[JsonConverter(typeof(RecordJsonConverter<ObservableListString>))]
public class ObservableListString : ObservableList<string>;
