/*
 * Damages, deletes or restores the files device.id and device.id.copy between two launches and
 * checks what the next launch makes of them. Played prepares a café, with or without a loopback
 * server, and quits; Lose then harms the files, and Relaunch starts the game on the same data
 * folder. The server keeps its accounts in a folder of its own, so they outlast whatever happens
 * to the device.
 */
using Pawlour.StandIns;

namespace Pawlour.Tests.Boot;

/// <summary>The backend knows a guest by the device that made the account, and the device's id lives in the data folder.</summary>
public sealed class DeviceIdTests : IDisposable
{
    readonly string serverFolder = HeadlessHost.NewTemporaryFolder();
    readonly LoopbackServer server;

    public DeviceIdTests() => server = new(new LocalBackend(serverFolder, () => HeadlessHost.DefaultStart).Handle);

    public void Dispose()
    {
        // The server goes first, so that it is no longer using the folder when that is deleted.
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    /// <summary>
    /// Without a server the café opens even when both files are gone. With one, each row leaves a
    /// good copy from which the id can be recovered.
    /// </summary>
    [Theory]
    [InlineData(false, "device.id")]
    [InlineData(false, "a letter of device.id")]
    [InlineData(false, "device.id and device.id.copy")]
    [InlineData(true, "device.id")]
    [InlineData(true, "a letter of device.id")]
    [InlineData(true, "device.id.copy")]
    public void A_lost_or_garbled_device_id_still_opens_the_cafe(bool inTheCloud, string lost)
    {
        using var player = Played(inTheCloud);
        var fish = player.Balance(Currency.SC);

        Lose(player.DataFolder, lost);
        player.Relaunch(killed: true);

        player.WaitForServer(() => player.IsCafeOpen);
        Assert.Equal(fish, player.Balance(Currency.SC));
    }

    [Fact]
    public void A_server_that_no_longer_knows_the_device_says_so_and_the_game_closes_with_nothing_deleted()
    {
        using var player = Played(inTheCloud: true);
        Lose(player.DataFolder, "device.id and device.id.copy");
        // The id files are left out because they are the ones just deleted. ToList fixes the list
        // now, before the relaunch can change the folder.
        var files = Directory.GetFiles(player.DataFolder).Where(path => !path.Contains("device.id")).Order().ToList();
        player.Relaunch(killed: true);

        player.WaitForServer(() => player.Sees("The server no longer knows this device"));
        Assert.True(player.Sees(player.DataFolder));
        Assert.True(player.Sees("Close"));
        player.Tap("AcceptButton");
        Assert.True(player.Runtime.IsQuitRequested);
        Assert.DoesNotContain(files, path => !File.Exists(path));
    }

    [Theory]
    [InlineData("device.id")]
    [InlineData("device.id.copy")]
    public void An_id_put_back_from_a_backup_opens_the_cafe_and_the_stranger_id_made_meanwhile_gives_way(string restored)
    {
        using var player = Played(inTheCloud: true);
        var fish = player.Balance(Currency.SC);
        var backup = Directory.GetFiles(player.DataFolder, "device.id*").ToDictionary(path => path, File.ReadAllBytes);
        Lose(player.DataFolder, "device.id and device.id.copy");
        player.Relaunch(killed: true);
        player.WaitForServer(() => player.Sees("The server no longer knows this device"));

        var path = Path.Combine(player.DataFolder, restored);
        // Only one of the two files is put back; the other still holds what the relaunch made, if
        // anything.
        File.WriteAllBytes(path, backup[path]);
        player.Relaunch(killed: true);

        player.WaitForServer(() => player.IsCafeOpen);
        Assert.Equal(fish, player.Balance(Currency.SC));
        // Both files must end up with their old bytes, so the restored id also replaces the
        // stranger in the other file.
        Assert.All(backup, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    static void Lose(string folder, string lost)
    {
        var id = Path.Combine(folder, "device.id");
        // Changes the first character and keeps the length: "a1f" becomes "b1f", and "71f" becomes
        // "a1f".
        if (lost == "a letter of device.id")
            File.WriteAllText(id, File.ReadAllText(id) is var text && text[0] == 'a' ? "b" + text[1..] : "a" + text[1..]);
        else
            foreach (var name in lost.Split(" and "))
                File.Delete(Path.Combine(folder, name));
    }

    /// <summary>
    /// Returns a player whose game has already quit, so callers can alter its files before they
    /// relaunch; they also dispose it.
    /// </summary>
    Player Played(bool inTheCloud)
    {
        var player = Player.Launching(new LaunchOptions(Server: inTheCloud ? new Uri(server.Address) : null));
        player.ConsentAndWaitForServer();
        if (inTheCloud)
            player.ReadWelcomeMail();
        else
            player.Answer();

        // The extra fish set this café apart from a fresh one, so an equal balance later shows
        // that the same café came back.
        player.Earn(1000);
        player.Runtime.Quit();
        return player;
    }
}
