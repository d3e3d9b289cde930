namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the goals.</summary>
public sealed class GoalUIController;
