using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tovarin.Engine.Json;

/// <summary>
/// The dialect of saves and tables: a record is its fields, private ones too, base first and in declared order.
/// Properties, delegates, dates, time spans and <see cref="NotStoredAttribute"/> fields are left out.
/// </summary>
public static class RecordJson
{
    const int MaxDepth = 64;

    public static string Write(object record, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        Write(record, buffer, indented);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The same text as <see cref="Write(object, bool)"/>, as UTF-8 in a buffer that the caller keeps from one write to the next.</summary>
    public static ReadOnlySpan<byte> Write(object record, ArrayBufferWriter<byte> buffer, bool indented = false)
    {
        buffer.ResetWrittenCount();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            NewLine = "\n",
            MaxDepth = MaxDepth,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            Write(writer, record);
        }

        return buffer.WrittenSpan;
    }

    /// <exception cref="JsonException">The text is not JSON, or a value doesn't fit its field.</exception>
    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    /// <inheritdoc cref="Read{T}"/>
    public static object Read(string json, Type type)
    {
        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement, type, null);
    }

    /// <summary>Fills a record from a text: missing keys leave their fields alone, and lists are replaced whole.</summary>
    /// <exception cref="JsonException">The text is not JSON, or a value doesn't fit its field.</exception>
    public static void ReadOver(string json, object record)
    {
        using var document = JsonDocument.Parse(json);
        Read(document.RootElement, record.GetType(), record);
    }

    internal static void Write(Utf8JsonWriter writer, object record) => Codec.For(record.GetType()).Write(writer, record);

    internal static object Read(JsonElement json, Type type, object? existing)
    {
        var codec = Codec.For(type);
        var record = codec.Read(json, existing);
        codec.AfterRead(record);
        return record;
    }
}
