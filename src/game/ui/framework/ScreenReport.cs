namespace Pawlour.UI;

/// <summary>
/// The lines that the game logs as a screen finishes coming up or going away, and as the player arrives in the café or the
/// lounge. The desktop prints them on standard output as well, so that whoever starts the game can follow what it shows
/// without reading the window's picture.
/// </summary>
public static class ScreenReport
{
    public const string Shown = "Showing ";
    public const string Hidden = "No longer showing ";
    // The map switch has always logged its end this way, and says the map by its name.
    public const string Arrived = "OnMapContextSwitchCompleted: ";

    public static string ShownLine(string sceneName) => Shown + sceneName;

    public static string HiddenLine(string sceneName) => Hidden + sceneName;

    public static string ArrivedLine(MapID map) => Arrived + map;

    public static bool IsReport(string message) =>
        message.StartsWith(Shown, StringComparison.Ordinal)
        || message.StartsWith(Hidden, StringComparison.Ordinal)
        || message.StartsWith(Arrived, StringComparison.Ordinal);
}
