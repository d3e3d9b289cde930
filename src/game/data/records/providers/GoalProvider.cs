namespace Pawlour.Instances;

/// <summary>The current goals.</summary>
public sealed class GoalProvider : ItemInstanceProvider<GoalInstance>;
