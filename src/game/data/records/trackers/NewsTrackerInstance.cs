namespace Pawlour.Instances;

/// <summary>The newest story that the player has seen, and the news rewards they have claimed.</summary>
public sealed class NewsTrackerInstance : ItemInstance
{
    long LastNewsStoryDateTimeProxy;
    public List<int> RewardsNewsIds = [];

    /// <summary>Unused, but part of the save format.</summary>
    public TrackedEvent trackedEvent;

    public DateTime LastNewsStoryDateTime
    {
        get => StoredTime.ToDate(LastNewsStoryDateTimeProxy);
        set => LastNewsStoryDateTimeProxy = StoredTime.FromDate(value);
    }
}
