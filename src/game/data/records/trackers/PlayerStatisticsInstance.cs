namespace Pawlour.Instances;

/// <summary>How often each tracked event has happened.</summary>
public sealed class PlayerStatisticsInstance
{
    public List<TrackedStatisticInstance> TrackedStatistics = [];

    /// <summary>The event's counter, which is added when there is none yet.</summary>
    public TrackedStatisticInstance GetTrackedStatisticInstanceForEvent(TrackedEvent trackedEvent)
    {
        foreach (var statistic in TrackedStatistics)
        {
            if (statistic.TrackedEvent == trackedEvent)
                return statistic;
        }

        TrackedStatistics.Add(new TrackedStatisticInstance(trackedEvent));
        return TrackedStatistics[^1];
    }

    public void IncrementStatistic(TrackedEvent trackedEvent, int amount = 1) =>
        GetTrackedStatisticInstanceForEvent(trackedEvent).IncrementEventCount(amount);

    public int GetStatistic(TrackedEvent trackedEvent) => GetTrackedStatisticInstanceForEvent(trackedEvent).EventCount;
}
