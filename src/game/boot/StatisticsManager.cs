namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Routes tracked events to statistics, goals, achievements and analytics.</summary>
public sealed class StatisticsManager
{
    public void SendEvent(TrackedEvent trackedEvent, Dictionary<string, string>? payload = null)
    {
    }
}
