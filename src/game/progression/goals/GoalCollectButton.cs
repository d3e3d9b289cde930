namespace Pawlour.UI;

/// <summary>Makes its button pay the reward of the goal card that it is on.</summary>
public sealed class GoalCollectButton : ButtonAction
{
    public void CollectReward() => Node.FindInParents<GoalCardBase>()!.GiveReward();

    protected override void OnClick() => CollectReward();
}
