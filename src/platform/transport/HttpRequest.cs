namespace Nimbrel;

/// <summary>A GET, or a POST when it has a JSON body.</summary>
public sealed class HttpRequest(string url, IReadOnlyDictionary<string, string> headers, string? json = null)
{
    public string Url { get; } = url;
    public IReadOnlyDictionary<string, string> Headers { get; } = headers;
    public string? Json { get; } = json;
}
