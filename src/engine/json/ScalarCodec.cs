using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tovarin.Engine.Json;

/// <summary>Texts, numbers, flags, enums, vectors and colours.</summary>
sealed class ScalarCodec(Type type, Action<Utf8JsonWriter, object?> write, Func<JsonElement, object> read) : Codec
{
    public static IEnumerable<KeyValuePair<Type, Codec>> All =>
    [
        Of<string>((writer, value) => writer.WriteStringValue(value ?? ""), ReadText),
        Of<bool>((writer, value) => writer.WriteBooleanValue(value), json => json.GetBoolean()),
        Of<byte>((writer, value) => writer.WriteNumberValue(value), json => json.GetByte()),
        Of<short>((writer, value) => writer.WriteNumberValue(value), json => json.GetInt16()),
        Of<int>((writer, value) => writer.WriteNumberValue(value), json => json.GetInt32()),
        Of<uint>((writer, value) => writer.WriteNumberValue(value), json => json.GetUInt32()),
        Of<long>((writer, value) => writer.WriteNumberValue(value), json => json.GetInt64()),
        Of<ulong>((writer, value) => writer.WriteNumberValue(value), json => json.GetUInt64()),
        Of<float>(WriteFloat, ReadFloat),
        Of<double>(WriteDouble, json => json.ValueKind == JsonValueKind.String ? ReadNonFinite(json) : Finite(json.GetDouble(), json)),
        Of<Vector2>((writer, v) => WriteParts(writer, "xy", v.X, v.Y), json => new(Part(json, "x"), Part(json, "y"))),
        Of<Vector3>(
            (writer, v) => WriteParts(writer, "xyz", v.X, v.Y, v.Z),
            json => new(Part(json, "x"), Part(json, "y"), Part(json, "z"))),
        Of<Color>(
            (writer, c) => WriteParts(writer, "rgba", c.R, c.G, c.B, c.A),
            json => new(Part(json, "r"), Part(json, "g"), Part(json, "b"), Part(json, "a", missing: 1))),
    ];

    public static ScalarCodec ForEnum(Type type) => new(
        type,
        (writer, value) => writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        json => Enum.ToObject(type, json.GetInt64()));

    public override void Write(Utf8JsonWriter writer, object? value) => write(writer, value);

    public override object Read(JsonElement json, object? existing)
    {
        try
        {
            return read(json);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            throw new JsonException($"Expected {type.Name} but found {json.ValueKind}.", error);
        }
    }

    static KeyValuePair<Type, Codec> Of<T>(Action<Utf8JsonWriter, T?> write, Func<JsonElement, T> read) where T : notnull =>
        new(typeof(T), new ScalarCodec(typeof(T), (writer, value) => write(writer, (T?)value), json => read(json)));

    static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            WriteDouble(writer, value);
        }
    }

    // JSON has no NaN or infinity, and one stray value must not cost the player a save, so they go as texts.
    static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    static float ReadFloat(JsonElement json) =>
        json.ValueKind == JsonValueKind.String ? (float)ReadNonFinite(json) : (float)Finite(json.GetSingle(), json);

    /// <summary>
    /// Infinity is written as a text, so a number that reads as one is too large for its field and was never saved. The
    /// message names it in a few characters, as a file can hold a number of any length.
    /// </summary>
    static double Finite(double number, JsonElement json)
    {
        const int Shown = 24;
        if (double.IsFinite(number))
            return number;

        var written = json.GetRawText();
        var named = written.Length <= Shown
            ? written
            : string.Create(CultureInfo.InvariantCulture, $"{written[..Shown]}… ({written.Length:N0} characters long)");
        throw new JsonException($"The number {named} is too large to be kept.");
    }

    /// <summary>A text with half of a character in it, which no game wrote, reads with a stand-in for that half.</summary>
    static string ReadText(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.String)
            return json.GetString() ?? "";

        try
        {
            return json.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            // The encoder puts the replacement character in place of each lone half.
            return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(JsonText.Unescape(json.GetRawText())));
        }
    }

    static double ReadNonFinite(JsonElement json) => json.GetString() switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => throw new FormatException(),
    };

    static void WriteParts(Utf8JsonWriter writer, string letters, params ReadOnlySpan<float> parts)
    {
        writer.WriteStartObject();
        for (var i = 0; i < parts.Length; i++)
        {
            writer.WritePropertyName(letters.AsSpan(i, 1));
            WriteFloat(writer, parts[i]);
        }

        writer.WriteEndObject();
    }

    static float Part(JsonElement json, string letter, float missing = 0) =>
        json.TryGetProperty(letter, out var part) ? ReadFloat(part) : missing;
}
