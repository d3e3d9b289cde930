namespace Pawlour.Data;

/// <summary>An achievement, and the event that counts towards it.</summary>
public sealed class AchievementsData : BaseData
{
    public AchievementType AchievementType;
    public int Target;
    public int Point;
    public TrackedEvent TrackedEvent;
    public string GooglePlayID = "";
}
