namespace Pawlour.StandIns;

/// <summary>Analytics that go to the log and no further.</summary>
public sealed class LoggedAnalytics : IAnalyticsService
{
    public void SetUserId(string userId) => Log.Info($"Analytics user: {userId}");

    public void SetUserProperty(string name, string value) => Log.Info($"Analytics property: {name} = {value}");

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => Log.Info($"Analytics event: {name}");
}
