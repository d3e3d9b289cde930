using System.Text.Json;
using System.Text.Json.Serialization;

namespace Nimbrel;

/// <summary>The base of every reply: how the request went, and the codes that came with it.</summary>
public class ReturnedData
{
    public List<int> errors { get; set; } = [];

    /// <summary>The HTTP status; 0 when no server answered or none was asked.</summary>
    [JsonIgnore]
    public int StatusCode { get; set; }

    [JsonIgnore]
    public bool IsSuccessStatusCode { get; set; }

    /// <summary>The code for a body that cannot be read.</summary>
    private protected virtual Constants.errors UnreadableCode => Constants.errors.ERROR_UNKNOWN;

    public bool HasErrors() => !IsSuccessStatusCode || errors.Count > 0;

    /// <summary>Forgives one occurrence of each listed code.</summary>
    public bool HasErrors(IEnumerable<int> ignoredErrors)
    {
        List<int> remaining = [.. errors];
        foreach (var code in ignoredErrors)
        {
            remaining.Remove(code);
        }

        return !IsSuccessStatusCode || remaining.Count > 0;
    }

    public bool HasErrors(bool inOfflineMode) =>
        inOfflineMode ? HasErrors([(int)Constants.errors.OFFLINE_OK, (int)Constants.errors.OFFLINE_NOPE]) : HasErrors();

    public bool Has(Constants.errors code) => errors.Contains((int)code);

    internal void Add(Constants.errors code) => errors.Add((int)code);

    internal void Receive(HttpReply reply)
    {
        StatusCode = reply.StatusCode;
        IsSuccessStatusCode = reply.IsSuccessStatusCode;
        if (IsSuccessStatusCode)
        {
            Populate(reply.Text);
        }
    }

    /// <summary>Reads a body, and turns one that is missing or misshapen into an error code.</summary>
    internal void Populate(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            Read(document.RootElement);
        }
        catch (Exception error) when (IsMisshapen(error))
        {
            errors = [(int)UnreadableCode];
        }
    }

    /// <summary>The ways in which a <see cref="JsonElement"/> says that it isn't what was asked of it.</summary>
    private protected static bool IsMisshapen(Exception error) =>
        error is JsonException or InvalidOperationException or KeyNotFoundException or FormatException;

    private protected virtual void Read(JsonElement body) => MessageJson.ReadOver(body.GetRawText(), this);

    private protected void ReadErrors(JsonElement body) => errors.AddRange(body.Items("errors").Select(code => code.GetInt32()));
}
