namespace Pawlour.Data;

/// <summary>A tutorial step that is reported once, the first time its event happens.</summary>
public sealed class MarkAnalyticsData : BaseData
{
    public string TutorialID = "";
    public TrackedEvent EventType;
}
