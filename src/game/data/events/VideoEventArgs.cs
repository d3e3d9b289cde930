namespace Pawlour.Events;

/// <summary>A rewarded video ended; its tag names the place that asked for it.</summary>
public sealed class VideoEventArgs(VideoResult result, string tag, bool shouldGiveReward) : EventArgs
{
    public VideoResult Result { get; } = result;
    public string Tag { get; } = tag;
    public bool ShouldGiveReward { get; } = shouldGiveReward;

    public VideoEventArgs(VideoResult result, bool shouldGiveReward) : this(result, "", shouldGiveReward)
    {
    }
}
