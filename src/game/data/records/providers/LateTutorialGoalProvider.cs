namespace Pawlour.Instances;

/// <summary>The goals that introduce later features.</summary>
public sealed class LateTutorialGoalProvider : ItemInstanceProvider<GoalInstance>;
