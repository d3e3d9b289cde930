namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Plays rewarded videos.</summary>
public sealed class VideoPlayer
{
    public void RequestVideo()
    {
    }

    public void SetGamePaused(bool paused)
    {
    }
}
