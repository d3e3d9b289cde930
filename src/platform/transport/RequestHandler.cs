/*
 * Collects an address, a platform name and headers, then hands them to the current transport.
 * Headers stay between sends, so one handler can repeat a request.
 */
namespace Nimbrel;

/// <summary>Builds and sends one request.</summary>
public sealed class RequestHandler(string uri = "")
{
    readonly Dictionary<string, string> headers = [];
    string serverUri = uri;
    string platform = PlatformServices.Current.Platform == DevicePlatform.IOS ? "ios" : "android";

    public void SetServerUri(string uri) => serverUri = uri;

    public void OverridePlatform(string platform) => this.platform = platform;

    /// <summary>
    /// Throws when the key is already set; call UnsetHeader first to change a value.
    /// </summary>
    public void SetHeader(string key, string value) => headers.Add(key, value);

    public void UnsetHeader(string key) => headers.Remove(key);

    public void PerformGet(Action<HttpReply> callback) => Send(null, callback);

    public void PostJson(string payload, Action<HttpReply> callback) => Send(payload, callback);

    internal void Send(string? payload, Action<HttpReply> callback)
    {
        // Assigned, not added, so a second send overwrites the entry instead of throwing.
        headers["X-Client-Platform"] = platform;
        PlatformServices.Current.Transport.Send(new(serverUri, headers, payload), callback);
    }
}
