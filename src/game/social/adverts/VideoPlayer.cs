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

    public event EventHandler<VideoEventArgs>? OnFinish;

    public bool IsVideoAvailable => false;

    public void ShowVideo(string tag, AdPlacement placement) => OnFinish?.Invoke(this, new VideoEventArgs(VideoResult.Error, tag, false));
}
