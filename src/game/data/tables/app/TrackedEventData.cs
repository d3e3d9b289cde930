namespace Pawlour.Data;

/// <summary>Where a tracked event is sent.</summary>
public sealed class TrackedEventData : BaseData
{
    public TrackedEvent TrackedEvent;
    public string EventName = "";
    public bool Stats;
    public bool Analytics;
    public bool Achievements;
}
