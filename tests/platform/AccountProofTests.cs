/*
 * Checks that a guest account opens only for the device that made it, using real clients against a
 * local test server. A device keeps its id in two files in its folder, device.id and
 * device.id.copy, so the tests choose who a device is by the folder it opens and by swapping those
 * files. A login with an id that does not own the account is refused with code 52.
 */
namespace Nimbrel.Tests;

public sealed class AccountProofTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no accounts carry over from one to
    /// the next.
    /// </summary>
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Only_the_device_that_made_a_guest_account_finds_it_and_logs_in_to_it()
    {
        using var owner = new Device(server.Address, server.Folder("owner"));
        owner.LogIn();
        owner.Save(owner.Load().userGame, "Biscuit");

        // A stranger who has learnt the account id, from the owner's screen or files, and logs in with it again and again.
        using var stranger = new Device(server.Address, server.Folder("stranger"));
        Assert.Empty(AccountsOf(stranger));
        // Nine tries would show a refusal that gives way after some repeats. The checks after the
        // loop would show one that locks out the owner.
        for (var attempt = 0; attempt < 9; attempt++)
        {
            var refused = stranger.LogIn();
            Assert.Equal([52], refused.errors);
            Assert.Null(refused.access_token);
        }

        Assert.Empty(AccountsOf(stranger));

        // The owner's session outlived all that, and its world is untouched.
        Assert.Equal("Biscuit", owner.Load().userGameBucket.Cat);
        Assert.Equal("maple", Assert.Single(AccountsOf(owner)).userAccount.account_id);
        Assert.Empty(owner.LogIn().errors);
    }

    [Fact]
    public void Over_loopback_the_backend_knows_a_caller_by_its_socket_whatever_device_it_names()
    {
        using var device = new Device(server.Address, server.Folder("owner"));
        device.LogIn();

        // Assert.All passes on an empty list, so there must be requests to look at.
        Assert.NotEmpty(server.Requests);
        Assert.All(server.Requests, request => Assert.Equal("loopback", request.Peer));
    }

    [Theory]
    [InlineData("device.id")]
    [InlineData("device.id.copy")]
    public void Where_the_two_id_files_disagree_the_one_the_server_knows_logs_in_and_the_other_file_comes_to_agree(string strangerIn)
    {
        var (folder, strangerFolder) = (server.Folder("owner"), server.Folder("stranger"));
        using (var owner = new Device(server.Address, folder))
        {
            owner.LogIn();
        }

        // Opening and closing a device is enough to put both id files in its folder.
        new Device(server.Address, strangerFolder).Dispose();

        // Read before the swap, this is the pair that the login must restore, whichever of the two
        // files was overwritten.
        var owned = IdFiles(folder);

        // Nothing else in the folder tells which id is whose: the cached login and café are gone with the mishap.
        foreach (var cached in Directory.GetFiles(folder, "*.save"))
            File.Delete(cached);
        File.Copy(Path.Combine(strangerFolder, strangerIn), Path.Combine(folder, strangerIn), overwrite: true);

        using var again = new Device(server.Address, folder);
        Assert.Empty(again.LogIn().errors);
        Assert.Equal(owned, IdFiles(folder));
    }

    [Fact]
    public void Two_ids_that_the_server_both_refuses_are_left_as_the_player_put_them()
    {
        using (var owner = new Device(server.Address, server.Folder("owner")))
        {
            owner.LogIn();
        }

        var (folder, other) = (server.Folder("stranger"), server.Folder("other"));
        new Device(server.Address, other).Dispose();
        new Device(server.Address, folder).Dispose();
        // The two files now hold different ids and neither is the owner's, so no login can prove
        // one right and neither file may be overwritten.
        File.Copy(Path.Combine(other, "device.id.copy"), Path.Combine(folder, "device.id.copy"), overwrite: true);
        var put = IdFiles(folder);
        using var again = new Device(server.Address, folder);

        Assert.Equal([52], again.LogIn().errors);
        Assert.Equal(put, IdFiles(folder));
    }

    static string IdFiles(string folder) =>
        File.ReadAllText(Path.Combine(folder, "device.id")) + "|" + File.ReadAllText(Path.Combine(folder, "device.id.copy"));

    static List<UserData<Device.Profile>> AccountsOf(Device device) => device.Ask<RecoveredUserData<Device.Profile>>(done =>
        device.Client.RecoverUser(device.Id, done.Invoke)).users;
}
