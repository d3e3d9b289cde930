/*
 * Checks what the client answers from its files when the network is gone, and how it treats files
 * that are busy, damaged or unwritable. The device has no server URL, so its transport is an
 * InProcessTransport whose IsReachable flag the tests switch. A test usually fills the cache while
 * online, then cuts the network or spoils a file and asks again.
 */
namespace Nimbrel.Tests;

public sealed class OfflineTests : IDisposable
{
    readonly Device device = new(serverUrl: null);

    static InProcessTransport Network => (InProcessTransport)PlatformServices.Current.Transport;

    public void Dispose() => device.Dispose();

    [Fact]
    public void Without_a_network_the_cache_answers_and_only_for_its_own_account()
    {
        Network.IsReachable = false;
        // Nothing is cached yet, so error 42 comes back; the later online call fills the cache
        // that answers afterwards.
        Assert.Equal([42], Settings().errors);
        Network.IsReachable = true;
        var settings = Settings().jsonString;
        var token = device.LogIn().access_token;
        Network.IsReachable = false;

        Assert.Equal(settings, Settings().jsonString);
        Assert.Equal(token, device.LogIn().access_token);
        var stranger = device.LogIn("stranger");
        Assert.Equal([42], stranger.errors);
        Assert.Null(stranger.access_token);
    }

    [Fact]
    public void The_client_stays_offline_for_more_than_thirty_seconds()
    {
        device.LogIn();
        device.Client.GoOffline();

        // The limit is strict: at exactly 30 seconds the client is still offline, and at 31 it is
        // online again.
        device.Host.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.False(device.Client.UseOnlineMode());
        device.Host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(device.Client.UseOnlineMode());
    }

    [Fact]
    public void An_offline_save_that_cannot_be_written_says_so_and_keeps_the_last_one()
    {
        device.LogIn();
        var game = device.Load().userGame;
        device.Save(game, "Biscuit");
        Network.IsReachable = false;
        // A directory where the temporary file would go makes the write fail. The number must then
        // stay at 1, in step with the Biscuit still on disk.
        Directory.CreateDirectory(device.PathOf(CacheKey.USER_DATA) + ".tmp");

        Assert.True(device.Save(game, "Pebble").HasErrors(inOfflineMode: true));
        Assert.Equal((1u, "Biscuit"), (game.save_seq, device.Load().userGameBucket.Cat));
    }

    [Fact]
    public void A_local_copy_that_is_busy_fails_the_load_and_a_damaged_one_gives_way_to_the_server()
    {
        device.LogIn();
        device.Save(device.Load().userGame, "Biscuit");
        var path = device.PathOf(CacheKey.USER_DATA);
        var stored = File.ReadAllText(path);

        // Opening with FileShare.None makes the client's own read fail. That must end in an error,
        // not in the server's copy overwriting a file that is merely busy.
        using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.True(device.Load().HasErrors());
        }

        Assert.Equal(stored, File.ReadAllText(path));
        // Dropping the last character damages the copy, and this time the server's is used.
        File.WriteAllText(path, stored[..^1]);
        Assert.Equal("Biscuit", device.Load().userGameBucket.Cat);
    }

    [Fact]
    public void Cache_files_keep_their_names_and_format()
    {
        // Pinned so that the literals below do not vary with the machine. They fix the names and
        // format that existing cache files rely on.
        PlatformServices.Current.DeviceIdentifier = "device";
        Assert.Equal("/84116890f23e7244177e440dabd99c4b.save", Constants.HashedFileName("userData"));

        device.Client.GoOffline();
        var path = Path.Combine(device.Host.Runtime.DataFolder, "offline.save");
        Assert.Equal("118237091010092250225127141115121146116048066216", File.ReadAllText(path));

        // An empty file must be both reported by an exception and deleted.
        File.WriteAllText(path, "");
        Assert.Throws<InvalidDataException>(() => new ReturnedDataSerialiser().Deserialise("/offline.save"));
        Assert.False(File.Exists(path));
    }

    JsonData Settings() => device.Ask<JsonData>(done => device.Client.GetSettings(done.Invoke));
}
