using System.Net.NetworkInformation;
using System.Text;

namespace Nimbrel;

/// <summary>Real HTTP(S), with the system's certificate validation.</summary>
public sealed class HttpTransport : ITransport, IDisposable
{
    const int MaxReplyBytes = 64 << 20;
    const double NetworkCheckSeconds = 2;
    const double TimeoutSeconds = 12;
    const double QuitGraceSeconds = 3;

    readonly HttpClient remote = MakeClient(useProxy: true);
    readonly HttpClient loopback = MakeClient(useProxy: false);
    readonly List<Task> posts = [];
    double nextNetworkCheck;
    bool hasNetwork;

    public bool CanReach(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback)
        {
            return true;
        }

        // Listing the network interfaces takes milliseconds, too long to do on every call.
        if (Time.RealtimeSinceStart >= nextNetworkCheck)
        {
            nextNetworkCheck = Time.RealtimeSinceStart + NetworkCheckSeconds;
            hasNetwork = NetworkInterface.GetIsNetworkAvailable();
        }

        return hasNetwork;
    }

    public void Send(HttpRequest request, Action<HttpReply> onReply)
    {
        var runtime = Runtime.Current;
        var exchange = Task.Run(async () =>
        {
            var reply = await Exchange(request);
            runtime.Post(() => onReply(reply));
        });
        posts.RemoveAll(post => post.IsCompleted);
        if (request.Json != null)
        {
            posts.Add(exchange);
        }
    }

    /// <summary>Waits a moment for posts under way, or the save made on quitting would never reach the server.</summary>
    public void Dispose()
    {
        Task.WhenAll(posts).Wait(TimeSpan.FromSeconds(QuitGraceSeconds));
        remote.Dispose();
        loopback.Dispose();
    }

    static HttpClient MakeClient(bool useProxy) => new(new SocketsHttpHandler { UseProxy = useProxy })
    {
        Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    async Task<HttpReply> Exchange(HttpRequest request)
    {
        try
        {
            var address = new Uri(request.Url, UriKind.Absolute);
            using var message = new HttpRequestMessage(request.Json == null ? HttpMethod.Get : HttpMethod.Post, address);
            message.Content = request.Json == null ? null : new StringContent(request.Json, Encoding.UTF8, "application/json");

            // On a reused connection the client may silently send a request twice, which the ledger must not see.
            message.Headers.ConnectionClose = true;
            foreach (var (name, value) in request.Headers)
            {
                message.Headers.Add(name, value);
            }

            using var response = await (address.IsLoopback ? loopback : remote).SendAsync(message);
            return new((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(), response.ReasonPhrase);
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is owed its one answer.
            return HttpReply.Failed(error);
        }
    }
}
