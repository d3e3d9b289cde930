using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tovarin.Engine.Json;

/// <summary>The dialect of backend messages: public fields and properties, with nulls allowed.</summary>
public static class MessageJson
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    public static string Write(object? message) => JsonSerializer.Serialize(message, Options);

    /// <exception cref="JsonException">The text is not JSON, is <c>null</c>, or doesn't fit the message.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The message is null.");

    /// <summary>Sets the members that a text names; a list that the message already holds is appended to.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or doesn't fit the message.</exception>
    public static void ReadOver(string json, object message)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The message is not an object.");
        }

        var members = Options.GetTypeInfo(message.GetType()).Properties;
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var member = members.FirstOrDefault(member => member.Name.Equals(property.Name, StringComparison.OrdinalIgnoreCase));
            if (member is not { Get: { } get, Set: { } set })
            {
                continue;
            }

            var value = property.Value.Deserialize(member.PropertyType, Options);
            if (get(message) is not IList { IsFixedSize: false } held)
            {
                set(message, value);
                continue;
            }

            foreach (var item in value as IList ?? Array.Empty<object>())
            {
                held.Add(item);
            }
        }
    }
}
