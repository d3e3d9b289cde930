namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Sets, follows and rewards goals.</summary>
public sealed class GoalManager
{
    public void GetNewLateTutorialGoal()
    {
    }
}
