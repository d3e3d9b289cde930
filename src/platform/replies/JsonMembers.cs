/*
 * Wraps JsonElement lookups so that a missing member yields null, an empty sequence or a default,
 * while a member of the wrong kind still throws for the caller to catch.
 */
using System.Text.Json;

namespace Nimbrel;

/// <summary>Reads the optional members of a JSON object, for which absent and null are the same.</summary>
static class JsonMembers
{
    public static JsonElement? Member(this JsonElement json, string name) =>
        json.TryGetProperty(name, out var member) && member.ValueKind != JsonValueKind.Null ? member : null;

    public static string? Text(this JsonElement json, string name) => json.Member(name)?.AsText();

    /// <summary>
    /// A number keeps its digits as written, so 1.50 gives "1.50"; kinds other than string, number
    /// and null throw InvalidOperationException.
    /// </summary>
    public static string? AsText(this JsonElement json) =>
        json.ValueKind == JsonValueKind.Number ? json.GetRawText() : json.GetString();

    public static IEnumerable<JsonElement> Items(this JsonElement json, string name) =>
        json.Member(name)?.EnumerateArray() ?? Enumerable.Empty<JsonElement>();

    public static T? Message<T>(this JsonElement json, string name) =>
        json.Member(name) is { } member ? MessageJson.Read<T>(member.GetRawText()) : default;
}
