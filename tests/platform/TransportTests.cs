/*
 * Checks three things about network traffic: the key a caller's address maps to, the refusal of a
 * self-signed TLS server, and which redirects are followed. The redirect tests talk to a
 * ScriptedServer over real loopback sockets. A test gives it a function from request path to raw
 * response text, sends through Send, then reads Heard to see what went over the wire.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Nimbrel.Tests;

public class TransportTests
{
    /// <summary>
    /// IPv4 written inside IPv6 is keyed as IPv4, and both 2001:db8:1:2 addresses share one key
    /// because only their first 64 bits count.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "loopback")]
    [InlineData("127.8.9.10", "loopback")]
    [InlineData("::1", "loopback")]
    [InlineData("::ffff:127.0.0.1", "loopback")]
    [InlineData("::ffff:203.0.113.5", "203.0.113.5")]
    [InlineData("2001:db8:1:2:aaaa::1", "20010db800010002::/64")]
    [InlineData("2001:db8:1:2:bbbb::9", "20010db800010002::/64")]
    public void A_caller_is_known_by_the_network_that_it_sends_from(string address, string key) =>
        Assert.Equal(key, PeerAddress.Key(new IPEndPoint(IPAddress.Parse(address), 80)));

    [Fact]
    public void A_server_with_a_self_signed_certificate_is_not_trusted()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // Valid from 1970 to 2170, so the dates are not what makes the handshake fail.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Runs beside the blocking Ask below. It has a full 200 reply ready, so a client that
        // accepted the certificate would get an answer and fail the assertion.
        _ = Task.Run(async () =>
        {
            using var caller = await listener.AcceptTcpClientAsync();
            await using var secure = new SslStream(caller.GetStream());
            await secure.AuthenticateAsServerAsync(certificate);
            await secure.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
            await secure.CopyToAsync(Stream.Null);
        });
        var address = $"https://{listener.LocalEndpoint}";
        using var device = new Device(address);

        var reply = device.Ask<HttpReply>(new RequestHandler(address).PerformGet);

        // Checks the reason as well, so that some other handshake failure does not pass for a
        // refusal of the certificate.
        Assert.Contains("UntrustedRoot", Assert.IsType<AuthenticationException>(reply.Error?.InnerException).Message);
    }

    /// <summary>
    /// The first four cases differ from the first server only by port, which is enough to count as
    /// another server; the last changes the host name too.
    /// </summary>
    [Theory]
    [InlineData(301, false, "127.0.0.1")]
    [InlineData(302, false, "127.0.0.1")]
    [InlineData(303, true, "127.0.0.1")]
    [InlineData(307, true, "127.0.0.1")]
    [InlineData(308, true, "localhost")]
    public void A_redirect_to_another_server_is_not_followed(int status, bool post, string host)
    {
        using var elsewhere = new ScriptedServer(_ => Answer(200));
        using var server = new ScriptedServer(_ => Answer(status, $"http://{host}:{elsewhere.Port}/clovermead/api/user"));
        using var device = new Device(server.Origin);

        var reply = Send(device, $"{server.Origin}/clovermead/api/user", post ? "{}" : null);

        // The caller gets the redirect itself as its reply.
        Assert.Equal(status, reply.StatusCode);
        Assert.Single(server.Heard);
        Assert.Empty(elsewhere.Heard);
    }

    [Fact]
    public void A_redirect_within_the_server_is_followed_with_the_credentials_and_the_body()
    {
        using var server = new ScriptedServer(path => path == "/old" ? Answer(307, "/new") : Answer(200));
        using var device = new Device(server.Origin);

        Assert.Equal(200, Send(device, $"{server.Origin}/old", "{\"seq\":3}").StatusCode);

        // The queue keeps arrival order, so the last entry is the request to /new.
        var followed = server.Heard.Last();
        Assert.StartsWith("POST /new ", followed);
        Assert.Contains("device-id: phone", followed);
        Assert.EndsWith("{\"seq\":3}", followed);
    }

    /// <summary>
    /// A null json sends a GET; any other text is posted as the body.
    /// </summary>
    static HttpReply Send(Device device, string url, string? json) => device.Ask<HttpReply>(done =>
    {
        var request = new RequestHandler(url);
        request.SetHeader("device-id", "phone");
        request.SetHeader("Authorization", "Bearer secret");
        if (json == null)
        {
            request.PerformGet(done);
        }
        else
        {
            request.PostJson(json, done);
        }
    });

    /// <summary>
    /// The doubled braces come out as {}, the two bytes that Content-Length announces. Location
    /// brings its own line break, so leaving it out does not add a blank line that would end the
    /// headers early.
    /// </summary>
    static string Answer(int status, string? location = null) =>
        $"HTTP/1.1 {status} Whatever\r\n{(location == null ? "" : $"Location: {location}\r\n")}Content-Length: 2\r\nConnection: close\r\n\r\n{{}}";

    /// <summary>Answers each request on a loopback port as a test says, and keeps what it heard.</summary>
    sealed class ScriptedServer : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public ScriptedServer(Func<string, string> answer)
        {
            // Must come before Port is read, since port 0 is only swapped for a real one once the
            // listener starts.
            listener.Start();
            _ = Task.Run(() => Serve(answer));
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
        public string Origin => $"http://127.0.0.1:{Port}";
        public ConcurrentQueue<string> Heard { get; } = [];

        public void Dispose() => listener.Stop();

        /// <summary>
        /// Takes one connection at a time and one request from each, until Dispose stops the
        /// listener and the pending accept throws.
        /// </summary>
        async Task Serve(Func<string, string> answer)
        {
            while (true)
            {
                using var caller = await listener.AcceptTcpClientAsync();
                var stream = caller.GetStream();
                var request = await Read(stream);
                // Queued before the answer is written, so a test that has its reply can already
                // find the request here.
                Heard.Enqueue(request);
                // The second word of the request line is the path: "GET /old HTTP/1.1" gives
                // "/old".
                await stream.WriteAsync(Encoding.ASCII.GetBytes(answer(request.Split(' ')[1])));
            }
        }

        static async Task<string> Read(NetworkStream stream)
        {
            var text = new StringBuilder();
            var one = new byte[1];
            // Reading single bytes stops exactly at the blank line, which leaves the body unread
            // in the stream.
            while (!text.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
            {
                text.Append((char)one[0]);
            }

            var head = text.ToString();
            var length = head.Split("\r\n").FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
            // No length header means an empty body; "Content-Length: 9" reads the nine bytes of
            // {"seq":3}.
            var body = new byte[length == null ? 0 : int.Parse(length.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)];
            await stream.ReadExactlyAsync(body);
            return head + Encoding.UTF8.GetString(body);
        }
    }
}
