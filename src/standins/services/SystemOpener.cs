using System.ComponentModel;
using System.Diagnostics;

namespace Pawlour.StandIns;

/// <summary>Opens web pages and folders with the desktop's own programs, and refuses anything else.</summary>
/// <param name="launch">Takes the place of the desktop, for a game without one.</param>
public sealed class SystemOpener(Func<string, bool>? launch = null) : ISystemOpener
{
    readonly Func<string, bool> launch = launch ?? Launch;

    static string Program => OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool OpenURL(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return launch(address.AbsoluteUri);

        Log.Warning($"Not opening \"{url}\": it is not a web address.");
        return false;
    }

    public bool OpenFolder(string path) => Directory.Exists(path) && launch(Path.GetFullPath(path));

    static bool Launch(string target)
    {
        try
        {
            _ = ReportFailure(Process.Start(Program, [target]), target);
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {target}: {error.Message}");
            return false;
        }
    }

    /// <summary>The opener can stay until the program that it started is closed, so its answer is only heard later.</summary>
    static async Task ReportFailure(Process opener, string target)
    {
        using (opener)
        {
            await opener.WaitForExitAsync();
            if (opener.ExitCode != 0)
                Log.Warning($"The desktop found nothing to open {target} with");
        }
    }
}
