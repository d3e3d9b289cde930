namespace Pawlour.UI;

/// <summary>
/// Shows for a moment that a daily goal has advanced. Progress made meanwhile gets no second showing, and progress made
/// under a window, sheet or dialogue is shown once they have gone, since the card drops in over their titles.
/// </summary>
public sealed class GoalPopupUIController : UISceneController<GoalPopupUIBehaviour>
{
    [Inject] readonly UIManager screens = null!;
    [Inject] readonly ModalDialogueController dialogues = null!;

    /// <summary>The goal that moved last while the card was held back.</summary>
    GoalInstance? waiting;

    public GoalPopupUIController() : base("GoalPopupUI", backPriority: null) => OnShown += (_, _) => HideUI();

    /// <summary>Whether a window, sheet, dialogue or the developer menu is open, with its title where the card would lie.</summary>
    public bool IsHeld => dialogues.IsShowing || dialogues.IsHeld || screens.ShownScreens.Exists(static screen => screen.UIBehaviour is { HasTitleAtTop: true });

    public void ShowGoalPopup(GoalInstance goal)
    {
        if (goal is not { SoloGoal: false, RewardGiven: false, RewardShown: false })
            return;

        if (IsHeld)
            ShowOnceFree(goal);
        else
            ShowUI(() => OpenPanel?.SetGoalInstance(goal));
    }

    protected override Node BuildLayout() =>
        Kit.Canvas(SceneName, Depth.Effects - 1, GoalLayout.Banner("Card").With(new GoalPopupUIBehaviour()));

    void ShowOnceFree(GoalInstance goal)
    {
        var isWaiting = waiting != null;
        waiting = goal;
        if (!isWaiting)
            Routine.Start(WaitUntilFree());
    }

    IEnumerator WaitUntilFree()
    {
        while (IsHeld)
            yield return null;

        var goal = waiting!;
        waiting = null;
        ShowGoalPopup(goal);
    }
}
