/*
 * Checks two places where the game hands text to the desktop: the opener of web addresses and the
 * notifier. Each is given a recorder, a delegate for the one and a shell script for the other, and
 * what arrives there is compared with what was sent.
 */
using System.Runtime.Versioning;
using Pawlour.StandIns;

namespace Pawlour.Tests.Social;

public sealed class StandInTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pawlour-standins").FullName;

    [Theory]
    [InlineData("https://example.org/cats?name=biscuit", "https://example.org/cats?name=biscuit")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.org/cats", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_a_web_address_reaches_the_desktop(string? url, string? launched)
    {
        List<string> opened = [];
        // Reports success for whatever it gets, so a false from OpenURL means that the opener
        // refused the address before calling this.
        var opener = new SystemOpener(target =>
        {
            opened.Add(target);
            return true;
        });

        Assert.Equal(launched != null, opener.OpenURL(url));

        Assert.Equal(launched is null ? [] : [launched], opened);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_notification_reaches_the_notifier_word_for_word_and_no_shell_sees_it()
    {
        var notifier = Path.Combine(folder, "notifier");
        var heard = Path.Combine(folder, "heard");
        var trap = Path.Combine(folder, "trap");
        // Ends each argument with a zero byte, because the text holds a line break and lines could
        // not tell it from two arguments.
        File.WriteAllText(notifier, $"#!/bin/sh\nfor each in \"$@\"; do printf '%s\\0' \"$each\"; done > '{heard}'\n");
        File.SetUnixFileMode(notifier, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Run by a shell, either string would create the trap file. The text's leading -u would
        // also pass for an option, were it not for the -- before the title.
        var (title, text) = ($"$(touch {trap})", $"-u critical; touch {trap} `touch {trap}` \"Biscuit's\"\nbasket is ready");

        DesktopNotifications.Notifier(notifier)(new LocalNotification("clovermead", "pw_icon_small", title, text, DateTime.UnixEpoch));

        Assert.Equal(["--app-name=Pawlour", "--", title, text], File.ReadAllText(heard).TrimEnd('\0').Split('\0'));
        Assert.False(File.Exists(trap));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
