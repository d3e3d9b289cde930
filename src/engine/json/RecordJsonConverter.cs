using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovarin.Engine.Json;

/// <summary>Keeps a record in its own dialect, hooks included, when it travels inside a backend message.</summary>
public sealed class RecordJsonConverter<T> : JsonConverter<T> where T : class
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        return (T)RecordJson.Read(document.RootElement, typeof(T), null);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => RecordJson.Write(writer, value);
}
