/*
 * Plays the game's start through a simulated player and backend, up to the open cafe or to
 * whatever holds it up: failed requests, a refused account, an old build, a broken account file.
 * Each test makes its own Player, then taps buttons and waits for what is shown. Where the backend
 * must misbehave, a reply handler is set before the first wait; it counts matching requests in
 * captured locals, and returning null leaves a request to its usual reply.
 */
using Pawlour.StandIns;
using static Pawlour.Tests.Boot.BootVerbs;

namespace Pawlour.Tests.Boot;

public sealed class LoginTests
{
    [Theory]
    [InlineData("/settings")]
    [InlineData("/findByDeviceId")]
    [InlineData("/loginNative")]
    [InlineData("/user")]
    public void A_failing_step_is_retried_three_times_in_silence_and_then_by_the_player(string path)
    {
        using var player = Player.Launching(CloudSaves);
        var attempts = 0;
        // The path is tested before the count is raised, so requests of other steps leave it
        // alone. Attempts 1 to 5 get a 500 and the sixth goes through.
        player.Intercept(request => request.Path.EndsWith(path) && ++attempts <= 5 ? BackendReply.Text("", status: 500) : null);

        player.Find(LoginDialogue);
        // One first try and three silent retries make four. A tap then buys a single try: the
        // fifth fails and brings the dialogue straight back, with no new silent round.
        Assert.Equal(4, attempts);
        player.Tap("AcceptButton");
        player.Find(LoginDialogue);
        Assert.Equal(5, attempts);

        player.Tap("AcceptButton");
        player.Consent();
        player.WaitForCafe();
    }

    [Fact]
    public void A_server_that_opens_no_new_account_just_now_says_so_plainly_and_the_game_closes_without_asking_again()
    {
        using var player = Player.Launching(CloudSaves);
        var logins = 0;
        // The count is raised before it is compared, so this refuses every login; a second one
        // would show up in the final count.
        player.Intercept(request => request.Path.EndsWith("/loginNative") && ++logins > 0 ? BackendReply.Refused(Refusal.AccountNotCreated) : null);

        player.Find(LoginDialogue);
        Assert.True(player.Sees("No Room Just Now"));
        Assert.False(player.Sees("did not expect"));
        player.Tap("AcceptButton");

        Assert.True(player.Runtime.IsQuitRequested);
        Assert.Equal(1, logins);
    }

    [Fact]
    public void Failures_of_different_steps_add_up_and_a_success_between_them_forgives_none()
    {
        using var player = Player.Launching(CloudSaves);
        var (settings, logins) = (0, 0);
        player.Intercept(request =>
            (request.Path.EndsWith("/settings") && ++settings <= 2) || (request.Path.EndsWith("/loginNative") && ++logins <= 2)
                ? BackendReply.Text("", status: 500)
                : null);

        player.Find(LoginDialogue);
        // Settings failed twice and passed on its third request, then login failed twice: 2 + 2 =
        // 4 failures, the total that also brings the dialogue when one step fails alone. Had the
        // success cleared the count, login would have been tried again in silence.
        Assert.Equal((3, 2), (settings, logins));

        player.Tap("AcceptButton");
        player.Consent();
        player.WaitForCafe();
    }

    [Fact]
    public void Retry_still_works_when_the_retry_before_it_failed_at_once()
    {
        using var player = Player.Launching(CloudSaves);
        var network = player.Intercept(_ => null);
        network.IsReachable = false;

        // Past the seventh failure, which starts the count again.
        for (var i = 0; i < 5; i++)
            player.Tap("AcceptButton");

        network.IsReachable = true;
        player.Tap("AcceptButton");
        player.Consent();
    }

    /// <summary>
    /// The rows fit a build numbered 22. A least version of 23 makes the update compulsory, while a
    /// wanted version of 23 alone only offers it. The last two rows still show the notice but must
    /// open nothing, as their address is not a web one.
    /// </summary>
    [Theory]
    [InlineData(22, 22, "https://store.example/pawlour", null, 0)]
    [InlineData(22, 23, "https://store.example/pawlour", "Update Ready", 1)]
    [InlineData(23, 23, "https://store.example/pawlour", "Update Needed", 1)]
    [InlineData(23, 23, "file:///usr/bin/true", "Update Needed", 0)]
    [InlineData(23, 23, "--help", "Update Needed", 0)]
    public void An_old_build_is_sent_to_the_store_but_only_by_a_web_address(
        int least, int wanted, string store, string? notice, int opened)
    {
        using var player = Player.Launching();
        player.ServeSettings(new
        {
            time = 1_800_000_000,
            min_version_android = least,
            recommended_version_android = wanted,
            store_url_android = store,
        });
        if (notice != null)
        {
            player.WaitUntil(() => player.Sees(notice));
            player.Tap("AcceptButton");
            Assert.Equal(least <= 22, player.IsShown("CancelButton"));
            if (least <= 22)
                player.Tap("CancelButton");
        }

        Assert.Equal(opened, player.Opened.Count);
        // A compulsory update must keep the start from getting this far, so those rows wait out
        // the full three seconds before they pass.
        Assert.Equal(least <= 22, player.TryWaitUntil(() => player.IsShown("SubmitButton"), seconds: 3));
    }

    [Fact]
    public void The_local_backend_publishes_a_manifest_under_the_games_own_key()
    {
        using var player = Player.WithSave(Saves.Level(2), new LaunchOptions("""{"DownloadDLC":true,"ContentKey":"sixteenwhiskers!"}"""));

        Assert.True(player.Get<DataManager>().LoadDLCManifest());
        Assert.Equal(0, player.TimesLogged("Error during get"));
    }

    [Fact]
    public void Consent_is_remembered_after_a_run_that_ended_offline()
    {
        using var player = Player.WithSave(Saves.Level(2));

        player.Get<PlatformServer>().GoOffline();
        player.Quit();

        Assert.Equal(0, player.TimesLogged("Remote error"));
    }

    [Fact]
    public void A_download_that_keeps_failing_waits_for_the_player_and_then_goes_on()
    {
        using var player = Player.Launching(new LaunchOptions("""{"DownloadDLC":true}"""));
        var attempts = 0;
        player.Intercept(request => request.Path.EndsWith(DLCManager.MANIFEST_ASSET_NAME) && ++attempts <= 4 ? BackendReply.NotFound : null);

        player.WaitUntil(() => player.Sees("Retry Update"));
        // The manifest too gets one try and three silent retries; the tap below makes the fifth
        // request, the first to be let through.
        Assert.Equal(4, attempts);
        player.Tap("AcceptButton");
        player.Consent();
        player.WaitForCafe();
    }

    [Fact]
    public void After_a_logout_the_cloud_cafe_is_found_again_among_the_devices_accounts()
    {
        using var player = Player.NewGame(CloudSaves);
        player.Consent();
        player.WaitForCafe();
        player.ReadWelcomeMail();
        player.Earn(22);
        // Saved before the logout, so that the 22 just earned is part of what the recovery has to
        // bring back.
        player.Get<GameManager>().SaveFromLogout();
        player.Get<GameLoadManager>().Logout();

        player.Tap("LoginButton");
        player.Tap("RecoverButton");
        player.Back();
        player.Back();
        Assert.True(player.IsShown("NewGameButton"));
        Assert.False(player.Runtime.IsQuitRequested);

        player.Tap("LoginButton");
        player.Tap("RecoverButton");
        player.Tap("DeviceAccountCard");
        player.WaitForCafe();
        // The 22 earned came on top of 55 already held. A new game shows 5 in the escape test
        // below, so 77 tells the recovered cafe from a fresh one.
        Assert.Equal(77, player.Balance(Currency.SC));
        // With no save file on the disk, the balance did not come from a local save.
        Assert.False(File.Exists(player.SavePath));
    }

    [Fact]
    public void Escape_on_the_login_screen_puts_the_game_aside_and_it_carries_on_from_there_when_restored()
    {
        using var player = Player.NewGame();
        player.Back();
        Assert.True(player.IsMinimised);
        Assert.False(player.Runtime.IsQuitRequested);

        player.Restore(TimeSpan.FromMinutes(5));
        player.Consent();
        player.WaitForCafe();
        Assert.Equal(5, player.Balance(Currency.SC));
    }

    /// <summary>
    /// The first two texts are not valid JSON. The third parses but names another account, which
    /// must not win over the key chain.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("""{"UserID":"","AccountID":"somebody else"}""")]
    public void The_key_chain_stands_in_for_a_broken_account_file(string text)
    {
        using var player = Player.WithSave(Saves.Level(2));
        var (id, token) = (player.Get<PlayerAccountManager>().AccountID, player.Get<PlatformServer>().AccessToken!);
        Assert.DoesNotContain(token, File.ReadAllText(LoginManager.SavePath));
        Assert.DoesNotContain(player.Host.Log, entry => entry.Message.Contains(token));

        File.WriteAllText(LoginManager.SavePath, text);
        player.Quit();

        Assert.Equal(id, player.Get<PlayerAccountManager>().AccountID);
    }

    [Fact]
    public void A_sign_in_that_the_desktop_lacks_fails_honestly_and_leads_back_to_the_choice()
    {
        // The 77 marks this save, so that the last check can tell it from a newly made cafe.
        using var player = Player.WithSave(Saves.Level(2).Holding(Currency.SC, 77));
        player.Get<GameLoadManager>().Logout();
        player.Find("NewGameButton");

        player.Get<GameLoadManager>().StartFacebookGame();
        player.WaitUntil(() => player.Sees("Sign-in Failed"));
        player.Tap("AcceptButton");

        // A local save belongs to the device, so it is still there for the next guest.
        player.Tap("NewGameButton");
        player.Consent();
        player.WaitForCafe();
        Assert.Equal(77, player.Balance(Currency.SC));
    }
}
