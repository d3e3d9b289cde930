using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pawlour.StandIns;

/// <summary>Serves a backend over HTTP to this machine only, one request at a time.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>Far above the largest save or error report, far below what would strain the machine.</summary>
    public const int MaxBodyBytes = 4 << 20;

    readonly HttpListener listener = new();
    readonly Func<BackendRequest, BackendReply> backend;
    readonly Lock turn = new();

    /// <param name="port">0 picks a free one.</param>
    /// <exception cref="HttpListenerException">The port is taken or forbidden.</exception>
    public LoopbackServer(Func<BackendRequest, BackendReply> backend, int port = 0)
    {
        this.backend = backend;
        Port = port == 0 ? FreePort() : port;
        listener.Prefixes.Add($"{Address}/");
        listener.Prefixes.Add($"http://localhost:{Port}/");
        listener.Start();
        _ = Task.Run(Listen);
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}";

    public void Dispose()
    {
        lock (turn)
        {
            listener.Close();
        }
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static bool IsClosed(Exception error) => error is HttpListenerException or IOException or InvalidOperationException;

    async Task Listen()
    {
        while (listener.IsListening)
        {
            try
            {
                _ = Answer(await listener.GetContextAsync());
            }
            catch (Exception error) when (IsClosed(error))
            {
                // The loop's own test tells a stopped server from a caller who hung up.
            }
        }
    }

    /// <summary>The body as text; null when it is bigger than any that the client sends.</summary>
    static async Task<string?> ReadBody(HttpListenerRequest request)
    {
        if (request.ContentLength64 > MaxBodyBytes)
        {
            return null;
        }

        using var body = new MemoryStream();
        var buffer = new byte[64 << 10];
        int read;
        while ((read = await request.InputStream.ReadAsync(buffer)) > 0)
        {
            if (body.Length + read > MaxBodyBytes)
            {
                return null;
            }

            body.Write(buffer, 0, read);
        }

        return Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
    }

    async Task Answer(HttpListenerContext context)
    {
        var (request, response) = (context.Request, context.Response);
        try
        {
            var body = request.HttpMethod == "POST" ? await ReadBody(request) : null;
            var headers = request.Headers.AllKeys.OfType<string>().ToDictionary(name => name, name => request.Headers[name] ?? "");
            BackendReply reply;
            if (request.HttpMethod == "POST" && body == null)
            {
                // The rest of the body is not read, so the connection cannot carry another request.
                reply = BackendReply.TooLarge;
                response.KeepAlive = false;
            }
            else
            {
                lock (turn)
                {
                    reply = backend(new(request.Url!, headers, body));
                }
            }

            response.StatusCode = reply.Status;
            response.ContentType = reply.ContentType;
            response.ContentLength64 = reply.Body.Length;
            await response.OutputStream.WriteAsync(reply.Body);
            response.Close();
        }
        catch (Exception error) when (IsClosed(error))
        {
            response.Abort();
        }
    }
}
