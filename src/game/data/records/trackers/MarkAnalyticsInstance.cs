namespace Pawlour.Instances;

/// <summary>The tutorial marks that have not been reported yet.</summary>
public sealed class MarkAnalyticsInstance
{
    public List<string> WaitToMarkList = [];
}
