namespace Pawlour.Instances;

/// <summary>The finished goals whose rewards wait to be collected.</summary>
public sealed class UnclaimedGoalRewardsInstance
{
    public List<GoalInstance> UnclaimedRewardList = [];
}
