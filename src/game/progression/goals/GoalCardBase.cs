namespace Pawlour.UI;

/// <summary>A daily goal, or the bonus for all three, with the button that collects its reward.</summary>
public sealed class GoalCardBase : UIBehaviour
{
    [Inject] readonly GoalManager goals = null!;

    GoalInstance? goal;

    GoalSummary Summary => field ??= Node.Get<GoalSummary>()!;

    /// <summary>Without a goal, or with one of the tutorial's, the card is hidden.</summary>
    public void SetCardGoal(GoalInstance? newGoal)
    {
        goal = newGoal;
        UpdateFields();
    }

    public void UpdateFields()
    {
        Node.SetActive(goal is { SoloGoal: false });
        if (goal is not { SoloGoal: false })
            return;

        Summary.Show(goal);
        Node.Child("CollectButton").SetActive(goal.IsCollectable);
        Node.Child("Bar").SetActive(!goal.IsCollectable);
        Node.Child("Done").SetActive(goal.RewardGiven);

        // Energy and cat hearts both come from the lounge's stations, so that is the page to read.
        var isEarnedInLounge = goal.EventType is TrackedEvent.CatReenergize or TrackedEvent.EarnCatHeart;
        Node.FindInChildren<GoalHelpButton>()?.SetGoalType(isEarnedInLounge ? GoalType.AssignToStation : goal.Type);
    }

    public void GiveReward()
    {
        if (goal is not { IsCollectable: true } reached)
            return;

        goals.GiveReward(reached);
        Summary.PayReward(reached);
        Node.Child("Done").TweenScale(1, 0.35f).From(Vector2.Zero).SetEase(Ease.OutBack);
    }
}
