using System.Text.Json;

namespace Nimbrel.Tests;

/// <summary>Requests of a caller's own making, sent straight to the local backend.</summary>
public sealed class HostileRequestTests : IDisposable
{
    const string Crowd = "203.0.113.5";
    const string PlayedWorld = """{"userGameBucket":{"InventoryInstance":{"Level":3}}}""";
    const string LongKey = "a-counter-key-that-goes-on-and-on-and-on-far-longer-than-any-that-a-game-would-name";

    readonly string folder = Directory.CreateTempSubdirectory("backend-").FullName;
    readonly LocalBackend backend;
    readonly string token;
    DateTime now = new(2027, 1, 12, 9, 0, 0, DateTimeKind.Utc);

    public HostileRequestTests()
    {
        backend = new(folder, () => now);
        token = LogIn("phone", "maple").GetProperty("access_token").GetString()!;
        Assert.Empty(Errors(Ask("hc/initialise", """{"source":"GameStart","amount":100,"last_transaction":0}""")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string UserFile => Assert.Single(Directory.GetFiles(Path.Combine(folder, "users")));

    [Theory]
    [InlineData(null, null, "hc/spend", """{"item":"Generic","cost":5,"quantity":1,"last_transaction":0}""")]
    [InlineData(null, null, "hc/earn", """{"source":"Generic","amount":-5,"last_transaction":0}""")]
    [InlineData(null, null, "hc/earn", """{"source":"Generic","amount":2147483647,"last_transaction":0}""")]
    [InlineData(null, null, "hc/initialise", """{"source":"GameStart","amount":-1,"last_transaction":0}""")]
    [InlineData("hc/spend", """{"item":"Generic","cost":-2147483648,"quantity":1,"last_transaction":0}""", "hc/spend",
        """{"item":"Generic","cost":-200,"quantity":1,"last_transaction":0}""")]
    [InlineData("counter/increment", """{"counter_key": "pets", "increment": 2147483647}""", "counter/increment",
        """{"counter_key": "pets", "increment": 1}""")]
    public void An_amount_that_would_wrap_round_or_turn_a_spend_into_a_gift_is_refused(
        string? setupCall, string? setupBody, string call, string body)
    {
        if (setupCall != null)
        {
            Assert.Empty(Errors(Ask(setupCall, setupBody)));
        }

        var before = State();

        Assert.Equal([16], Errors(Ask(call, body)));
        Assert.Equal(before, State());
    }

    [Fact]
    public void Accounts_open_at_a_bounded_pace_for_each_address_whatever_device_it_names_and_a_stranger_cannot_log_in_to_one()
    {
        Assert.Equal([52], Errors(LogIn("stranger", "maple", Crowd)));

        var replies = Enumerable.Range(0, 25).Select(n => Errors(LogIn($"made-up-device-{n}", $"made-up-{n}", Crowd))).ToList();
        Assert.Equal(5, replies.Count(errors => errors.Length == 0));
        Assert.All(replies.Skip(5), errors => Assert.Equal([15], errors));
        Assert.Empty(Errors(LogIn("phone", "maple", Crowd)));
        Assert.Empty(Errors(LogIn("newcomer", "first café", "198.51.100.7")));

        now += TimeSpan.FromMinutes(10);
        Assert.Empty(Errors(LogIn("made-up-device-25", "made-up-25", Crowd)));
    }

    [Fact]
    public void One_address_holds_a_bounded_number_of_accounts_and_past_it_its_own_oldest_new_cafe_gives_way()
    {
        Assert.Empty(Errors(Send("user", "phone", token, PlayedWorld, ("is-diff", "n"), ("save-seq", "1"))));
        var played = SaveAs("played-device", "played", PlayedWorld, Crowd);
        for (var n = 0; n < 60; n++)
        {
            now += n % 5 == 0 ? TimeSpan.FromMinutes(10) : TimeSpan.Zero;
            Assert.NotNull(SaveAs($"made-up-device-{n}", $"made-up-{n}", "{}", Crowd));
        }

        var files = Directory.GetFiles(Path.Combine(folder, "users")).Select(File.ReadAllText).ToList();
        Assert.Equal(51, files.Count);
        Assert.Equal(2, files.Count(file => file.Contains("\"Level\":3")));
        Assert.NotNull(played);
        Assert.Empty(Errors(LogIn("played-device", "played", Crowd)));
        Assert.Empty(Errors(LogIn("newcomer", "first café", "198.51.100.7")));
    }

    [Fact]
    public void A_backend_full_of_made_up_accounts_lets_the_oldest_unsaved_one_give_way_and_keeps_every_saved_one()
    {
        Assert.Empty(Errors(Send("user", "phone", token, PlayedWorld, ("is-diff", "n"), ("save-seq", "1"))));
        for (var n = 0; n < 1000; n++)
        {
            Assert.Empty(Errors(LogIn($"made-up-device-{n}", $"made-up-{n}", $"203.0.{n / 5 / 250}.{n / 5 % 250}")));
        }

        Assert.Empty(Errors(LogIn("newcomer", "first café", "198.51.100.7")));
        Assert.Equal(1000, Directory.GetFiles(Path.Combine(folder, "users")).Length);
        Assert.Empty(Errors(LogIn("phone", "maple")));
        Assert.Contains(Directory.GetFiles(Path.Combine(folder, "users")), path => File.ReadAllText(path).Contains("\"Level\":3"));
    }

    [Fact]
    public void Made_up_counters_stop_at_a_hundred_short_keys_and_those_there_still_count()
    {
        Assert.Equal([16], Errors(Ask("counter/increment", $$"""{"counter_key": "{{LongKey}}", "increment": 1}""")));
        var replies = Enumerable.Range(0, 120).Select(n => Errors(Ask("counter/increment", $$"""{"counter_key": "c{{n}}", "increment": 1}"""))).ToList();

        Assert.Equal(100, replies.Count(errors => errors.Length == 0));
        Assert.Empty(Errors(Ask("counter/increment", """{"counter_key": "c7", "increment": 1}""")));
        Assert.Equal(2, Ask("counter/value", """{"counter_key": "c7"}""").GetProperty("counter").GetProperty("counter_value").GetInt32());
    }

    [Fact]
    public void Error_reports_are_kept_short_and_a_request_that_changes_nothing_writes_nothing()
    {
        var huge = new string('x', 1 << 20);
        for (var report = 0; report < 7; report++)
        {
            Ask("log", JsonSerializer.Serialize(new { code = report, msg = huge, console = huge, userdata = huge, extra = new[] { huge } }));
        }

        Assert.InRange(new FileInfo(UserFile).Length, 1, 400 << 10);
        Assert.DoesNotContain("extra", File.ReadAllText(UserFile));

        const string Subscribe = """{"email": "maple@example.com", "lang": "en", "list_id": 5}""";
        Ask("subscribe", Subscribe);
        var untouched = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(UserFile, untouched);
        Ask("user", """{ "platformTasks": { "mailItemRead": [{ "mail_item_id": 999 }]}}""");
        Ask("subscribe", Subscribe);
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(UserFile));
    }

    static int[] Errors(JsonElement reply) => [.. reply.GetProperty("errors").EnumerateArray().Select(code => code.GetInt32())];

    /// <summary>Everything the backend keeps about the player and the counters.</summary>
    string State()
    {
        var counters = Path.Combine(folder, "counters.json");
        return File.ReadAllText(UserFile) + (File.Exists(counters) ? File.ReadAllText(counters) : "");
    }

    JsonElement LogIn(string device, string account, string? peer = null) => Send("loginNative", device, null,
        $$"""{"userId":"{{account}}","storeUserId":"{{device}}","socialType":6,"access_token":null,"name":null,"email":null}""", peer);

    /// <summary>Opens an account and saves a world in it once; null when the account was refused.</summary>
    string? SaveAs(string device, string account, string world, string peer)
    {
        var login = LogIn(device, account, peer);
        if (Errors(login).Length > 0)
            return null;

        var bearer = login.GetProperty("access_token").GetString()!;
        var body = world == "{}" ? """{"userGameBucket":{}}""" : world;
        Assert.Empty(Errors(Send("user", device, bearer, body, peer, ("is-diff", "n"), ("save-seq", "1"))));
        return bearer;
    }

    JsonElement Ask(string call, string? body) => Send(call, "phone", token, body);

    JsonElement Send(string call, string device, string? bearer, string? body, params (string Name, string Value)[] more) =>
        Send(call, device, bearer, body, null, more);

    JsonElement Send(string call, string device, string? bearer, string? body, string? peer, params (string Name, string Value)[] more)
    {
        var headers = more.ToDictionary(header => header.Name, header => header.Value);
        headers["device-id"] = device;
        if (bearer != null)
        {
            headers["Authorization"] = $"Bearer {bearer}";
        }

        var reply = backend.Handle(new(new($"http://backend.invalid/clovermead/api/{call}"), headers, body) { Peer = peer });
        return JsonSerializer.Deserialize<JsonElement>(reply.Body);
    }
}
