/*
 * Fills the goal cards from the manager when the page is enabled, and again on each OnGoalsUpdated
 * until it is disabled. Child nodes are found by the names that GoalViewLayout gives them, so a
 * rename must be made in both.
 */
namespace Pawlour.UI;

/// <summary>The hub's goals page: the day's three goals, their bonus, and the time until the next three.</summary>
public sealed class GoalView : Component
{
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly TimeManager clock = null!;

    /// <summary>
    /// Inactive cards are included, so that one hidden at the first lookup still keeps its place in
    /// the cached list.
    /// </summary>
    List<GoalCardBase> Cards => field ??= Node.Child("CardHolder").FindAllInChildren<GoalCardBase>(includeInactive: true);

    public void SetGoalViewActive(bool active) => Node.SetActive(active);

    public void UpdateCards()
    {
        var isTutorial = goals.Goals.Any(goal => goal is { SoloGoal: true });
        // Pairing is by position: the second card gets the second slot, and an empty slot passes
        // null.
        foreach (var (card, goal) in Cards.Zip(goals.Goals))
            card.SetCardGoal(goal);

        Node.Child<GoalCardBase>("AllGoalsCompleteHolder").SetCardGoal(isTutorial ? null : goals.AllCompleteGoalInstance);
        // An empty first slot fails this pattern too, so the countdown hides for null as well as
        // for a tutorial goal.
        Node.Child("ResetHolder").SetActive(goals.Goals[0] is { SoloGoal: false });
        Node.Child("Illustration").SetActive(!isTutorial);
        Node.Child("TutorialNote").SetActive(isTutorial);
    }

    protected override void OnEnable()
    {
        goals.OnGoalsUpdated += UpdateCards;
        UpdateCards();
        Node.Child<CountdownLabel>("ResetTextTimer").Run(TimeToMidnight);
    }

    protected override void OnDisable() => goals.OnGoalsUpdated -= UpdateCards;

    TimeSpan TimeToMidnight()
    {
        var now = clock.GetLocalisedTime();
        return TimeManager.Midnight(now, 1) - now;
    }
}
