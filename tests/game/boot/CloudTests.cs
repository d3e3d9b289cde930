using System.Text.Json.Nodes;
using Pawlour.StandIns;

namespace Pawlour.Tests.Boot;

public sealed class CloudTests : IDisposable
{
    readonly string serverFolder = HeadlessHost.NewTemporaryFolder();
    LoopbackServer server;

    public CloudTests() => server = Serve(port: 0);

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
    }

    [Fact]
    public void Play_goes_on_while_the_server_is_down_and_nothing_is_lost()
    {
        using var player = Player.Launching(new LaunchOptions(Server: new Uri(server.Address)));
        player.ConsentAndWaitForServer();

        // The welcome is paid first, so that a mail check's timing can't move the balance between the two launches.
        player.ReadWelcomeMail();
        var offlineIcon = player.Find<OfflineModeIconBehaviour>().Icon;
        Assert.False(offlineIcon.Enabled);

        server.Dispose();
        player.WaitForServer(() => offlineIcon.Enabled);
        player.Earn(1000);
        player.Minimise(TimeSpan.FromMinutes(1));

        var savesBefore = player.TimesLogged("Saved Data at");
        server = Serve(server.Port);
        player.WaitForServer(() => !offlineIcon.Enabled && player.TimesLogged("Saved Data at") > savesBefore);

        // Without the device's own copy, what comes back can only be the server's.
        var fish = player.Balance(Currency.SC);
        player.Get<PlatformServer>().DeleteCacheFile(CacheKey.USER_DATA);
        player.Relaunch(killed: true);
        player.WaitForServer(() => player.IsCafeOpen);
        Assert.InRange(player.Balance(Currency.SC), 1055, fish);
    }

    [Fact]
    public void A_server_that_starts_afresh_opens_a_new_account_in_which_the_cafe_carries_on_and_goes_up_again()
    {
        using var player = Player.Launching(new LaunchOptions(Server: new Uri(server.Address)));
        player.ConsentAndWaitForServer();
        player.ReadWelcomeMail();
        player.Earn(1000);
        var fish = player.Balance(Currency.SC);
        player.Runtime.Quit();

        server.Dispose();
        Directory.Delete(serverFolder, recursive: true);
        server = Serve(server.Port);
        player.Relaunch(killed: true);

        // The player consented on this device, and the café that carries on holds it.
        player.WaitForServer(() => player.IsCafeOpen);
        var kept = Path.Combine(player.DataFolder, "KeptUserData.save");
        player.WaitForServer(() => player.Sees("your café carries on in it"));
        Assert.True(player.Sees(kept));
        Assert.True(File.Exists(kept));
        Assert.Equal(fish, player.Balance(Currency.SC));
        CafeGoesUpAgain(player, fish);
    }

    [Fact]
    public void An_account_the_server_let_go_while_the_cafe_plays_is_logged_in_again_and_the_cafe_carries_on_each_time()
    {
        using var player = Player.Launching(new LaunchOptions(Server: new Uri(server.Address)));
        player.ConsentAndWaitForServer();
        player.ReadWelcomeMail();
        player.Earn(1000);
        var fish = player.Balance(Currency.SC);

        LetTheAccountGo(player);

        player.WaitForServer(() => player.IsCafeOpen);
        var kept = Path.Combine(player.DataFolder, "KeptUserData.save");
        player.WaitForServer(() => player.Sees("your café carries on in it"));
        Assert.True(File.Exists(kept));
        Assert.Equal(fish, player.Balance(Currency.SC));
        CafeGoesUpAgain(player, fish);

        // Let go once more: the player is told of the new copy alone, though the game started over again.
        player.Back();
        LetTheAccountGo(player);
        player.WaitForServer(() => player.IsCafeOpen && player.Sees("your café carries on in it"));
        player.Wait(1);
        Assert.True(player.Sees(Path.Combine(player.DataFolder, "KeptUserData.2.save")));
        Assert.False(player.Sees(kept));
        Assert.Equal(fish, player.Balance(Currency.SC));
    }

    /// <summary>
    /// While the café plays, the server lets its account go, as it does on a short disk, so the session's token opens
    /// nothing; at the next save the player is told that the game signs in again.
    /// </summary>
    void LetTheAccountGo(Player player)
    {
        server.Dispose();
        Array.ForEach(Directory.GetFiles(Path.Combine(serverFolder, "users")), File.Delete);
        server = Serve(server.Port);
        player.Get<PersistenceManager>().SaveGame();
        player.WaitForServer(() => player.Sees("Signing In Again"));
        // A press while the dialogue is still coming up is not an answer; the player presses once it is there.
        player.DismissDialogue();
    }

    /// <summary>The next save puts the café on the server's new account, the one account it holds.</summary>
    void CafeGoesUpAgain(Player player, long fish)
    {
        var saves = player.TimesLogged("Saved Data at");
        player.Get<PersistenceManager>().SaveGame();
        player.WaitForServer(() => player.TimesLogged("Saved Data at") > saves);
        // An account's file may be being written again beside it just then.
        var account = Assert.Single(Directory.GetFiles(Path.Combine(serverFolder, "users"), "*.json"));
        var world = JsonNode.Parse(File.ReadAllText(account))!.ToJsonString();
        Assert.Contains($"{fish}", world, StringComparison.Ordinal);
    }

    [Fact]
    public void An_older_copy_of_the_cafe_put_back_on_the_device_gives_way_to_its_newer_save_on_the_server_and_is_kept()
    {
        using var player = Player.Launching(new LaunchOptions(Server: new Uri(server.Address)));
        player.ConsentAndWaitForServer();
        player.ReadWelcomeMail();
        player.Runtime.Quit();
        var backup = Directory.GetFiles(player.DataFolder, "*.save").ToDictionary(path => path, File.ReadAllBytes);

        player.Relaunch(killed: true);
        player.WaitForServer(() => player.IsCafeOpen);
        player.Earn(1000);
        var fish = player.Balance(Currency.SC);

        // Quitting does not wait for the server, and on a busy machine its reply may come too late for the fish to get there.
        var saved = false;
        player.Get<PersistenceManager>().SaveGame(() => saved = true);
        player.WaitForServer(() => saved);
        player.Runtime.Quit();

        // The player puts back the device's files from a backup taken before those fish.
        foreach (var (path, bytes) in backup)
            File.WriteAllBytes(path, bytes);
        player.Relaunch(killed: true);
        player.WaitForServer(() => player.IsCafeOpen);

        var kept = Path.Combine(player.DataFolder, "KeptUserData.save");
        player.WaitForServer(() => player.Sees(kept));
        Assert.True(player.Sees("a newer save of your café") && !player.Sees("different café"));
        Assert.Equal(fish, player.Balance(Currency.SC));
        var keptBytes = File.ReadAllBytes(kept);
        Assert.Contains(backup.Values, bytes => bytes.AsSpan().SequenceEqual(keptBytes));
    }

    [Fact]
    public void A_last_save_that_never_reached_the_server_is_still_there_at_the_next_launch()
    {
        using var player = Player.NewGame(BootVerbs.CloudSaves);
        player.Consent();
        player.WaitForCafe();
        player.ReadWelcomeMail();
        player.Earn(22);

        player.Intercept(_ => BackendReply.Text("", status: 503));
        player.Quit();

        Assert.Equal(77, player.Balance(Currency.SC));
    }

    [Theory]
    [InlineData(Constants.errors.ERROR_SESSION_REGAINED, 1, "Open Elsewhere", true)]
    [InlineData(Constants.errors.ERROR_UPDATING_USER, 4, "Oh, Whiskers!", false)]
    public void A_refused_save_is_retried_unless_it_calls_for_a_restart(Constants.errors code, int attempts, string title, bool restarts)
    {
        using var player = Player.NewGame(BootVerbs.CloudSaves);
        player.Consent();
        player.WaitForCafe();
        player.ReadWelcomeMail();
        var (cafe, saves) = (player.Host.Scene, 0);
        player.Intercept(request =>
            request.Header("save-seq") != "" && ++saves <= attempts ? BackendReply.Text($$"""{"errors":[{{(int)code}}]}""") : null);

        player.Get<PersistenceManager>().SaveGame();
        player.WaitUntil(() => player.Sees(title));
        Assert.Equal(attempts, saves);

        player.Wait(1);
        player.Back();
        player.WaitUntil(() => saves > attempts && player.IsCafeOpen, seconds: 10);
        Assert.Equal(restarts, player.Host.Scene != cafe);
    }

    [Fact]
    public void Play_after_the_server_has_spent_its_save_numbers_stays_on_the_device()
    {
        using var player = Player.NewGame(BootVerbs.CloudSaves);
        player.Consent();
        player.WaitForCafe();
        player.ReadWelcomeMail();

        // The server comes back with the last number there is, as a broken or hostile one might.
        player.Relaunch();
        foreach (var path in Directory.GetFiles(Path.Combine(player.DataFolder, "backend", "users")))
        {
            var stored = JsonNode.Parse(File.ReadAllText(path))!;
            stored["SaveSequence"] = uint.MaxValue;
            File.WriteAllText(path, stored.ToJsonString());
        }

        player.Intercept(_ => null);
        player.WaitForCafe();
        player.Earn(500);
        var fish = player.Balance(Currency.SC);
        player.Quit();

        Assert.Equal(fish, player.Balance(Currency.SC));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData(null)]
    [InlineData("""{"InventoryInstance":{"Level":2,"XP":10}}""")]
    [InlineData("""{"InventoryInstance":{"Level":9},"CatInstanceDB":null,"FurnitureInstanceDB":{}}""")]
    public void A_blank_or_missing_cafe_under_a_higher_number_gives_way_to_the_played_one_which_goes_back_up(string? world)
    {
        var (player, path, blankAt, fish) = PlayedCafeWithTheServerHolding(world);
        using (player)
        {
            Assert.False(player.Sees("Your café is kept safe"));
            Assert.Empty(Directory.GetFiles(player.DataFolder, "Kept*"));
            AssertGoesBackUp(player, path, blankAt, fish);
        }
    }

    [Fact]
    public void A_cafe_with_less_experience_under_a_higher_number_is_kept_aside_and_the_played_one_goes_back_up()
    {
        var (player, path, olderAt, fish) = PlayedCafeWithTheServerHolding(
            """{"InventoryInstance":{"XP":1,"Level":1,"SC":1},"CatInstanceDB":{},"FurnitureInstanceDB":{}}""");
        using (player)
        {
            var kept = Path.Combine(player.DataFolder, "KeptUserData.save");
            player.WaitForServer(() => player.Sees("Your café is kept safe"));
            Assert.True(player.Sees(kept));
            Assert.Single(Directory.GetFiles(player.DataFolder, "Kept*"));
            AssertGoesBackUp(player, path, olderAt, fish);
        }
    }

    /// <summary>A café played by the screen, then a server that comes back with the given world far above its number.</summary>
    static (Player Player, string Path, uint At, long Fish) PlayedCafeWithTheServerHolding(string? world)
    {
        var player = Player.NewGame(BootVerbs.CloudSaves);
        player.Consent();
        player.WaitForCafe();
        player.ReadWelcomeMail();
        for (var step = 0; step < 8; step++)
            player.FollowTheScreen();
        Assert.False(PlayedCafe.IsUnplayed(player.World.ToJson()));
        player.Earn(1000);
        var fish = player.Balance(Currency.SC);

        // The server comes back holding little or nothing under a number far above the café's, as a broken or hostile one might.
        player.Relaunch();
        var path = Assert.Single(Directory.GetFiles(Path.Combine(player.DataFolder, "backend", "users")));
        var stored = JsonNode.Parse(File.ReadAllText(path))!;
        var at = stored["SaveSequence"]!.GetValue<uint>() + 100;
        (stored["SaveSequence"], stored["World"]) = (at, world == null ? null : JsonNode.Parse(world));
        File.WriteAllText(path, stored.ToJsonString());

        player.Intercept(_ => null);
        player.WaitForCafe();
        Assert.Equal(fish, player.Balance(Currency.SC));
        return (player, path, at, fish);
    }

    static void AssertGoesBackUp(Player player, string path, uint above, long fish)
    {
        player.Get<PersistenceManager>().SaveGame();
        player.WaitUntil(() => JsonNode.Parse(File.ReadAllText(path))!["SaveSequence"]!.GetValue<uint>() > above);
        var saved = JsonNode.Parse(File.ReadAllText(path))!["World"]!["InventoryInstance"]!["SC"]!.GetValue<long>();
        Assert.InRange(saved, fish, long.MaxValue);
    }

    LoopbackServer Serve(int port) => new(new LocalBackend(serverFolder, () => HeadlessHost.DefaultStart).Handle, port);
}
