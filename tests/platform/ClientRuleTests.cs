/*
 * Checks the client's own rules for error codes, credentials, offline play and choosing between
 * the local and the server's world. Offline state lives in cache files: one marks the client as
 * offline and others queue calls until it is online again. Most tests therefore log in, go
 * offline, change a file, token or clock, and then look at which files remain and what the next
 * call returns.
 */
namespace Nimbrel.Tests;

public sealed class ClientRuleTests
{
    /// <summary>
    /// In offline mode 41 and 43 are each forgiven once, so 41 with 43 passes but 41 twice fails.
    /// Codes 42 and 23 are not forgiven, nor is an unsuccessful status, even with no codes at all.
    /// </summary>
    [Theory]
    [InlineData(true, new int[0], false, false)]
    [InlineData(true, new[] { 41 }, true, false)]
    [InlineData(true, new[] { 41, 43 }, true, false)]
    [InlineData(true, new[] { 41, 41 }, true, true)]
    [InlineData(true, new[] { 42 }, true, true)]
    [InlineData(true, new[] { 23 }, true, true)]
    [InlineData(false, new int[0], true, true)]
    public void Offline_codes_are_forgiven_once_each(bool success, int[] codes, bool anyError, bool offlineError)
    {
        var reply = new EmptyData { IsSuccessStatusCode = success, errors = [.. codes] };

        Assert.Equal((anyError, offlineError), (reply.HasErrors(), reply.HasErrors(inOfflineMode: true)));
        // Codes that the caller asks to ignore follow the same rule: one 5 is forgiven and the
        // second still counts.
        Assert.True(new EmptyData { IsSuccessStatusCode = true, errors = [5, 5] }.HasErrors([5]));
    }

    [Fact]
    public void A_protected_call_needs_a_device_and_then_a_token()
    {
        using var device = new Device(serverUrl: null);
        void Session() => device.Client.GetSession(_ => Assert.Fail("Nothing may be sent."));

        Assert.Equal("Attempt to perform API call without device id.", Assert.Throws<InvalidOperationException>(Session).Message);
        // The reply is not waited for, so the client now has its device id but no token yet, and
        // the next call gets as far as the second check.
        device.Client.Login("device", "maple", null, Constants.AccountTypes.GUEST, null, null, null, null);
        Assert.Equal(
            "Attempt to perform protected API call without login credentials.",
            Assert.Throws<InvalidOperationException>(Session).Message);
    }

    [Fact]
    public void A_client_left_offline_loads_its_own_copy_first_and_then_goes_online_at_once()
    {
        // The test owns the folder because it must outlast the first device, and the finally block
        // removes it even when an assertion fails.
        var folder = Tovarin.Engine.Hosting.HeadlessHost.NewTemporaryFolder();
        try
        {
            using (var before = new Device(serverUrl: null, folder))
            {
                before.LogIn();
                var game = before.Load().userGame;
                game.save_seq = 7;
                Assert.Equal(8u, before.Save(game, "Biscuit").userGame.save_seq);
                before.Client.GoOffline();
                // Saving online took 7 to 8. Both offline saves give 9, so offline play moves the
                // number on just once, and the later world is the one kept.
                Assert.Equal([9u, 9u], new[] { "Pebble", "Domino" }.Select(cat => before.Save(game, cat).userGame.save_seq));
            }

            using var after = new Device(serverUrl: null, folder);
            Assert.True(after.Client.IsFilePresent(CacheKey.OFFLINE));
            after.LogIn();

            var loaded = after.Load();
            // Code 41 comes with the local copy. That load also clears the offline mark, so the
            // next save goes from 9 to 10.
            Assert.Equal([41], loaded.errors);
            Assert.Equal(("Domino", 9u), (loaded.userGameBucket.Cat, loaded.userGame.save_seq));
            Assert.False(after.Client.IsFilePresent(CacheKey.OFFLINE));
            Assert.Equal(10u, after.Save(loaded.userGame, "Domino").userGame.save_seq);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Going_online_without_a_token_does_nothing_and_logging_out_offline_drops_the_queues()
    {
        using var device = new Device(serverUrl: null);
        var client = device.Client;
        device.LogIn();
        client.GoOffline();
        client.SpendHC("Generic", 5, 1, null);
        var token = client.AccessToken;

        // With the token taken away, GoOnline must keep both the queue and the offline mark, or
        // the queued spending would be lost.
        client.AccessToken = "";
        client.GoOnline();
        Assert.True(client.IsFilePresent(CacheKey.SPEND_HC) && client.IsFilePresent(CacheKey.OFFLINE));

        client.AccessToken = token;
        client.Logout();
        Assert.DoesNotContain(Constants.CacheFileNames.Keys, client.IsFilePresent);
    }

    [Fact]
    public void A_queued_call_that_cannot_be_read_is_dropped_and_the_rest_still_go()
    {
        using var device = new Device(serverUrl: null);
        var client = device.Client;
        device.LogIn();
        client.GoOffline();
        // The queue is overwritten with a bare number, which is no call, ahead of one good entry.
        // The bad one must not hold up the good one.
        new ReturnedDataSerialiser().Serialise(
            """[5, {"item":"Generic","cost":-3,"quantity":1,"last_transaction":0}]""", Constants.CacheFileNames[CacheKey.SPEND_HC]);

        device.Host.Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.True(client.UseOnlineMode());
        device.WaitUntil(() => !client.IsFilePresent(CacheKey.SPEND_HC));

        // Adding 0 reads the balance without changing it. It equals the queued cost of -3, so the
        // good entry was applied exactly once.
        Assert.Equal(-3, device.Ask<HCTransactionData>(done => client.AddHC("Generic", 0, done.Invoke)).current_hc);
    }

    [Fact]
    public void A_newer_server_copy_wins_the_load_and_replaces_the_local_one()
    {
        using var server = new TestServer();
        using var first = new Device(server.Address, server.Folder("first"));
        first.LogIn();
        first.Save(first.Load().userGame, "Biscuit");

        // The second device has a folder of its own but the first one's id, so the server lets it
        // into the same account. It loads save 1 and stores save 2, leaving the first device's
        // copy behind.
        using (var second = new Device(server.Address, server.Folder("second"), first.Id))
        {
            second.LogIn();
            second.Save(second.Load().userGame, "Pebble");
        }

        // The second device brought up a host of its own, so the first one's runtime has to be
        // made current before it is used again.
        first.Host.Runtime.MakeCurrent();
        Assert.Equal(("Pebble", 2u), (first.Load().userGameBucket.Cat, first.Client.GetLocalUserData()?.userGame.save_seq));
        Assert.Equal("Pebble", first.Client.GetLocalUserData()?.userGameBucket.Cat);
    }
}
