/*
 * Carries user ids, properties and events from AnalyticsManager, which names the events
 * beforehand.
 */
namespace Pawlour;

/// <summary>Where analytics events end up.</summary>
public interface IAnalyticsService
{
    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
