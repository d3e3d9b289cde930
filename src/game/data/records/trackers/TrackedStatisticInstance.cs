namespace Pawlour.Instances;

/// <summary>The counter of one tracked event.</summary>
public sealed class TrackedStatisticInstance(TrackedEvent trackedEvent)
{
    public TrackedEvent TrackedEvent = trackedEvent;
    public int EventCount;

    public void IncrementEventCount(int amount = 1) => EventCount += amount;
}
