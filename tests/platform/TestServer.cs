using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Nimbrel.Tests;

/// <summary>The local backend on a loopback port, which a test can stop, restart, listen in on and make misbehave.</summary>
sealed class TestServer : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("backend-").FullName;
    IDisposable? listener;
    int port;

    public TestServer() => Start();

    public string Address => $"http://127.0.0.1:{port}";
    public ConcurrentQueue<BackendRequest> Requests { get; } = [];

    /// <summary>While set, the answer to everything.</summary>
    public BackendReply? Forced { get; set; }

    /// <summary>A folder that lasts as long as this server.</summary>
    public string Folder(string name) => Path.Combine(root, name);

    public void Start()
    {
        Stop();
        var backend = new LocalBackend(Folder("server"), () => new(2027, 1, 12, 9, 0, 0, DateTimeKind.Utc));
        var server = new LoopbackServer(
            request =>
            {
                Requests.Enqueue(request);
                return Forced ?? backend.Handle(request);
            },
            port);
        (listener, port) = (server, server.Port);
    }

    public void Stop()
    {
        listener?.Dispose();
        listener = null;
    }

    /// <summary>From now on, takes each connection and hangs up on it.</summary>
    public void DropConnections()
    {
        Stop();
        var socket = new TcpListener(IPAddress.Loopback, port);
        socket.Start();
        listener = socket;
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var caller = await socket.AcceptSocketAsync();
                await caller.ReceiveAsync(new byte[1]);
            }
        });
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(root, recursive: true);
    }
}
