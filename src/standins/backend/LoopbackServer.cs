using System.Net;
using System.Net.Sockets;

namespace Pawlour.StandIns;

/// <summary>
/// Serves a backend over HTTP to this machine only, one request at a time. It holds a bounded number of connections:
/// when a new caller comes and every place is taken, the one that has waited longest without sending a request goes,
/// so that a crowd of callers who connect and say nothing can neither exhaust the server nor keep a player out.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>Far above the largest save or error report, far below what would strain the machine.</summary>
    public const int MaxBodyBytes = 4 << 20;

    /// <summary>Connections held at once; a game needs one or two.</summary>
    public const int MostConnections = 256;

    /// <summary>The bodies held in memory at once, across every connection.</summary>
    const long BodyBytesAtOnce = 64 << 20;

    /// <summary>How long a connection may stay open without a request.</summary>
    public static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(30);

    /// <summary>How long a request may take to arrive once it has begun: a save crosses loopback in milliseconds.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    readonly List<TcpListener> listeners = [];
    readonly Func<BackendRequest, BackendReply> backend;
    readonly Lock turn = new();
    readonly Lock held = new();
    readonly HashSet<Connection> connections = [];
    readonly CancellationTokenSource stopping = new();
    long bodyBytes;

    /// <param name="port">0 picks a free one.</param>
    /// <exception cref="SocketException">The port is taken or forbidden.</exception>
    public LoopbackServer(Func<BackendRequest, BackendReply> backend, int port = 0)
    {
        this.backend = backend;
        var first = Listen(IPAddress.Loopback, port);
        Port = ((IPEndPoint)first.LocalEndpoint).Port;

        // "localhost" may name either loopback; a machine without the second is served on the first alone.
        if (Socket.OSSupportsIPv6)
        {
            try
            {
                Listen(IPAddress.IPv6Loopback, Port);
            }
            catch (SocketException)
            {
            }
        }
    }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>The connections held just now.</summary>
    public int Held
    {
        get
        {
            lock (held)
            {
                return connections.Count;
            }
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        lock (turn)
        {
            listeners.ForEach(listener => listener.Stop());
        }

        lock (held)
        {
            // Closing one can end its task on this thread, which takes it out of the set.
            foreach (var connection in connections.ToList())
            {
                connection.Close();
            }
        }
    }

    TcpListener Listen(IPAddress address, int port)
    {
        var listener = new TcpListener(address, port);
        listener.Start();
        listeners.Add(listener);
        _ = Task.Run(() => Accept(listener));
        return listener;
    }

    async Task Accept(TcpListener listener)
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener.AcceptSocketAsync(stopping.Token);
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                if (stopping.IsCancellationRequested)
                {
                    return;
                }

                // A caller who hung up before being taken in, or a machine out of handles for a moment.
                continue;
            }

            _ = Serve(Admit(socket));
        }
    }

    Connection Admit(Socket socket)
    {
        var connection = new Connection(socket);
        lock (held)
        {
            if (connections.Count >= MostConnections)
            {
                // Those that have sent nothing go before those part of the way through a request. Out of the set at
                // once, since its own task leaves only once the closing has reached it.
                if (connections.Where(other => !other.IsBusy).MinBy(other => (other.HasStarted, other.WaitingSince)) is { } oldest)
                {
                    connections.Remove(oldest);
                    oldest.Close();
                }
            }

            connections.Add(connection);
            if (stopping.IsCancellationRequested)
            {
                connection.Close();
            }
        }

        return connection;
    }

    bool Reserve(long bytes)
    {
        if (Interlocked.Add(ref bodyBytes, bytes) <= BodyBytesAtOnce)
        {
            return true;
        }

        Interlocked.Add(ref bodyBytes, -bytes);
        return false;
    }

    async Task Serve(Connection connection)
    {
        long reserved = 0;
        var exchange = new HttpExchange(connection.Stream, bytes =>
        {
            var granted = Reserve(bytes);
            reserved += granted ? bytes : 0;
            return granted;
        });
        try
        {
            while (true)
            {
                connection.Wait();
                HttpExchange.Request? request;
                using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(connection.Closing))
                {
                    deadline.CancelAfter(IdleTimeout);
                    request = await exchange.Read(MaxBodyBytes, () => Begun(connection, deadline), deadline.Token);
                }

                if (request == null)
                {
                    return;
                }

                connection.IsBusy = true;
                var reply = Answer(request, connection.Peer);
                Interlocked.Add(ref bodyBytes, -reserved);
                reserved = 0;
                using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(connection.Closing))
                {
                    // A caller who never reads the reply would otherwise hold its place for good.
                    deadline.CancelAfter(RequestTimeout);
                    await exchange.Write(reply.Status, reply.ContentType, reply.Body, request.KeepAlive, deadline.Token);
                }

                connection.IsBusy = false;
                if (!request.KeepAlive)
                {
                    return;
                }
            }
        }
        catch (HttpExchange.RefusedException refusal)
        {
            // The rest of the request is not read, so the connection cannot carry another.
            var reply = refusal.Status == 413 ? BackendReply.TooLarge : BackendReply.Text("{}", refusal.Status);
            await Try(() => exchange.Write(reply.Status, reply.ContentType, reply.Body, keepAlive: false, connection.Closing));
        }
        catch (Exception error) when (IsHangUp(error))
        {
            // Timed out, pushed out by a newer caller, or the caller went.
        }
        finally
        {
            Interlocked.Add(ref bodyBytes, -reserved);
            lock (held)
            {
                connections.Remove(connection);
            }

            connection.Close();
        }
    }

    /// <summary>Once a request's first byte is in, the rest of it has a shorter while to come.</summary>
    static void Begun(Connection connection, CancellationTokenSource deadline)
    {
        if (!connection.HasStarted)
        {
            connection.HasStarted = true;
            deadline.CancelAfter(RequestTimeout);
        }
    }

    static bool IsHangUp(Exception error) =>
        error is IOException or SocketException or ObjectDisposedException or OperationCanceledException;

    static async Task Try(Func<Task> write)
    {
        try
        {
            await write();
        }
        catch (Exception error) when (IsHangUp(error))
        {
        }
    }

    BackendReply Answer(HttpExchange.Request request, string peer)
    {
        var headers = request.Headers.Where(header => header.Key != "Host");
        var address = new Uri($"{Origin(request.Headers.GetValueOrDefault("Host"))}{request.Target}");
        var body = request.Method == "POST" ? request.Body ?? "" : null;
        lock (turn)
        {
            return backend(new(address, headers, body) { Peer = peer });
        }
    }

    /// <summary>The address the caller used, when it is one of this server's; the numeric one otherwise.</summary>
    string Origin(string? host) => host is { } name && (name == $"localhost:{Port}" || name == $"127.0.0.1:{Port}" || name == $"[::1]:{Port}")
        ? $"http://{name}"
        : Address;

    sealed class Connection(Socket socket)
    {
        readonly CancellationTokenSource closing = new();

        public NetworkStream Stream { get; } = new(socket, ownsSocket: true);

        /// <summary>Who is calling, from the socket and not from anything the caller sends.</summary>
        public string Peer { get; } = PeerAddress.Key(socket);
        public CancellationToken Closing => closing.Token;
        public bool IsBusy { get; set; }
        public bool HasStarted { get; set; }
        public long WaitingSince { get; private set; }

        public void Wait() => (WaitingSince, HasStarted) = (Environment.TickCount64, false);

        public void Close()
        {
            try
            {
                closing.Cancel();
            }
            catch (ObjectDisposedException)
            {
            }

            Stream.Dispose();
        }
    }
}
