using System.Globalization;
using System.Text;

namespace Pawlour.StandIns;

/// <summary>Reads one HTTP/1.1 request from a connection and writes its reply: just what the backend's callers send.</summary>
/// <param name="reserve">Asks for room for so many more bytes of body; false when the server has none to spare.</param>
sealed class HttpExchange(Stream stream, Func<long, bool> reserve)
{
    /// <summary>Far above what the client's headers come to.</summary>
    const int MaxHeaderBytes = 32 << 10;

    const int MaxChunkLine = 64;

    static readonly byte[] HeaderEnd = "\r\n\r\n"u8.ToArray();

    readonly byte[] buffer = new byte[16 << 10];
    int start;
    int end;

    /// <summary>A request as it came off the wire.</summary>
    public sealed record Request(string Method, string Target, Dictionary<string, string> Headers, string? Body, bool KeepAlive);

    /// <summary>What went wrong with a request, as the status to answer it with; the connection is then closed.</summary>
    public sealed class RefusedException(int status) : Exception($"HTTP {status}")
    {
        public int Status { get; } = status;
    }

    /// <summary>Whether the caller has sent the first byte of a request that has not been read yet.</summary>
    public bool HasStarted => end > start;

    /// <summary>Null when the caller hung up between requests.</summary>
    /// <exception cref="RefusedException">The request is misshapen or too large.</exception>
    public async Task<Request?> Read(int maxBodyBytes, Action started, CancellationToken cancel)
    {
        int headerLength;
        while ((headerLength = buffer.AsSpan(start, end - start).IndexOf(HeaderEnd)) < 0)
        {
            if (end - start >= MaxHeaderBytes)
            {
                throw new RefusedException(431);
            }

            if (!await Fill(cancel))
            {
                return HasStarted ? throw new IOException("The caller hung up part of the way through a request.") : null;
            }

            started();
        }

        var head = Encoding.Latin1.GetString(buffer, start, headerLength).Split("\r\n");
        start += headerLength + HeaderEnd.Length;
        if (head[0].Split(' ') is not [var method, var target, var version] || !target.StartsWith('/')
            || version is not ("HTTP/1.1" or "HTTP/1.0"))
        {
            throw new RefusedException(400);
        }

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in head.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon <= 0)
            {
                throw new RefusedException(400);
            }

            var (name, value) = (line[..colon].Trim(), line[(colon + 1)..].Trim());
            headers[name] = headers.TryGetValue(name, out var earlier) ? $"{earlier}, {value}" : value;
        }

        var connection = headers.GetValueOrDefault("Connection", "");
        var keepAlive = version == "HTTP/1.1"
            ? !connection.Contains("close", StringComparison.OrdinalIgnoreCase)
            : connection.Contains("keep-alive", StringComparison.OrdinalIgnoreCase);
        var body = await ReadBody(headers, maxBodyBytes, cancel);
        return new(method, target, headers, body == null ? null : Encoding.UTF8.GetString(body), keepAlive);
    }

    public async Task Write(int status, string contentType, byte[] body, bool keepAlive, CancellationToken cancel)
    {
        var head = $"HTTP/1.1 {status.ToString(CultureInfo.InvariantCulture)} {Reason(status)}\r\n"
            + $"Content-Type: {contentType}\r\nContent-Length: {body.Length.ToString(CultureInfo.InvariantCulture)}\r\n"
            + $"Connection: {(keepAlive ? "keep-alive" : "close")}\r\n\r\n";
        // In one write: a body sent after its head would wait for the caller to acknowledge the head, which a caller
        // that waits for the rest first does only after tens of milliseconds.
        var reply = new byte[Encoding.Latin1.GetByteCount(head) + body.Length];
        Encoding.Latin1.GetBytes(head, reply);
        body.CopyTo(reply.AsSpan(reply.Length - body.Length));
        await stream.WriteAsync(reply, cancel);
        await stream.FlushAsync(cancel);
    }

    static string Reason(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        404 => "Not Found",
        408 => "Request Timeout",
        411 => "Length Required",
        413 => "Content Too Large",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Unknown",
    };

    async Task<bool> Fill(CancellationToken cancel)
    {
        if (start > 0)
        {
            buffer.AsSpan(start, end - start).CopyTo(buffer);
            (end, start) = (end - start, 0);
        }

        var read = await stream.ReadAsync(buffer.AsMemory(end), cancel);
        end += read;
        return read > 0;
    }

    async Task<byte[]?> ReadBody(Dictionary<string, string> headers, int maxBodyBytes, CancellationToken cancel)
    {
        if (headers.TryGetValue("Transfer-Encoding", out var coding))
        {
            return coding.Equals("chunked", StringComparison.OrdinalIgnoreCase)
                ? await ReadChunks(maxBodyBytes, cancel)
                : throw new RefusedException(400);
        }

        if (!headers.TryGetValue("Content-Length", out var declared))
        {
            return null;
        }

        if (!long.TryParse(declared, NumberStyles.None, CultureInfo.InvariantCulture, out var length))
        {
            throw new RefusedException(400);
        }

        if (length > maxBodyBytes)
        {
            throw new RefusedException(413);
        }

        var body = new byte[Reserved(length)];
        await ReadExactly(body, cancel);
        return body;
    }

    async Task<byte[]> ReadChunks(int maxBodyBytes, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        while (true)
        {
            var line = await ReadLine(cancel);
            var size = line.Split(';')[0].Trim();
            if (!int.TryParse(size, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var length) || length < 0)
            {
                throw new RefusedException(400);
            }

            if (body.Length + length > maxBodyBytes)
            {
                throw new RefusedException(413);
            }

            if (length == 0)
            {
                // Trailers, which nothing here reads, end with an empty line.
                while (await ReadLine(cancel) != "")
                {
                }

                return body.ToArray();
            }

            var chunk = new byte[Reserved(length)];
            await ReadExactly(chunk, cancel);
            body.Write(chunk);
            if (await ReadLine(cancel) != "")
            {
                throw new RefusedException(400);
            }
        }
    }

    /// <summary>Memory is taken for a body only as the server can spare it, however many callers say they will send one.</summary>
    long Reserved(long length) => reserve(length) ? length : throw new RefusedException(503);

    async Task<string> ReadLine(CancellationToken cancel)
    {
        int length;
        while ((length = buffer.AsSpan(start, end - start).IndexOf("\r\n"u8)) < 0)
        {
            if (end - start > MaxChunkLine || !await Fill(cancel))
            {
                throw new RefusedException(400);
            }
        }

        var line = Encoding.Latin1.GetString(buffer, start, length);
        start += length + 2;
        return line;
    }

    async Task ReadExactly(byte[] into, CancellationToken cancel)
    {
        var taken = 0;
        while (taken < into.Length)
        {
            if (start == end && !await Fill(cancel))
            {
                throw new IOException("The caller hung up part of the way through a body.");
            }

            var count = Math.Min(end - start, into.Length - taken);
            buffer.AsSpan(start, count).CopyTo(into.AsSpan(taken));
            (start, taken) = (start + count, taken + count);
        }
    }
}
