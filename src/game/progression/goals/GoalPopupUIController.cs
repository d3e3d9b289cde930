namespace Pawlour.UI;

/// <summary>Shows for a moment that a daily goal has advanced. Progress made meanwhile gets no second showing.</summary>
public sealed class GoalPopupUIController : UISceneController<GoalPopupUIBehaviour>
{
    public GoalPopupUIController() : base("GoalPopupUI", backPriority: null) => OnShown += (_, _) => HideUI();

    public void ShowGoalPopup(GoalInstance goal)
    {
        if (goal is { SoloGoal: false, RewardGiven: false, RewardShown: false })
            ShowUI(() => OpenPanel?.SetGoalInstance(goal));
    }

    protected override Node BuildLayout() =>
        Kit.Canvas(SceneName, Depth.Effects - 1, GoalLayout.Banner("Card").With(new GoalPopupUIBehaviour()));
}
