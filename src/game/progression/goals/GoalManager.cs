namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Sets, follows and rewards goals.</summary>
public sealed class GoalManager
{
    public void GetNewLateTutorialGoal()
    {
    }

    public void Setup()
    {
    }

    public void GetNewGoals(bool force)
    {
    }

    public void ManageGoals(TrackedEvent trackedEvent, Dictionary<string, string>? payload)
    {
    }

    public bool IsGoalActive(string id) => false;

    public void SendAnalyticIfRelevant(TrackedEvent trackedEvent)
    {
    }

    public bool CheckGoalsReady() => false;
}
