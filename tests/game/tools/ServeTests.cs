using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Pawlour.Tests;

/// <summary><c>./dev serve</c> as its own process on a loopback port, against callers of their own making.</summary>
/// <remarks>Alone, since a flood of thousands of callers times the server against whatever else shares the machine.</remarks>
[Collection(nameof(ServeTests))]
public sealed class ServeTests : IDisposable
{
    const long HugeBody = 300 << 20;
    const string PlayedWorld = """{"userGameBucket":{"InventoryInstance":{"Level":3,"XP":40}}}""";

    // Past the thousand accounts that the server holds at once.
    const int HeldAccounts = 1000;
    const int AccountFlood = 1100;
    const int PeakMegabytesAllowed = 250;

    // As many as this process may open, with room for its own files.
    const int FloodSize = 15_000;
    // Under the 30 s after which the server drops an idle connection, so a login that waited for the flood to be dropped
    // still fails. While the server is still taking in the flood's last callers, the kernel turns the login's first
    // knock away and tries again 1, 3, 7 and 15 s later, so on a busy machine a login that the server answers at once
    // can still arrive after 15 s.
    static readonly TimeSpan LoginPatience = TimeSpan.FromSeconds(25);

    readonly string folder = Directory.CreateTempSubdirectory("backend-serve").FullName;
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(60) };
    readonly ConcurrentQueue<string> logged = [];
    readonly Process serve;
    readonly string address;

    public ServeTests()
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Pawlour.Tools.dll");
        serve = Process.Start(new ProcessStartInfo("dotnet", [tool, "serve", "--port", "0", "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        serve.ErrorDataReceived += (_, line) => logged.Enqueue(line.Data ?? "");
        serve.BeginErrorReadLine();
        var greeting = serve.StandardOutput.ReadLine() ?? "";
        Assert.StartsWith("Serving on http://127.0.0.1:", greeting);
        address = greeting["Serving on ".Length..];
    }

    public void Dispose()
    {
        serve.Kill();
        serve.WaitForExit();
        serve.Dispose();
        http.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_takeover_a_huge_body_and_an_overflow_are_each_refused()
    {
        var token = Post("loginNative", "phone", null, Login("maple", "phone")).GetProperty("access_token").GetString();
        Assert.Empty(Errors(Post("hc/earn", "phone", token, Earn(int.MaxValue))));

        // Somebody else's device, with the account id and a made-up one.
        Assert.Equal([52], Errors(Post("loginNative", "stranger", null, Login("maple", "stranger"))));
        Assert.All(new[] { true, false }, declared => Assert.Equal(HttpStatusCode.RequestEntityTooLarge, HugeLogin(declared)));
        if (OperatingSystem.IsLinux())
        {
            Assert.InRange(PeakMegabytes(), 1, PeakMegabytesAllowed);
        }

        Assert.Equal([16], Errors(Post("hc/earn", "phone", token, Earn(1))));
        Assert.Equal([16], Errors(Post("hc/spend", "phone", token, """{"item":"Generic","cost":5,"quantity":1,"last_transaction":0}""")));
        Assert.Equal(int.MaxValue, Post("hc/earn", "phone", token, Earn(0)).GetProperty("current_hc").GetInt32());
        Assert.DoesNotContain(logged, line => line.Length > 0);
    }

    [Fact]
    public void A_flood_of_held_connections_neither_kills_the_server_nor_keeps_a_login_waiting()
    {
        var port = new Uri(address).Port;
        List<Socket> flood = [];
        try
        {
            for (var n = 0; n < FloodSize; n++)
            {
                var caller = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                caller.Connect(IPAddress.Loopback, port);
                flood.Add(caller);

                // Some say nothing; others start a request and never finish it.
                if (n % 3 == 0)
                {
                    caller.Send("POST /clovermead/api/loginNative HTTP/1.1\r\nContent-Length: 4000000\r\n"u8);
                }
            }

            var clock = Stopwatch.StartNew();
            var token = Post("loginNative", "phone", null, Login("maple", "phone")).GetProperty("access_token").GetString();
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, LoginPatience);
            Assert.Empty(Errors(Post("hc/earn", "phone", token, Earn(5))));
            if (OperatingSystem.IsLinux())
            {
                Assert.InRange(Directory.GetFiles($"/proc/{serve.Id}/fd").Length, 1, Pawlour.StandIns.LoopbackServer.MostConnections + 100);
                Assert.InRange(PeakMegabytes(), 1, PeakMegabytesAllowed);
            }
        }
        finally
        {
            flood.ForEach(caller => caller.Dispose());
        }

        Assert.False(serve.HasExited);
        Assert.Empty(Errors(Post("loginNative", "newcomer", null, Login("first café", "newcomer"))));
        Assert.DoesNotContain(logged, line => line.Length > 0);
    }

    [Fact]
    public void A_flood_of_made_up_accounts_each_with_a_cafe_keeps_no_newcomer_out_and_loses_no_cafe()
    {
        var token = SaveAs("phone", "maple");
        for (var n = 0; n < AccountFlood; n++)
        {
            SaveAs($"made-up-device-{n}", $"made-up-{n}");
            if (n % 250 == 0)
            {
                Assert.Empty(Errors(Post("loginNative", $"newcomer-{n}", null, Login($"first café {n}", $"newcomer-{n}"))));
            }
        }

        // The first café rested while the flood ran, and wakes at its next call with the token it had.
        Assert.Contains("\"Level\":3", Get("user", "phone", token).GetProperty("userGameBucket").GetRawText());
        Assert.Equal([52], Errors(Post("loginNative", "stranger", null, Login("made-up-0", "stranger"))));
        Assert.Empty(Errors(Post("loginNative", "newcomer", null, Login("first café", "newcomer"))));
        var held = Directory.GetFiles(Path.Combine(folder, "users"));
        var resting = Directory.GetFiles(Path.Combine(folder, "resting"), "*.json");
        Assert.InRange(held.Length, 1, HeldAccounts);
        Assert.Equal(1 + AccountFlood + (AccountFlood / 250) + 2, held.Length + resting.Length);
        Assert.Equal(1 + AccountFlood, held.Concat(resting).Count(path => File.ReadAllText(path).Contains("\"Level\":3")));
        Assert.DoesNotContain(logged, line => line.Length > 0);
    }

    /// <summary>Opens an account and saves a played café in it once; the account's token.</summary>
    string SaveAs(string device, string account)
    {
        var login = Post("loginNative", device, null, Login(account, device));
        Assert.Empty(Errors(login));
        var token = login.GetProperty("access_token").GetString()!;
        using var save = Request("user", device, token, new StringContent(PlayedWorld, Encoding.UTF8, "application/json"));
        save.Headers.Add("is-diff", "n");
        save.Headers.Add("save-seq", "1");
        using var reply = http.Send(save);
        Assert.Empty(Errors(JsonSerializer.Deserialize<JsonElement>(reply.Content.ReadAsStream())));
        return token;
    }

    static int[] Errors(JsonElement reply) => [.. reply.GetProperty("errors").EnumerateArray().Select(code => code.GetInt32())];

    static string Login(string account, string device) =>
        $$"""{"userId":"{{account}}","storeUserId":"{{device}}","socialType":6,"access_token":null,"name":null,"email":null}""";

    static string Earn(int amount) => $$"""{"source":"Generic","amount":{{amount}},"last_transaction":0}""";

    JsonElement Post(string call, string device, string? token, string body)
    {
        using var request = Request(call, device, token, new StringContent(body, Encoding.UTF8, "application/json"));
        using var reply = http.Send(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JsonSerializer.Deserialize<JsonElement>(reply.Content.ReadAsStream());
    }

    JsonElement Get(string call, string device, string token)
    {
        using var request = Request(call, device, token, body: null);
        using var reply = http.Send(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return JsonSerializer.Deserialize<JsonElement>(reply.Content.ReadAsStream());
    }

    HttpRequestMessage Request(string call, string device, string? token, HttpContent? body)
    {
        var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, $"{address}/clovermead/api/{call}") { Content = body };
        request.Headers.Add("device-id", device);
        if (token != null)
        {
            request.Headers.Add("Authorization", $"Bearer {token}");
        }

        return request;
    }

    /// <summary>A login whose name fills hundreds of megabytes, with its length told up front or sent in chunks.</summary>
    HttpStatusCode HugeLogin(bool declared)
    {
        using var request = Request("loginNative", "stranger", null, new Filler(HugeBody, declared));
        try
        {
            using var reply = http.Send(request);
            return reply.StatusCode;
        }
        catch (HttpRequestException)
        {
            // The server may hang up before the whole body is out, which refuses it just as well.
            return HttpStatusCode.RequestEntityTooLarge;
        }
    }

    long PeakMegabytes()
    {
        var line = File.ReadLines($"/proc/{serve.Id}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) >> 10;
    }

    sealed class Filler(long size, bool declared) : HttpContent
    {
        protected override void SerializeToStream(Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            var chunk = Enumerable.Repeat((byte)'a', 1 << 16).ToArray();
            stream.Write("{\"userId\":\""u8);
            for (long sent = 0; sent < size; sent += chunk.Length)
            {
                stream.Write(chunk);
            }
        }

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            Task.Run(() => SerializeToStream(stream, context, CancellationToken.None));

        protected override bool TryComputeLength(out long length)
        {
            length = size + 11;
            return declared;
        }
    }
}

[CollectionDefinition(nameof(ServeTests), DisableParallelization = true)]
public sealed class ServeTestsRunAlone;
