namespace Pawlour.Tools;

/// <summary>Collects the reward of a daily goal that has been reached.</summary>
sealed class CollectingGoals(Regular regular) : Habit(regular)
{
    public override bool IsDue => IsInCafe && Player.Get<GoalManager>() is var goals && !goals.IsCurrentSoloGoal()
        && goals.Goals.Append(goals.AllCompleteGoalInstance).Any(goal => goal is { IsCollectable: true, SoloGoal: false });

    public override void Follow()
    {
        Player.OpenGoals();
        Player.Tap("HubUI/CollectButton");
    }
}
