namespace Pawlour.StandIns;

/// <summary>A request as the local backend sees it, however it arrived. One with a body is a POST.</summary>
public sealed class BackendRequest(Uri address, IEnumerable<KeyValuePair<string, string>> headers, string? body)
{
    readonly Dictionary<string, string> headers = new(headers, StringComparer.OrdinalIgnoreCase);

    public string Path => address.AbsolutePath;

    /// <summary>The address that the caller reached the backend by, without a path.</summary>
    public string Origin => address.GetLeftPart(UriPartial.Authority);

    public string? Body { get; } = body;

    /// <summary>
    /// Who sent the request, as the network saw it rather than as the caller says: a key of the caller's address, or
    /// null for a request from inside the game itself.
    /// </summary>
    public string? Peer { get; init; }

    public string Header(string name) => headers.GetValueOrDefault(name, "");
}
