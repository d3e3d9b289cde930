/*
 * Feeds the client broken or hollow server replies and checks that each call reports failure or a
 * harmless result without spoiling what is cached on disk. Both tests go through AnswersTo, which
 * first fills the caches from a healthy server, then forces the bad reply, sends every call in its
 * table and returns the answers by name.
 */
namespace Nimbrel.Tests;

public class BadReplyTests
{
    /// <summary>
    /// Zero is no HTTP status, so it can mark the case where the connection is cut instead of
    /// answered.
    /// </summary>
    const int Dropped = 0;

    [Theory]
    [InlineData(500, """{"errors":[]}""")]
    [InlineData(Dropped, "")]
    [InlineData(200, "")]
    [InlineData(200, "<html>Sign in to the café's wifi</html>")]
    [InlineData(200, """{"errors":[],"userGame":{"id":1,"save_seq":9""")]
    [InlineData(200, "[1]")]
    [InlineData(200, """{"errors":"many"}""")]
    [InlineData(200, """{"errors":[23],"time":5}""")]
    public void Every_call_fails_once_and_no_cache_file_is_harmed(int status, string body)
    {
        var replies = AnswersTo(status, body);

        // A load is the exception: when the server cannot be heard, the local copy answers.
        Assert.All(replies.Where(reply => reply.Key != "load"), reply => Assert.True(reply.Value.HasErrors(), reply.Key));
        Assert.Equal("Biscuit", ((UserData<Device.World, Device.Profile>)replies["load"]).userGameBucket.Cat);
        // A save reports this code when the connection is cut or the body cannot be read. The 500
        // and the readable reply with code 23 are failures of another kind and must not carry it.
        Assert.Equal(status != 500 && !body.Contains("[23]"), replies["save"].Has(Constants.errors.ERROR_DESERIALISING_ON_RESUME));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"errors":null,"mailItems":null,"newsItems":null,"userGame":null}""")]
    public void A_hollow_reply_is_answered_once_and_never_cached(string body)
    {
        var replies = AnswersTo(200, body);

        // The login counts as failed though the reply names no error, while missing news becomes
        // an empty list that callers can walk through.
        Assert.True(replies["login"].HasErrors());
        Assert.Empty(((NewsData)replies["news"]).newsItems);
    }

    static Dictionary<string, ReturnedData> AnswersTo(int status, string body)
    {
        using var server = new TestServer();
        using var device = new Device(server.Address);
        var client = device.Client;
        // Settings, login and save must all succeed first, because they write the three cache
        // files that Cached reads. A missing file would make it throw.
        device.Ask<JsonData>(done => client.GetSettings(done.Invoke));
        device.LogIn();
        var game = device.Load().userGame;
        device.Save(game, "Biscuit");
        string[] Cached() =>
            [.. new[] { CacheKey.SETTINGS, CacheKey.LOGIN_DATA, CacheKey.USER_DATA }.Select(device.PathOf).Select(File.ReadAllText)];
        var good = Cached();

        server.Forced = BackendReply.Text(body, status);
        if (status == Dropped)
        {
            server.DropConnections();
        }

        // These are only delegates; nothing is sent until Ask runs them one by one below, when the
        // server already misbehaves.
        Dictionary<string, Action<Action<ReturnedData>>> calls = new()
        {
            ["settings"] = done => client.GetSettings(done.Invoke),
            ["login"] = done => client.Login("device", "maple", null, Constants.AccountTypes.GUEST, null, null, null, done.Invoke),
            ["recover"] = done => client.RecoverUser("device", done.Invoke),
            ["link"] = done => client.AddAccount(default, done.Invoke),
            ["session"] = done => client.GetSession(done.Invoke),
            ["erase"] = done => client.EraseAccountData(done.Invoke),
            ["save"] = done => client.SaveUser(null, game, "", done.Invoke),
            ["load"] = done => client.GetUser(done.Invoke),
            ["spend"] = done => client.SpendHC("Generic", 1, 1, done.Invoke),
            ["mail"] = done => client.CheckMailbox(done.Invoke),
            ["read"] = done => client.MarkAsRead(1, done.Invoke),
            ["news"] = done => client.CheckNews(done.Invoke),
            ["coupon"] = done => client.CouponRedeem("X", done.Invoke),
            ["newsletter"] = done =>
                client.SubcribeToNewsletter("a@example.com", "en", Constants.MailingListIDs.CLOVERMEAD, done.Invoke),
            ["counter"] = done => client.PublicCounterCheck("pets", done.Invoke),
            ["counters"] = done => client.PublicCountersCheckAll(done.Invoke),
        };
        var replies = calls.ToDictionary(call => call.Key, call => device.Ask(call.Value));

        // Compared here so that both tests get the check. Even the failed erase must leave the
        // three files word for word as they were.
        Assert.Equal(good, Cached());
        return replies;
    }
}
