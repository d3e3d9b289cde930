using System.Text;

namespace Nimbrel;

/// <summary>What came back from a request. The status is 0 when no server answered.</summary>
public sealed record HttpReply(int StatusCode, byte[]? Data = null, string? ReasonPhrase = null, Exception? Error = null)
{
    public bool IsSuccessStatusCode => StatusCode is >= 200 and < 300;

    /// <summary>The size of the body in bytes.</summary>
    public int ContentLength => Data?.Length ?? 0;

    /// <summary>The body as text, or null when there is none.</summary>
    public string? Text => Data is { Length: > 0 } ? Encoding.UTF8.GetString(Data).TrimStart('\uFEFF') : null;

    /// <summary>False when nothing answered, or only a gateway whose server is away.</summary>
    public bool ReachedServer => StatusCode is not (0 or 502 or 503 or 504);

    public static HttpReply Failed(Exception error) => new(0, null, error.Message, error);
}
