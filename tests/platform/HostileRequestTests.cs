/*
 * Sends the local backend requests that no game would make and checks that it refuses them, stays
 * within its limits and keeps real players' accounts. Many tests open further LocalBackend
 * instances on the same folder, with small limits and a made-up clock and disk, so a few dozen
 * accounts are enough to reach a bound. Accounts in use lie in the users folder and idle ones move
 * to resting; a test counts files in both or looks an account up by its device. The constructor's
 * player, maple, is on disk in every test and is part of those counts.
 */
using System.Text.Json;

namespace Nimbrel.Tests;

/// <summary>Requests of a caller's own making, sent straight to the local backend.</summary>
public sealed class HostileRequestTests : BackendCalls
{
    /// <summary>
    /// Crowd, newcomers and players share this one address in most calls, so a backend that judged
    /// callers by address alone would fail these tests.
    /// </summary>
    const string Crowd = "203.0.113.5";
    /// <summary>
    /// Level 3 is the mark by which the tests count played worlds on disk and tell that an account
    /// came back whole.
    /// </summary>
    const string PlayedWorld = """{"userGameBucket":{"InventoryInstance":{"Level":3}}}""";
    const string LongKey = "a-counter-key-that-goes-on-and-on-and-on-far-longer-than-any-that-a-game-would-name";

    readonly LocalBackend backend;
    readonly string token;

    /// <summary>
    /// The balance of 100 is what the theory's amounts are reckoned from, and maple's is the only
    /// account held until a test makes more.
    /// </summary>
    public HostileRequestTests()
    {
        backend = new(folder, () => now);
        token = LogIn("phone", "maple").GetProperty("access_token").GetString()!;
        Assert.Empty(Errors(Ask("hc/initialise", """{"source":"GameStart","amount":100,"last_transaction":0}""")));
    }

    /// <summary>
    /// Helpers that are given no backend of their own use this one, which has the default limits.
    /// </summary>
    protected override LocalBackend Backend => backend;

    /// <summary>
    /// Holds only while a single account is in the users folder, so tests that make more cannot use
    /// it.
    /// </summary>
    string UserFile => Assert.Single(Directory.GetFiles(Path.Combine(folder, "users")));

    /// <summary>
    /// From a balance of 100, a positive cost would add money, a negative earn would take it, and
    /// 100 + 2147483647 passes the top of an int. After the spend of 2147483648 the balance is
    /// -2147483548, and 200 less would pass the bottom. A counter at 2147483647 has no room for 1
    /// more.
    /// </summary>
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

        // Taken after the setup call, so that only the refused call can make a difference.
        var before = State();

        Assert.Equal([16], Errors(Ask(call, body)));
        Assert.Equal(before, State());
    }

    [Fact]
    public void A_crowd_of_made_up_accounts_from_one_address_keeps_no_newcomer_out_and_each_account_it_pushes_aside_wakes_whole()
    {
        Assert.Empty(Errors(Send("user", "phone", token, PlayedWorld, ("is-diff", "n"), ("save-seq", "1"))));
        // A new account each second, past the 1000 that are held at once. Every hundredth round,
        // from 0 to 1000, lets a newcomer in, which makes 11.
        for (var n = 0; n < 1100; n++)
        {
            now += TimeSpan.FromSeconds(1);
            Assert.NotNull(SaveAs($"made-up-device-{n}", $"made-up-{n}", PlayedWorld, Crowd));
            if (n % 100 == 0)
            {
                // On loopback the player comes from the very address the crowd does.
                Assert.Empty(Errors(LogIn($"newcomer-{n}", $"first café {n}", Crowd)));
            }
        }

        Assert.Equal(1000, Directory.GetFiles(Path.Combine(folder, "users")).Length);
        // Held and resting files together: maple and the 1100 have a played world, while the 11
        // newcomers only logged in and add to the next count alone.
        Assert.Equal(1 + 1100, Cafes().Count(file => file.Contains("\"Level\":3")));
        Assert.Equal(1 + 1100 + 11, Cafes().Count);

        // Woken by a call with the token of before it rested, by a login, and by its device looking for it.
        Assert.Equal(3, Ask("user", null).GetProperty("userGameBucket").GetProperty("InventoryInstance").GetProperty("Level").GetInt32());
        // Knowing an account's name is not enough; the login must come from the device that made
        // it, as the next line does.
        Assert.Equal([52], Errors(LogIn("stranger", "made-up-0")));
        Assert.Empty(Errors(LogIn("made-up-device-0", "made-up-0", Crowd)));
        Assert.Equal("made-up-1", Send("user/findByDeviceId", "made-up-device-1", null, null).GetProperty("users")[0]
            .GetProperty("userAccount").GetProperty("account_id").GetString());
        // Each account woken sends another to rest, so the number held stays at 1000, and the
        // total below shows that none was lost or left in both places.
        Assert.Equal(1000, Directory.GetFiles(Path.Combine(folder, "users")).Length);
        Assert.Equal(1 + 1100 + 11, Cafes().Count);
    }

    [Fact]
    public void Calls_from_a_device_of_many_accounts_wake_only_the_one_its_token_opens()
    {
        var few = new LocalBackend(folder, () => now, limits: new(Held: 10));
        // ToList matters: the query is lazy, and each later pass over it would save the accounts
        // anew.
        var bearers = Enumerable.Range(0, 30).Select(n => SaveAs("one-device", $"many-{n}", PlayedWorld, Crowd, few)!).ToList();
        // The first of thirty accounts, long at rest with only ten held, is woken by its token.
        // Its result is checked after the wrong tokens have been tried.
        var first = Errors(Send("user", "one-device", bearers[0], null, null, few));

        for (var call = 0; call < 20; call++)
        {
            // The device is right and the token is not, so the call is refused, although thirty
            // accounts of this device could be meant.
            Assert.Equal([2], Errors(Send("user", "one-device", $"made-up-token-{call}", null, null, few)));
        }

        Assert.Empty(first);
        Assert.Equal(10, Directory.GetFiles(Path.Combine(folder, "users")).Length);
        // Thirty tokens in turn with room for ten: accounts go to rest and wake again throughout,
        // and each token still opens its own.
        Assert.All(bearers, bearer => Assert.Empty(Errors(Send("user", "one-device", bearer, null, null, few))));
        Assert.Equal(10, Directory.GetFiles(Path.Combine(folder, "users")).Length);
        Assert.Equal(31, Cafes().Count);
    }

    [Fact]
    public void Worlds_past_what_the_backend_holds_at_once_rest_the_idlest_and_only_a_full_disk_turns_a_newcomer_away_and_never_in_the_game()
    {
        var big = $$$"""{"userGameBucket":{"InventoryInstance":{"Level":3},"Notes":"{{{new string('n', 300 << 10)}}}"}}""";
        // Three worlds of 300 KB fit into the megabyte; a fourth makes 1200 KB and sends an idle
        // one to rest.
        var small = new LocalBackend(folder, () => now, limits: new(HeldBytes: 1 << 20));
        var bearers = Enumerable.Range(0, 10).Select(n => SaveAs($"big-device-{n}", $"big-{n}", big, Crowd, small)).ToList();
        var held = Directory.GetFiles(Path.Combine(folder, "users"));
        // The total may pass the bound by about one world, hence the 310 KB on top of the
        // megabyte.
        Assert.InRange(held.Sum(path => new FileInfo(path).Length), 1, (1 << 20) + (310 << 10));
        Assert.Equal(11, Cafes().Count);
        Assert.All(bearers, (bearer, n) => Assert.Contains("nnnn", Send("user", $"big-device-{n}", bearer, null, null, small).GetRawText()));

        // No disk has that much free, so this backend finds its disk short at every call.
        var full = new LocalBackend(folder, () => now, limits: new(DiskFloor: long.MaxValue));
        Assert.Equal([15], Errors(LogIn("newcomer", "first café", Crowd, full)));
        // Only new accounts are turned away; one that exists gets in on the same full disk.
        Assert.Empty(Errors(LogIn("big-device-0", "big-0", Crowd, full)));
        // The same newcomer on the same folder with default limits is let in, so it was the floor
        // alone that refused it.
        Assert.Empty(Errors(LogIn("newcomer", "first café", Crowd, new LocalBackend(folder, () => now))));
        // Inside the game the backend serves its own player, who must be able to start whatever
        // the disk says.
        var inTheGame = new LocalBackend(folder, () => now, insideTheGame: true, limits: new(DiskFloor: long.MaxValue));
        Assert.Empty(Errors(LogIn("own device", "own café", other: inTheGame)));
    }

    [Fact]
    public void A_crowd_of_one_visit_accounts_gives_way_oldest_first_past_its_bound_or_a_short_disk_and_no_account_that_came_back_goes()
    {
        var few = new LocalBackend(folder, () => now, limits: new(Held: 4, OneVisitRestingBytes: 8 << 10));
        var huge = $$$"""{"userGameBucket":{"InventoryInstance":{"Level":3},"Notes":"{{{new string('n', 2 << 20)}}}"}}""";
        var bearer = SaveAs("back-device", "came-back", PlayedWorld, Crowd, few)!;
        // A world of 2 MB is refused, and the refusal must leave the saved one alone: the end of
        // the test still reads level 3 with this token.
        Assert.Equal([16], Errors(Send("user", "back-device", bearer, huge, Crowd, few, ("is-diff", "n"), ("save-seq", "2"))));
        now += TimeSpan.FromDays(1);
        // A login a day after the first makes this an account that came back, which takes it out
        // of the one-visit bound below.
        Assert.Empty(Errors(LogIn("back-device", "came-back", Crowd, few)));
        for (var n = 0; n < 30; n++)
        {
            now += TimeSpan.FromSeconds(1);
            Assert.NotNull(SaveAs($"once-device-{n}", $"once-{n}", PlayedWorld, Crowd, few));
        }

        var resting = Path.Combine(folder, "resting");
        // The sum takes in every file at rest, came-back's too, so it is allowed 12 KB where the
        // bound is 8.
        Assert.InRange(Directory.GetFiles(resting, "*.json").Sum(path => new FileInfo(path).Length), 1, (8 << 10) + (4 << 10));
        Assert.Empty(Found("once-device-0", few));
        // Four are held, 26 to 29, so 25 was the last to go to rest and is the youngest there,
        // while 0 was among the first to be dropped.
        Assert.Equal("once-25", Assert.Single(Found("once-device-25", few)));
        Assert.Equal("came-back", Assert.Single(Found("back-device", few)));

        // A disk that would stay short even were every one-visit account at rest gone turns the newcomer away, and none goes.
        var full = new LocalBackend(folder, () => now, limits: new(Held: 4, DiskFloor: long.MaxValue));
        // Counted before the refusal: giving accounts up would not help on this disk, so the
        // backend must not drop any for nothing.
        var before = Directory.GetFiles(resting, "*.json").Length;
        Assert.Equal([15], Errors(LogIn("newcomer", "first café", Crowd, full)));
        Assert.Equal(before, Directory.GetFiles(resting, "*.json").Length);
        Assert.Equal(3, Send("user", "back-device", bearer, null, Crowd, few).GetProperty("userGameBucket")
            .GetProperty("InventoryInstance").GetProperty("Level").GetInt32());
        Assert.Empty(Errors(LogIn("newcomer", "first café", Crowd, few)));
    }

    [Fact]
    public void Past_the_bound_of_those_at_rest_a_crowd_made_later_goes_before_a_player_who_started_alone_though_the_player_rested_first()
    {
        // A bound that some twenty-five of these small accounts pass, so the crowd is one by the time it is reached.
        var few = new LocalBackend(folder, () => now, limits: new(Held: 4, OneVisitRestingBytes: 20 << 10));
        Assert.NotNull(SaveAs("alone-device", "alone", PlayedWorld, Crowd, few));
        // The hour sets this account apart from the crowd. It is the oldest and rested first, so
        // by age alone it would be the first to go.
        now += TimeSpan.FromHours(1);
        for (var n = 0; n < 40; n++)
        {
            now += TimeSpan.FromSeconds(1);
            Assert.NotNull(SaveAs($"once-device-{n}", $"once-{n}", PlayedWorld, Crowd, few));
        }

        Assert.InRange(Directory.GetFiles(Path.Combine(folder, "resting"), "*.json").Sum(path => new FileInfo(path).Length), 1, (20 << 10) + (4 << 10));
        Assert.Equal("alone", Assert.Single(Found("alone-device", few)));
        Assert.Empty(Found("once-device-0", few));
    }

    [Fact]
    public void A_crowd_that_fills_a_small_disk_while_every_account_is_held_gives_way_once_idle_and_no_account_that_came_back_or_is_in_use_goes()
    {
        // A disk of a megabyte, of which the backend keeps a quarter free, played by what its files take of it.
        const long Floor = 256 << 10;
        // Measured afresh at each question, so every file that the backend writes or deletes
        // changes the free space at once.
        long Free() => (1 << 20) - Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(path => new FileInfo(path).Length);
        var small = new LocalBackend(folder, () => now, limits: new(DiskFloor: Floor, FreeSpace: _ => Free()));
        // Worlds so big that fewer than twenty fill it, which is no crowd made within half an hour.
        var world = World(40);
        var bearer = SaveAs("back-device", "came-back", world, Crowd, small)!;
        now += TimeSpan.FromDays(1);
        Assert.Empty(Errors(LogIn("back-device", "came-back", Crowd, small)));
        List<string> crowd = [];
        // Goes on until SaveAs gives null, which is the backend refusing a new account. Names
        // follow the list's count, so a second call makes new accounts and not the old ones again.
        void Fill()
        {
            while (SaveAs($"once-device-{crowd.Count}", $"once-{crowd.Count}", world, Crowd, small) is { } made)
            {
                crowd.Add(made);
                now += TimeSpan.FromSeconds(1);
            }
        }

        Fill();
        // The backend may use 768 KB, which is at most 19 worlds of 40 KB, and came-back has one
        // of them.
        Assert.InRange(crowd.Count, 10, 19);
        // No resting folder at all: the held cap was not reached, so the shortage has to be met
        // from accounts still held.
        Assert.False(Directory.Exists(Path.Combine(folder, "resting")));
        Assert.Equal([15], Errors(LogIn("newcomer", "first café", Crowd, small)));

        // Five minutes on, the oldest of the crowd is in use again; past ten, the rest have been idle for a while.
        now += TimeSpan.FromMinutes(5);
        // Being asked for counts as use. Six minutes later this account has been idle for 6, the
        // others for 11.
        Assert.Empty(Errors(Send("user", "once-device-0", crowd[0], null, Crowd, small)));
        now += TimeSpan.FromMinutes(6);
        Assert.Empty(Errors(LogIn("newcomer", "first café", Crowd, small)));
        // The upper limit shows that no more is cleared than needed, about one world, and not the
        // whole crowd.
        Assert.InRange(Free(), Floor, Floor + (60 << 10));
        Assert.Equal("once-0", Assert.Single(Found("once-device-0", small)));
        // With account 0 in use again, 1 is the one idle longest and goes, while the youngest
        // stays.
        Assert.Empty(Found("once-device-1", small));
        Assert.Equal($"once-{crowd.Count - 1}", Assert.Single(Found($"once-device-{crowd.Count - 1}", small)));

        // A save that finds the disk short makes room as a newcomer does, and the player who came back stays whatever is short.
        Fill();
        now += TimeSpan.FromMinutes(11);
        Assert.Empty(Errors(Send("user", "back-device", bearer, world, Crowd, small, ("is-diff", "n"), ("save-seq", "2"))));
        Assert.InRange(Free(), Floor, Floor + (60 << 10));
        // Half of the largest long is still more than this disk could ever free, so neither the
        // newcomer's refusal nor the reads after it may cost came-back its place.
        var full = new LocalBackend(folder, () => now, limits: new(DiskFloor: long.MaxValue / 2, FreeSpace: _ => Free()));
        Assert.Equal([15], Errors(LogIn("another newcomer", "second café", Crowd, full)));
        Assert.Equal(3, Send("user", "back-device", bearer, null, Crowd, full).GetProperty("userGameBucket")
            .GetProperty("InventoryInstance").GetProperty("Level").GetInt32());
        Assert.Equal("came-back", Assert.Single(Found("back-device", full)));

        // The game's own backend holds only its player's accounts, and none of them goes for the disk.
        now += TimeSpan.FromMinutes(11);
        // The disk was at most 60 KB above the floor, so reporting 100 KB less puts it below, and
        // the call has a reason to clear something.
        var inTheGame = new LocalBackend(folder, () => now, insideTheGame: true, limits: new(DiskFloor: Floor, FreeSpace: _ => Free() - (100 << 10)));
        var held = Directory.GetFiles(Path.Combine(folder, "users")).Length;
        Assert.Empty(Errors(Send("user", "back-device", bearer, null, Crowd, inTheGame)));
        Assert.Equal(held, Directory.GetFiles(Path.Combine(folder, "users")).Length);
    }

    [Fact]
    public void A_crowd_that_logs_in_twice_gives_way_on_a_short_disk_largest_first_while_a_small_cafe_and_one_seen_a_day_later_stay()
    {
        // A disk of a megabyte, of which the backend keeps a quarter free, played by what its files take of it.
        const long Floor = 256 << 10;
        long Free() => (1 << 20) - Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(path => new FileInfo(path).Length);
        var small = new LocalBackend(folder, () => now, limits: new(DiskFloor: Floor, FreeSpace: _ => Free()));
        // The size is chosen for each account here, because the test depends on large worlds going
        // before small ones.
        string World(int kilobytes) =>
            $$$"""{"userGameBucket":{"InventoryInstance":{"Level":3},"Notes":"{{{new string('n', kilobytes << 10)}}}"}}""";

        // A player with a big café, back on a kept token the next day; a player who played once, a small café.
        var later = SaveAs("later-device", "later", World(80), Crowd, small)!;
        // Less than a full day, but enough for the next call to count as coming back. That call
        // uses the kept token, so no new login is needed for it.
        now += TimeSpan.FromHours(21);
        Assert.Empty(Errors(Send("user", "later-device", later, null, Crowd, small)));
        Assert.NotNull(SaveAs("cafe-device", "café", World(6), Crowd, small));

        // Each of the crowd's accounts, logs in again seconds after it was made; fewer than twenty fill the disk, no crowd.
        var crowd = 0;
        while (SaveAs($"crowd-device-{crowd}", $"crowd-{crowd}", World(40), Crowd, small) != null)
        {
            now += TimeSpan.FromSeconds(2);
            // A second login within seconds must not count as coming back, or a crowd could keep
            // its place by logging in twice.
            Assert.Empty(Errors(LogIn($"crowd-device-{crowd}", $"crowd-{crowd}", Crowd, small)));
            crowd++;
        }

        // Of 768 KB the two players take 86, which leaves room for about 17 worlds of 40 KB.
        Assert.InRange(crowd, 10, 19);
        Assert.Equal([15], Errors(LogIn("newcomer", "first café", Crowd, small)));
        // Before this the crowd has been in use too lately to go; past ten minutes the same
        // newcomer gets in.
        now += TimeSpan.FromMinutes(11);
        Assert.Empty(Errors(LogIn("newcomer", "first café", Crowd, small)));
        // The small café is older than this account and idle for longer, yet the larger world goes
        // first.
        Assert.Empty(Found("crowd-device-0", small));
        Assert.Equal("later", Assert.Single(Found("later-device", small)));
        Assert.Equal("café", Assert.Single(Found("cafe-device", small)));
        Assert.InRange(Free(), Floor, Floor + (40 << 10));

        // Newcomers with cafés the crowd's size take its place, the idlest first; the small café and the one seen a day later stay.
        for (var n = 0; n <= crowd; n++)
        {
            now += TimeSpan.FromMinutes(11);
            Assert.NotNull(SaveAs($"newcomer-device-{n}", $"newcomer-{n}", World(40), Crowd, small));
        }

        Assert.All(Enumerable.Range(0, crowd), k => Assert.Empty(Found($"crowd-device-{k}", small)));
        Assert.Equal("café", Assert.Single(Found("cafe-device", small)));
        Assert.Equal("later", Assert.Single(Found("later-device", small)));
    }

    [Fact]
    public void A_crowd_made_in_one_second_and_asked_for_every_two_minutes_gives_way_to_each_newcomer_at_its_first_try()
    {
        // A disk of a megabyte, of which the backend keeps a quarter free, played by what its files take of it.
        const long Floor = 256 << 10;
        long Free() => (1 << 20) - Files();
        var small = new LocalBackend(folder, () => now, limits: new(DiskFloor: Floor, FreeSpace: _ => Free()));
        List<string> crowd = [];
        // The clock stands still in this loop, so all are made at the same moment. Some 38 worlds
        // of 20 KB fit into 768 KB, and the limit of 40 only ends the loop should nothing be
        // refused.
        while (crowd.Count < 40 && SaveAs($"crowd-device-{crowd.Count}", $"crowd-{crowd.Count}", World(20), Crowd, small) is { } made)
        {
            crowd.Add(made);
        }

        Assert.InRange(crowd.Count, 30, 40);

        // Nobody's account is idle ten minutes while a pinger asks for each world every two.
        for (var round = 0; round < 6; round++)
        {
            // Twelve minutes in all, but never more than two between calls for one account, so a
            // rule that waits for ten idle minutes would never make room.
            now += TimeSpan.FromMinutes(2);
            for (var n = 0; n < crowd.Count; n++)
            {
                Send("user", $"crowd-device-{n}", crowd[n], null, Crowd, small);
            }
        }

        // Each newcomer plays on, saving every 30 s, as the next comes.
        List<string> newcomers = [];
        for (var n = 0; n < 3; n++)
        {
            now += TimeSpan.FromSeconds(30);
            for (var k = 0; k < n; k++)
            {
                // A save's number has only to be higher than the last, not the next one: the first
                // newcomer goes from 1 to 3 and then to 4.
                Assert.Empty(Errors(Send("user", $"newcomer-device-{k}", newcomers[k], World(20), Crowd, small, ("is-diff", "n"), ("save-seq", $"{2 + n}"))));
            }

            // SaveAs is called once and must succeed, so room is made within the call itself and
            // not on a later try.
            newcomers.Add(SaveAs($"newcomer-device-{n}", $"newcomer-{n}", World(20), Crowd, small)!);
            Assert.NotNull(newcomers[n]);
            Assert.InRange(Free(), Floor, Floor + (60 << 10));
        }

        // The newcomers are younger than the crowd, and still none of them was given up for the
        // next.
        Assert.All(Enumerable.Range(0, 3), n => Assert.Equal($"newcomer-{n}", Assert.Single(Found($"newcomer-device-{n}", small))));
    }

    [Fact]
    public void A_player_who_starts_in_the_middle_of_a_crowd_asked_for_more_often_than_a_game_saves_outlasts_its_bigger_worlds()
    {
        const long Floor = 256 << 10;
        long Free() => (1 << 20) - Files();
        var small = new LocalBackend(folder, () => now, limits: new(DiskFloor: Floor, FreeSpace: _ => Free()));

        // Twenty-four made-up worlds a second apart, with a player's small café started among them.
        List<(string Device, string Bearer)> crowd = [];
        string? player = null;
        for (var n = 0; n < 24; n++)
        {
            now += TimeSpan.FromSeconds(1);
            crowd.Add(($"crowd-device-{n}", SaveAs($"crowd-device-{n}", $"crowd-{n}", World(30), Crowd, small)!));
            if (n == 11)
            {
                // Made in the same second as crowd account 11, so neither age nor its neighbours
                // tell the player from the crowd.
                player = SaveAs("player-device", "player", World(10), Crowd, small)!;
            }
        }

        // Every crowd account asked for every five seconds, the player saving every 30 s, a newcomer every 30 s between.
        for (var tick = 1; tick <= 60; tick++)
        {
            now += TimeSpan.FromSeconds(5);
            foreach (var (device, bearer) in crowd)
            {
                // The reply is not checked, since an account that has already given way is
                // answered with an error.
                Send("user", device, bearer, null, Crowd, small);
            }

            // Six ticks of five seconds make the 30. Tick 6 sends number 2 and tick 60 number 11,
            // and every one must be accepted, so the player may not be dropped even for a moment.
            if (tick % 6 == 0)
            {
                Assert.Empty(Errors(Send("user", "player-device", player, World(10), Crowd, small, ("is-diff", "n"), ("save-seq", $"{1 + (tick / 6)}"))));
            }
            else if (tick % 6 == 3)
            {
                // The first worlds take 730 of the 768 KB, so from about the second newcomer on
                // each needs another account to go.
                Assert.NotNull(SaveAs($"newcomer-device-{tick}", $"newcomer-{tick}", World(30), Crowd, small));
            }
        }

        // The crowd is never idle for more than five seconds and the player for up to 30, so
        // choosing the idlest would drop the player.
        Assert.Equal("player", Assert.Single(Found("player-device", small)));
        Assert.Contains(crowd, member => Found(member.Device, small).Count == 0);
    }

    [Fact]
    public void A_player_saving_every_half_minute_from_a_minute_before_a_fast_crowd_and_one_at_rest_who_started_alone_outlast_it_past_the_held_cap()
    {
        const long Floor = 256 << 10;
        long Free() => (1 << 20) - Files();
        // Both limits work together here: past eight accounts the idlest rest, and the disk
        // decides which of those at rest are deleted.
        var few = new LocalBackend(folder, () => now, limits: new(Held: 8, DiskFloor: Floor, FreeSpace: _ => Free()));

        // One who played once an hour before the crowd and rests; one who starts a minute before it, saving every 30 s.
        Assert.NotNull(SaveAs("resting-device", "resting", World(20), Crowd, few));
        now += TimeSpan.FromHours(1);
        var player = SaveAs("player-device", "player", World(30), Crowd, few)!;
        now += TimeSpan.FromSeconds(30);
        Assert.Empty(Errors(Send("user", "player-device", player, World(30), Crowd, few, ("is-diff", "n"), ("save-seq", "2"))));
        // With the second added at the loop's start, the next save comes 30 seconds after the
        // last.
        now += TimeSpan.FromSeconds(29);

        // Four accounts a second, each a world of the size of a café; every 30 s the player saves.
        for (var n = 0; n < 480; n++)
        {
            // Moves the clock at every fourth account, so the 480 take two minutes. Their 20 KB
            // each come to over 9 MB, many times what the disk holds.
            if (n % 4 == 0)
            {
                now += TimeSpan.FromSeconds(1);
            }

            if (n % 120 == 0)
            {
                // Rounds 0, 120, 240 and 360 send numbers 3 to 6, after the 1 and 2 sent before
                // the crowd.
                Assert.Empty(Errors(Send("user", "player-device", player, World(30), Crowd, few, ("is-diff", "n"), ("save-seq", $"{3 + (n / 120)}"))));
            }

            Assert.NotNull(SaveAs($"crowd-device-{n}", $"crowd-{n}", World(20), Crowd, few));
        }

        Assert.InRange(Free(), Floor, Floor + (60 << 10));
        Assert.Equal(3, Send("user", "player-device", player, null, Crowd, few).GetProperty("userGameBucket")
            .GetProperty("InventoryInstance").GetProperty("Level").GetInt32());
        Assert.Equal("resting", Assert.Single(Found("resting-device", few)));
        Assert.Empty(Found("crowd-device-0", few));
    }

    [Fact]
    public void On_a_short_disk_an_account_at_rest_that_is_of_no_crowd_goes_only_once_idle_ten_minutes_as_a_held_one()
    {
        var disk = 1L << 40;
        long Free() => disk - Files();
        var one = new LocalBackend(folder, () => now, limits: new(Held: 1, DiskFloor: 256 << 10, FreeSpace: _ => Free()));
        // Sets the disk from what the files take now, leaving 252 KB free where 256 are wanted;
        // dropping any but the smallest account covers it.
        void ShortByAFewKilobytes() => disk = (256 << 10) + Files() - (4 << 10);
        // Reads the files instead of asking by device, because a device's search wakes its account
        // and would spoil the idle times being tested.
        bool Kept(string account) => Cafes().Any(cafe => cafe.Contains($"\"{account}\"", StringComparison.Ordinal));

        // Each of these rests as the next is made; the last is held.
        now += TimeSpan.FromHours(1);
        Assert.NotNull(SaveAs("eleven-device", "eleven", World(10), Crowd, one));
        now += TimeSpan.FromMinutes(2);
        // Four times the size of the account before it, so a rule that went by size alone would
        // take this one first.
        Assert.NotNull(SaveAs("nine-device", "nine", World(40), Crowd, one));
        now += TimeSpan.FromMinutes(1);
        Assert.NotNull(SaveAs("last-device", "last", World(1), Crowd, one));

        // The names give the idle minutes at this point: 2 + 1 + 8 = 11 for the first and 1 + 8 =
        // 9 for the second. Only the first is past ten.
        now += TimeSpan.FromMinutes(8);
        ShortByAFewKilobytes();
        Assert.Empty(Errors(LogIn("newcomer-device", "newcomer", Crowd, one)));
        Assert.False(Kept("eleven"));
        Assert.True(Kept("nine"));

        // Now the second has been idle for 11 minutes, and its 40 KB cover the shortage, so the
        // small last account stays.
        now += TimeSpan.FromMinutes(2);
        ShortByAFewKilobytes();
        Assert.Empty(Errors(LogIn("another-device", "another", Crowd, one)));
        Assert.False(Kept("nine"));
        Assert.True(Kept("last"));
    }

    [Fact]
    public void Made_up_counters_stop_at_a_hundred_short_keys_and_those_there_still_count()
    {
        // Refused for its length before any other key exists, and it takes no place: a hundred
        // short keys still fit afterwards.
        Assert.Equal([16], Errors(Ask("counter/increment", $$"""{"counter_key": "{{LongKey}}", "increment": 1}""")));
        var replies = Enumerable.Range(0, 120).Select(n => Errors(Ask("counter/increment", $$"""{"counter_key": "c{{n}}", "increment": 1}"""))).ToList();

        Assert.Equal(100, replies.Count(errors => errors.Length == 0));
        // The limit is on new keys. c7 was among the first hundred, so it goes from 1 to 2
        // although the list is full.
        Assert.Empty(Errors(Ask("counter/increment", """{"counter_key": "c7", "increment": 1}""")));
        Assert.Equal(2, Ask("counter/value", """{"counter_key": "c7"}""").GetProperty("counter").GetProperty("counter_value").GetInt32());
    }

    [Fact]
    public void Error_reports_are_kept_short_and_a_request_that_changes_nothing_writes_nothing()
    {
        var huge = new string('x', 1 << 20);
        // Seven reports with three texts of 1 MB each would be over 21 MB if kept whole; the file
        // has to stay within 400 KB.
        for (var report = 0; report < 7; report++)
        {
            Ask("log", JsonSerializer.Serialize(new { code = report, msg = huge, console = huge, userdata = huge, extra = new[] { huge } }));
        }

        Assert.InRange(new FileInfo(UserFile).Length, 1, 400 << 10);
        // A field that the backend does not know is left out, not stored along with the rest.
        Assert.DoesNotContain("extra", File.ReadAllText(UserFile));

        const string Subscribe = """{"email": "maple@example.com", "lang": "en", "list_id": 5}""";
        // The first subscription does change the account, so it goes before the file's time is set
        // back.
        Ask("subscribe", Subscribe);
        var untouched = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // A time far in the past shows any write, even one that puts the same bytes back.
        File.SetLastWriteTimeUtc(UserFile, untouched);
        // There is no mail with this id, so marking it read changes nothing, just as the repeated
        // subscription does.
        Ask("user", """{ "platformTasks": { "mailItemRead": [{ "mail_item_id": 999 }]}}""");
        Ask("subscribe", Subscribe);
        Assert.Equal(untouched, File.GetLastWriteTimeUtc(UserFile));
    }

    /// <summary>Everything the backend keeps about the player and the counters.</summary>
    string State()
    {
        // The counters' file may not exist before the first counter is made, and that counts as
        // empty, so a refused call that created it would show as a change.
        var counters = Path.Combine(folder, "counters.json");
        return File.ReadAllText(UserFile) + (File.Exists(counters) ? File.ReadAllText(counters) : "");
    }

    /// <summary>
    /// Speaks as the constructor's player, with its device and token and no extra headers.
    /// </summary>
    JsonElement Ask(string call, string? body) => Send(call, "phone", token, body);
}
