using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pawlour.StandIns;

/// <summary>Serves a backend over HTTP to this machine only, one request at a time.</summary>
public sealed class LoopbackServer : IDisposable
{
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

    async Task Answer(HttpListenerContext context)
    {
        var (request, response) = (context.Request, context.Response);
        try
        {
            using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
            var body = request.HttpMethod == "POST" ? await reader.ReadToEndAsync() : null;
            var headers = request.Headers.AllKeys.OfType<string>().ToDictionary(name => name, name => request.Headers[name] ?? "");
            BackendReply reply;
            lock (turn)
            {
                reply = backend(new(request.Url!, headers, body));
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
