namespace Pawlour.StandIns;

/// <summary>Starts the game with the desktop's answers for a phone's services.</summary>
public static class DesktopGame
{
    // Pending: boot.
    public static void Start(Runtime runtime, LaunchOptions options) => KitGallery.Open(runtime);
}
