/*
 * Runs the real client against a test server and checks what becomes of a save through outages,
 * restarts, refusals and full sequence numbers. A Device is one launch of the game: a second one
 * on the same folder plays a restart, and one given only the first's identifier plays a fresh
 * install. The tests cut the server off with Stop or Forced, bring it back, and then load to see
 * which world won. Calls go through Device, whose Ask runs frames until the one answer is there.
 */
namespace Nimbrel.Tests;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so recorded requests, the forced
    /// reply and the folders are never shared between tests.
    /// </summary>
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_saved_world_loads_on_a_fresh_client_and_for_nobody_else()
    {
        string phone;
        using (var first = new Device(server.Address))
        {
            phone = first.Id;
            first.LogIn();
            var game = first.Load().userGame;
            game.@public = new(7);
            Assert.False(first.Save(game, "Crème brûlée").HasErrors());
            // This change goes up in a save without a world, which must leave the stored world in
            // place: the load further down expects the cat of save 1 beside the acceptance of save
            // 2.
            game.gdpr_acceptance = true;
            Assert.Equal(2u, first.Save(game, cat: null).userGame.save_seq);
        }

        var save = server.Requests.Last();
        Assert.Equal(["android", "n", "2", "y"], new[] { "X-Client-Platform", "is-diff", "save-seq", "new-save" }.Select(save.Header));
        // The raw text is pinned, not its meaning: no world may stand before or after the game
        // record, and save_seq has to be the record's last field.
        Assert.Matches("""^\{"userGame":\{.*"save_seq":2\},"return_user": true\}$""", save.Body);

        server.Start();
        // No folder is passed, so the identifier is all that links this install to the first, and
        // what it loads can only come from the server.
        using var second = new Device(server.Address.Replace("127.0.0.1", "localhost"), deviceId: phone);
        second.LogIn();
        var loaded = second.Load();
        // Born is odd and far above 2^53, so a trip through a double would change its last digits.
        // Comparing text also shows that the accented letters arrive unescaped.
        Assert.Equal("""{"Cat":"Crème brûlée","Born":5249136578427387905}""", loaded.userGameBucketsJson);
        Assert.Equal((7, true), (loaded.userGame.@public?.level, loaded.userGame.gdpr_acceptance));

        // The same client has just loaded maple's world; another account must get the default
        // empty Cat, not that copy.
        second.LogIn("somebody else");
        Assert.Equal("", second.Load().userGameBucket.Cat);
    }

    [Fact]
    public void Play_goes_on_while_the_server_is_away_and_catches_up_after_a_restart()
    {
        using (var before = new Device(server.Address, server.Folder("phone")))
        {
            var client = before.Client;
            before.LogIn();
            var game = before.Load().userGame;
            before.Save(game, "Biscuit");
            server.Stop();
            // Stopping the server tells the client nothing. It has to find out before the saves
            // below, so that they take the offline path.
            client.CheckConnectionStatus();
            before.WaitUntil(() => !client.IsOnline());

            Assert.Equal([41], before.Save(game, "Pebble").errors);
            // Biscuit was save 1. Pebble never reached the server and used up no number, so Domino
            // is 2 as well.
            Assert.Equal(2u, before.Save(game, "Domino").userGame.save_seq);
            client.LogError(new() { code = 9 });
            client.MarkAsRead(1, _ => Assert.Fail("Offline, nothing answers."));
            // The 77 given here and to the first spend does not travel: the requests expected
            // below all carry last_transaction 0.
            Assert.Equal([41], before.Ask<HCTransactionData>(done => client.AddHC("Generic", 3, 77, done.Invoke)).errors);
            client.InitialiseHCBalance("GameStart", 20, null);
            client.SpendHC("Generic", 5, 1, 77, null);
            client.SpendHC("Generic", 5, 1, null);
            client.SpendHC("Generic", 2, 1, null);

            // With the network up, the client tries again after a while and finds nobody there.
            before.Host.Clock.Advance(TimeSpan.FromMinutes(1));
            // WaitUntil leaves the clock alone, so only the minute added above lets the client try
            // again.
            Assert.True(client.UseOnlineMode());
            client.CheckConnectionStatus();
            before.WaitUntil(() => !client.IsOnline());
        }

        // The game comes back before the server does, and its first login fails without costing the unsent save.
        server.Requests.Clear();
        using var after = new Device(server.Address, server.Folder("phone"));
        Assert.True(after.LogIn().HasErrors());
        server.Start();
        after.LogIn();
        var loaded = after.Load();
        Assert.Equal("Domino", loaded.userGameBucket.Cat);
        // The queue empties over several frames. The error log is the last request expected below,
        // so its file going means that the rest have been sent.
        after.WaitUntil(() => !after.Client.IsFilePresent(CacheKey.ERROR_LOG));

        // Spends come before earns, whatever the order of the calls, and the opening balance goes
        // as an earn ahead of the other one. Skip(1) leaves out the login that succeeded; the
        // failed one met a stopped server.
        Assert.Equal(
            [
                """hc/spend {"item":"Generic","cost":-5,"quantity":1,"last_transaction":0}""",
                """hc/spend {"item":"Generic","cost":-5,"quantity":1,"last_transaction":0}""",
                """hc/spend {"item":"Generic","cost":-2,"quantity":1,"last_transaction":0}""",
                """hc/earn {"source":"GameStart","amount":20,"last_transaction":0}""",
                """hc/earn {"source":"Generic","amount":3,"last_transaction":0}""",
                """user { "platformTasks": { "mailItemRead": [{ "mail_item_id": 1 }]}}""",
                $"log {MessageJson.Write(new ErrorLog { code = 9 })}",
            ],
            server.Requests.Skip(1).Select(request => $"{request.Path.Replace("/clovermead/api/", "")} {request.Body}"));
        // Adding nothing serves to read the balance: 20 + 3 - 5 - 5 - 2 = 11, so each queued
        // change counted exactly once.
        Assert.Equal(11, after.Ask<HCTransactionData>(done => after.Client.AddHC("Generic", 0, done.Invoke)).current_hc);
        Assert.Empty(after.Mail());

        // The server's copy is still the older one, however often it is asked.
        Assert.Equal(["Domino", "Domino"], new[] { after.Load(), after.Load() }.Select(load => load.userGameBucket.Cat));

        // A save of the game record alone must not promote that older world.
        Assert.False(after.Save(loaded.userGame, cat: null).HasErrors());
        after.Client.Logout();
        Assert.Equal("Domino", after.Load().userGameBucket.Cat);
    }

    [Fact]
    public void The_server_wants_its_own_token_and_a_higher_sequence_number_and_erasing_deletes()
    {
        using var device = new Device(server.Address);
        Assert.Equal([44], device.LogIn(type: Constants.AccountTypes.FACEBOOK).errors);
        var token = device.LogIn().access_token;
        var game = device.Load().userGame;

        game.save_seq = 40;
        Assert.Empty(device.Save(game, "Latte").errors);
        // The client sends one more than the record's number, so the first save went as 41.
        // Setting 40 again sends a second 41, which is not higher and is refused.
        game.save_seq = 40;
        Assert.Equal([29], device.Save(game, "Stale").errors);
        device.Client.AccessToken = "made-up";
        Assert.Equal([2], device.Load().errors);
        device.Client.AccessToken = token;
        Assert.Equal("Latte", device.Load().userGameBucket.Cat);
        Assert.Equal("maple", Assert.Single(AccountsOf(device)).userAccount.account_id);

        Assert.False(device.Ask<JsonData>(done => device.Client.EraseAccountData(done.Invoke)).HasErrors());
        Assert.Empty(AccountsOf(device));
        // Empty directories may remain, but no file of the account, wherever the server put it.
        Assert.Empty(Directory.GetFiles(server.Folder("server"), "*", SearchOption.AllDirectories));
        Assert.False(device.Client.IsFilePresent(CacheKey.SETTINGS));
    }

    [Fact]
    public void A_world_that_the_server_missed_goes_with_the_next_save_of_the_game_record()
    {
        using var device = new Device(server.Address);
        device.LogIn();
        var game = device.Load().userGame;
        device.Save(game, "Biscuit");
        // The server still answers, but with a failure, so the client stays online while Pebble is
        // missing from the server.
        server.Forced = BackendReply.Text("{}", status: 500);
        device.Save(game, "Pebble");
        server.Forced = null;

        device.Save(game, cat: null);

        Assert.Equal("Pebble", device.Load().userGameBucket.Cat);
    }

    [Fact]
    public void A_save_that_reaches_neither_the_disk_nor_the_server_is_not_passed_off_as_safe()
    {
        using var device = new Device(server.Address);
        device.LogIn();
        var game = device.Load().userGame;
        // A directory of that name keeps the client from creating its temporary file there, so the
        // write to disk fails. It comes after the load, which is still to work.
        Directory.CreateDirectory(device.PathOf(CacheKey.USER_DATA) + ".tmp");
        server.Stop();

        Assert.Equal([42], device.Save(game, "Pebble").errors);
    }

    [Fact]
    public void A_save_made_while_quitting_reaches_the_server()
    {
        string phone;
        using (var quitting = new Device(server.Address))
        {
            phone = quitting.Id;
            quitting.LogIn();
            // Called directly, because Device.Save would wait for the answer. Here the device is
            // disposed at once, with the request possibly still under way.
            quitting.Client.SaveUser(null, quitting.Load().userGame, """{"Cat":"Biscuit"}""", null);
        }

        using var other = new Device(server.Address, deviceId: phone);
        other.LogIn();
        Assert.Equal("Biscuit", other.Load().userGameBucket.Cat);
    }

    [Fact]
    public void A_server_number_at_its_end_never_wraps_round_and_the_play_since_is_the_copy_that_loads()
    {
        using (var before = new Device(server.Address, server.Folder("phone")))
        {
            var client = before.Client;
            before.LogIn();
            var game = before.Load().userGame;
            // The save goes out as uint.MaxValue, 4294967295, the last number there is; one more
            // would wrap to 0 and look older than everything.
            game.save_seq = uint.MaxValue - 1;
            Assert.Empty(before.Save(game, "Biscuit").errors);
            Assert.Equal(uint.MaxValue, before.Load().userGame.save_seq);

            server.Requests.Clear();
            Assert.Equal([41], before.Save(game, "Pebble").errors);
            Assert.Equal([41], before.Save(game, cat: null).errors);
            // The client itself holds such saves back: since the clear, no request has carried a
            // save-seq header at all.
            Assert.DoesNotContain(server.Requests, request => request.Header("save-seq") != "");

            server.Stop();
            client.CheckConnectionStatus();
            before.WaitUntil(() => !client.IsOnline());
            Assert.Equal([41], before.Save(game, "Domino").errors);
            Assert.Equal(uint.MaxValue, game.save_seq);
        }

        server.Start();
        using var after = new Device(server.Address, server.Folder("phone"));
        after.LogIn();
        var loaded = after.Load();
        // Biscuit on the server and Domino on the device now have the same number, and the tie has
        // to go to the device.
        Assert.Equal(("Domino", uint.MaxValue), (loaded.userGameBucket.Cat, loaded.userGame.save_seq));
    }

    /// <summary>
    /// The identifier is read inside the lambda, which Ask runs after making this device's runtime
    /// current; read earlier, it could be another device's.
    /// </summary>
    static List<UserData<Device.Profile>> AccountsOf(Device device) => device.Ask<RecoveredUserData<Device.Profile>>(done =>
        device.Client.RecoverUser(PlatformServices.Current.DeviceIdentifier, done.Invoke)).users;
}
