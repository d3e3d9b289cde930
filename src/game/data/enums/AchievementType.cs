namespace Pawlour;

/// <summary>Whether an achievement counts up or is reached at once.</summary>
public enum AchievementType
{
    Progression = 0,
    Milestone = 1,
}
