/*
 * Checks library pieces that need no separate server: secret storage, sharing, the parsing of
 * share reports, the polled HTTP client and the settings lookup. The device is built without a
 * server URL, so requests go to the in-process address. Tests of stored secrets swap
 * ProtectedStorage on the shared PlatformServices.Current, and a KeyChainManager made afterwards
 * reads through the replacement.
 */
using Nimbrel.Data;
using Tovarin.Extensions.Social;
using Tovarin.Networking;

namespace Nimbrel.Tests;

public sealed class LibraryTests : IDisposable
{
    readonly Device device = new(serverUrl: null);

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_key_chain_keeps_secrets_across_launches_in_files_that_do_not_show_them()
    {
        var folder = device.Host.Runtime.DataFolder;
        var token = device.LogIn().access_token!;
        new KeyChainManager().StoreAccessToken(token);

        // A new store on the same folder plays the part of a relaunch: the token must come from
        // disk, not from anything the earlier store held in memory.
        PlatformServices.Current.ProtectedStorage = new ProtectedFile(folder);
        Assert.True(KeyChainTests.RunKeyChainTests());
        Assert.Equal(token, new KeyChainManager().GetAccessToken());
        Assert.All(Directory.GetFiles(folder, "*", SearchOption.AllDirectories), file =>
        {
            Assert.DoesNotContain(token, File.ReadAllText(file));
            // Outside Windows the mode must be exactly owner read and write (600); one extra group
            // or other bit fails the test.
            Assert.True(OperatingSystem.IsWindows()
                || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        });

        // Contents that cannot be read back must count as no token rather than throw.
        File.WriteAllText(Path.Combine(folder, "protected.dat"), "torn");
        Assert.Null(new KeyChainManager().GetAccessToken());
    }

    [Theory]
    [InlineData(SharePlatform.Instagram, "InvalidProvider Instagram share platform not implemented")]
    [InlineData(SharePlatform.Native, "InvalidProvider Native share platform not implemented")]
    [InlineData(SharePlatform.Twitter, "LogInError ShareProviderUser not logged in")]
    [InlineData(SharePlatform.Facebook, "LogInError ShareProviderUser not logged in")]
    public void A_share_ends_at_once_with_its_reason(SharePlatform platform, string expected)
    {
        List<string> heard = [];

        // The callback has to run before the call returns, since heard is checked without waiting.
        // The second call passes no callback and must still return false.
        Assert.False(ShareProvider.ShareLocalImage(platform, "photo.png", "photo", "Look!", "#cats", (result, why) =>
            heard.Add($"{result} {why}")));
        Assert.False(ShareProvider.ShareLocalImage(platform, "photo.png", "photo", "Look!", "#cats"));
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void An_empty_stored_id_counts_as_none()
    {
        PlatformServices.Current.ProtectedStorage = new ProtectedFile(device.Host.Runtime.DataFolder);
        var keyChain = new KeyChainManager();

        // An empty id can be stored and read back as an empty string, so HasUserIDStored, not a
        // null check, tells whether there is one.
        keyChain.StoreUserID("");

        Assert.Equal(("", false), (keyChain.GetUserID(), keyChain.HasUserIDStored()));
    }

    /// <summary>
    /// Dashes separate the fields, and the result is matched whatever its case. A wrong label in
    /// third place keeps the action and result but gives "Invalid format" as the reason. A dash
    /// inside the reason makes five pieces instead of four, and even the action is then dropped.
    /// Trailing spaces in the expected text stand for empty fields.
    /// </summary>
    [Theory]
    [InlineData("share-SUCCESS-Reason:none-Data:42", "share Success none 42")]
    [InlineData("share-cancelled-Cause:x", "share Cancelled Invalid format ")]
    [InlineData("share", "share ServerPostError  ")]
    [InlineData("share-success-Reason:a-b-Data:c", " ServerPostError  ")]
    [InlineData("", " ServerPostError  ")]
    public void A_native_share_report_is_split_into_its_fields(string message, string expected)
    {
        var listener = new ShareCallbackObject<object>();
        string? heard = null;
        listener.OnResultReceived += (_, action, result, reason, data) => heard = $"{action} {result} {reason} {data}";

        listener.OnResultCallback(message);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_polled_client_reports_errors_in_its_reply_and_is_silent_once_aborted()
    {
        var client = new WebGLHttpClient();
        client.GetString(InProcessTransport.Address, _ => Assert.Fail("Aborted."));
        // The abort goes through a second instance yet must silence the request begun on the
        // first. The waits below would give a late callback time to fail the test.
        new WebGLHttpClient().Abort();

        Assert.Equal(404, device.Ask<HttpReply>(done =>
            client.GetString($"{InProcessTransport.Address}/nothing", done)).StatusCode);
        Assert.NotNull(device.Ask<HttpReply>(done => client.Post("no address", "{}", done)).Error);
    }

    [Fact]
    public void Settings_pick_the_content_version_and_the_running_event()
    {
        // Read once, so both calendar entries share one boundary: an endTime equal to now is
        // already over, while a startTime equal to now has begun. Ripplet therefore gets the
        // bonus, and the bonus does not make Houndrest's event active.
        var now = PlatformSettingsManager.GetUnixTimeStampNow();
        var calendar = $$"""
            {"calendar":[{"type":"event","endTime":{{now}}}, {"type":"weekendBonus","startTime":{{now}},"endTime":{{now + 1}}}]}
            """;
        var settings = new PlatformSettingsManager
        {
            Data = MessageJson.Read<PlatformSettingsData>($$"""
                {"dlc_url":"x/","settings":{
                  "dlcVersionsAndroid":[{"maxBuild":120,"dlcVersion":"B"},{"maxBuild":150,"dlcVersion":"C"},{"maxBuild":120,"dlcVersion":"D"}],
                  "platformSettings":{"Ripplet":{{calendar}},"Houndrest":{{calendar}} } } }
                """),
        };

        // B and D both have maxBuild 120 and the later one wins, giving "x/" + "D". Build 99 gets
        // null although it lies below every maxBuild, so the number does not act as a ceiling.
        Assert.Equal(("x/D", null), (settings.GetDLCEndPoint(120), settings.GetDLCEndPoint(99)));
        Assert.Equal(Enums.CalendarEventType.Bonus, settings.GetActiveEventTypeForGame(Enums.TovarinGame.Ripplet));
        Assert.False(settings.IsEventActiveForGame(Enums.TovarinGame.Houndrest));
    }
}
