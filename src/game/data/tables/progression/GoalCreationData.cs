namespace Pawlour.Data;

/// <summary>The ranges from which a daily goal of some type is drawn.</summary>
public sealed class GoalCreationData : BaseData
{
    public GoalType GoalType;
    public Currency CollectType;
    public string RewardType = "";
    public int UnlockLevel;
    public int MinReward;
    public int MaxReward;
    public int MinTarget;
    public int MaxTarget;
}
