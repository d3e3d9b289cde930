/*
 * Looks after the bonus goal, held in AllCompleteGoalInstance. GetNewAllGoalsComplete fills that
 * only when it is empty, so a replacement must first go through RemoveAllCompleteGoal, which also
 * takes the old one out of the save. HandleEventStatusUpdated does this when the event changes
 * what the bonus may pay.
 */
namespace Pawlour.Managers;

public sealed partial class GoalManager
{
    /// <summary>What the bonus may pay: during an event, whatever the event is about.</summary>
    string[] AvailableRewards => events.GetEventState() switch
    {
        IGEventState.DefaultEvent => ["EC"],
        IGEventState.DoubleFishEvent => ["SC"],
        IGEventState.DoubleTokenEvent => ["Tokens"],
        _ => ["SC", "FC", "HC"],
    };

    public GoalInstance? GetNewAllCompleteGoal()
    {
        // If no rule pays a fitting currency, any AllComplete rule will do.
        var fitting = data.GoalCreationDB.Items
            .FindAll(rule => rule.GoalType == GoalType.AllComplete && AvailableRewards.Contains(rule.RewardType));
        return fitting.RandomItem() is { } drawn ? creator.CreateAllCompleteGoal(drawn) : creator.CreateAllCompleteGoal();
    }

    public void GetNewAllGoalsComplete() => AllCompleteGoalInstance ??= GetNewAllCompleteGoal();

    public void IncrementAllGoalsComplete(int amount) => AllCompleteGoalInstance?.currentAmount += amount;

    public void RemoveAllCompleteGoal()
    {
        if (AllCompleteGoalInstance != null)
            world.RemoveGoal(AllCompleteGoalInstance);

        AllCompleteGoalInstance = null;
    }

    public bool ShouldUpdateAllCompleteReward() =>
        AllCompleteGoalInstance is { } bonus && !AvailableRewards.Contains(bonus.RewardType.Split(':')[0]);

    public void HandleEventStatusUpdated(bool eventIsActive)
    {
        // The event may be worked out before the goals are set up, and must not leave a second bonus in the save.
        AllCompleteGoalInstance ??= world.GetAllGoals().Find(IsAllComplete);
        // A missing bonus goes on to be created below, while one already paid or still fitting is
        // left alone.
        if (AllCompleteGoalInstance == null)
            Log.Warning("AllCompleteGoalInstance == null, getting new AllCompleteGoalInstance");
        else if (AllCompleteGoalInstance.RewardGiven || !ShouldUpdateAllCompleteReward())
            return;

        // Read before the removal clears the instance, so a bonus at 2 of 3 stays at 2 under its
        // new reward.
        var progress = AllCompleteGoalInstance?.currentAmount ?? 0;
        RemoveAllCompleteGoal();
        GetNewAllGoalsComplete();
        IncrementAllGoalsComplete((int)progress);
        OnGoalsUpdated?.Invoke();
    }
}
