namespace Nimbrel.Tests;

public sealed class AccountProofTests : IDisposable
{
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

    static List<UserData<Device.Profile>> AccountsOf(Device device) => device.Ask<RecoveredUserData<Device.Profile>>(done =>
        device.Client.RecoverUser(device.Id, done.Invoke)).users;
}
