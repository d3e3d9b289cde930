/*
 * Drives a client against a loopback backend and checks when the cached café survives, is moved to
 * a numbered path or gives way to the server's. The constructor logs in and saves twice, so a test
 * begins with Pebble at save_seq 2 and nothing in told. It then upsets one side, by restarting the
 * server, forcing its reply or altering the local file, or has the device load, log in or log out.
 * The outcome is read from the loaded data, the files on disk and told, which the Kept event
 * fills.
 */
namespace Nimbrel.Tests;

/// <summary>The device's copy of a café is never deleted without being kept aside, and each copy kept is told of.</summary>
public sealed class KeptCopyTests : IDisposable
{
    readonly TestServer server = new();
    readonly Device device;
    readonly List<(string Path, KeptCopyReason Reason)> told = [];

    public KeptCopyTests()
    {
        device = new Device(server.Address);
        // Subscribed before the first login, so a copy kept during set-up would also land in told
        // and fail the tests that expect it empty or with a single entry.
        KeptCopies.Current.Kept += (path, reason) => told.Add((path, reason));
        device.LogIn();
        var game = device.Load().userGame;
        device.Save(game, "Biscuit");
        device.Save(game, "Pebble");
    }

    string LocalCopy => device.PathOf(CacheKey.USER_DATA);

    public void Dispose()
    {
        device.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_server_that_started_afresh_makes_a_new_account_in_which_the_cafe_carries_on_and_the_old_copy_is_kept()
    {
        var bytes = File.ReadAllBytes(LocalCopy);
        // The folder goes first, so the backend that Start creates finds no accounts. Start reuses
        // the old port, which keeps the address held by the device valid.
        Directory.Delete(server.Folder("server"), recursive: true);
        server.Start();

        Assert.False(device.LogIn().HasErrors());
        var loaded = device.Load();
        Assert.Equal(("Pebble", 2u), (loaded.userGameBucket.Cat, loaded.userGame.save_seq));
        var (path, reason) = Assert.Single(told);
        Assert.Equal((KeptCopies.PathOf(1), KeptCopyReason.CarriedOver), (path, reason));
        Assert.Equal(bytes, File.ReadAllBytes(path));

        // The next save puts it on the new account: without the device's copy, the server's is the café.
        Assert.False(device.Save(loaded.userGame, "Pebble").HasErrors());
        File.Delete(LocalCopy);
        Assert.Equal("Pebble", device.Load().userGameBucket.Cat);
    }

    [Fact]
    public void Another_account_logged_in_on_the_device_never_takes_its_cafe()
    {
        Assert.False(device.LogIn("juniper").HasErrors());

        Assert.Equal("", device.Load().userGameBucket.Cat);
        Assert.Equal((KeptCopies.PathOf(1), KeptCopyReason.OtherAccount), Assert.Single(told));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-4)]
    public void A_damaged_digit_in_the_local_copy_keeps_it_aside_and_the_server_copy_loads(int at)
    {
        var bytes = File.ReadAllBytes(LocalCopy);
        // A negative position counts from the end: in a file of 200 bytes, -4 becomes index 196.
        var index = at < 0 ? bytes.Length + at : at;
        // A 9 wraps to 0 and a 3 becomes 4, so a digit stays a digit: the file keeps its length
        // and shape, and only a value is wrong.
        bytes[index] = (byte)(bytes[index] == '9' ? '0' : bytes[index] + 1);
        File.WriteAllBytes(LocalCopy, bytes);

        var loaded = device.Load();

        Assert.Equal(("Pebble", 2u), (loaded.userGameBucket.Cat, loaded.userGame.save_seq));
        Assert.Equal([(KeptCopies.PathOf(1), KeptCopyReason.Damaged)], told);
        Assert.Equal(bytes, File.ReadAllBytes(KeptCopies.PathOf(1)));
    }

    [Theory]
    [InlineData("\"x\"")]
    [InlineData("-1")]
    [InlineData("1e99")]
    [InlineData("{}")]
    public void A_misshapen_sequence_from_the_server_leaves_the_local_copy_to_load(string sequence)
    {
        // With three dollar signs a placeholder needs three braces, so the closing }} of the JSON
        // stays literal. For -1 the reply holds "save_seq":-1 and a blank Cat.
        server.Forced = BackendReply.Text($$$"""{"userGame":{"id":1,"save_seq":{{{sequence}}}},"userGameBucket":{"Cat":""}}""");

        var loaded = device.Load();

        Assert.Equal(("Pebble", 2u), (loaded.userGameBucket.Cat, loaded.userGame.save_seq));
        Assert.False(loaded.HasErrors());
        Assert.Empty(told);
    }

    [Theory]
    [InlineData(",\"userGameBucket\":{}")]
    [InlineData(",\"userGameBucket\":{\"Cat\":\"\"}")]
    [InlineData(",\"userGameBucket\":null")]
    [InlineData("")]
    public void A_blank_or_missing_world_with_a_higher_number_never_replaces_the_cafe_which_goes_up_with_the_next_save(string world)
    {
        var bytes = File.ReadAllBytes(LocalCopy);
        // Each non-empty world brings its own leading comma, so the empty case is still valid
        // JSON, with no userGameBucket at all.
        server.Forced = BackendReply.Text($$"""{"userGame":{"id":1,"save_seq":102}{{world}}}""");

        var loaded = device.Load();

        // The name comes from the local copy and the number from the reply, while the file itself
        // must stay untouched until a save.
        Assert.Equal(("Pebble", 102u), (loaded.userGameBucket.Cat, loaded.userGame.save_seq));
        Assert.False(loaded.HasErrors());
        Assert.Equal(bytes, File.ReadAllBytes(LocalCopy));
        Assert.Empty(told);

        // The real server never sent that copy; told that it holds save 102, it takes the café as 103.
        server.Forced = null;
        Assert.Empty(device.Save(loaded.userGame, null).errors);
        Assert.Equal(("Pebble", 103u), (device.Load().userGameBucket.Cat, device.Load().userGame.save_seq));
    }

    [Fact]
    public void A_real_cafe_with_a_higher_number_loads_and_the_local_one_is_kept()
    {
        var bytes = File.ReadAllBytes(LocalCopy);
        server.Forced = BackendReply.Text("""{"userGame":{"id":1,"save_seq":99},"userGameBucket":{"Cat":"Tabby"}}""");

        // Two loads, yet told must end with one entry: once Tabby at 99 is in place, loading it
        // again keeps nothing aside.
        Assert.Equal(("Tabby", 99u), (device.Load().userGameBucket.Cat, device.Load().userGame.save_seq));

        Assert.Equal([(KeptCopies.PathOf(1), KeptCopyReason.ReplacedByServer)], told);
        Assert.Equal(bytes, File.ReadAllBytes(KeptCopies.PathOf(1)));
    }

    [Fact]
    public void Logging_out_keeps_the_cafe_and_a_copy_never_goes_over_another()
    {
        // Path 1 is taken beforehand, so the café must go to path 2 and leave the first file as it
        // was.
        File.WriteAllText(KeptCopies.PathOf(1), "an older copy");
        device.Client.Logout();

        Assert.False(File.Exists(LocalCopy));
        Assert.Equal("an older copy", File.ReadAllText(KeptCopies.PathOf(1)));
        Assert.Equal([(KeptCopies.PathOf(2), KeptCopyReason.LoggedOut)], told);
    }
}
