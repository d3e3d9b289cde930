using System.Text.Json;

namespace Nimbrel;

/// <summary>A reply that is handed on as text, for its reader to parse.</summary>
public sealed class JsonData : ReturnedData
{
    /// <summary>The reply's JSON object, or null when none came.</summary>
    public string? jsonString { get; set; }

    /// <summary>Whether the text carries the service's clock, as real settings do.</summary>
    internal bool HasTime { get; private set; }

    private protected override void Read(JsonElement body)
    {
        ReadErrors(body);
        HasTime = body.Member("time") is { ValueKind: JsonValueKind.Number };
        jsonString = body.GetRawText();
    }
}
