namespace Pawlour.Tests;

/// <summary>Replaces the goals by hand.</summary>
public sealed class GoalTests : Component
{
    [Inject] readonly GoalManager goals = null!;

    public void ForceNewGoals() => goals.GetNewGoals(true);
}
