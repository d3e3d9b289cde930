using System.Net;
using System.Net.NetworkInformation;
using System.Text;

namespace Nimbrel;

/// <summary>Real HTTP(S), with the system's certificate validation.</summary>
public sealed class HttpTransport : ITransport, IDisposable
{
    const int MaxReplyBytes = 64 << 20;
    const int MaxRedirects = 5;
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

    // Redirects are followed here, where they can be kept to the server that the credentials are meant for.
    static HttpClient MakeClient(bool useProxy) => new(new SocketsHttpHandler { UseProxy = useProxy, AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    /// <summary>A redirect to anywhere but the server asked, even on another port, is its answer and is not followed.</summary>
    static Uri? SameOriginRedirect(HttpResponseMessage response, Uri from)
    {
        if (response.StatusCode is not (HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
                or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect)
            || response.Headers.Location is not { } location
            || !Uri.TryCreate(from, location, out var to))
        {
            return null;
        }

        return to.Scheme == from.Scheme && to.Port == from.Port && string.Equals(to.IdnHost, from.IdnHost, StringComparison.OrdinalIgnoreCase)
            ? to
            : null;
    }

    static HttpRequestMessage Message(Uri address, string? json, IReadOnlyDictionary<string, string> headers)
    {
        var message = new HttpRequestMessage(json == null ? HttpMethod.Get : HttpMethod.Post, address);
        message.Content = json == null ? null : new StringContent(json, Encoding.UTF8, "application/json");

        // On a reused connection the client may silently send a request twice, which the ledger must not see.
        message.Headers.ConnectionClose = true;
        foreach (var (name, value) in headers)
        {
            message.Headers.Add(name, value);
        }

        return message;
    }

    async Task<HttpReply> Exchange(HttpRequest request)
    {
        try
        {
            var (address, json) = (new Uri(request.Url, UriKind.Absolute), request.Json);
            for (var hop = 0; ; hop++)
            {
                using var message = Message(address, json, request.Headers);
                using var response = await (address.IsLoopback ? loopback : remote).SendAsync(message);
                if (hop == MaxRedirects || SameOriginRedirect(response, address) is not { } next)
                {
                    return new((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(), response.ReasonPhrase);
                }

                // As browsers do: only these two repeat a post; the others go on with a plain GET.
                json = response.StatusCode is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect ? json : null;
                address = next;
            }
        }
        catch (Exception error)
        {
            // Whatever went wrong, the caller is owed its one answer.
            return HttpReply.Failed(error);
        }
    }
}
