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
            using var process = Process.Start(Program, [target]);
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {target}: {error.Message}");
            return false;
        }
    }
}
