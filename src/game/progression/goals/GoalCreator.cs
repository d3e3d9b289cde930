namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Makes up the daily goals.</summary>
public sealed class GoalCreator;
