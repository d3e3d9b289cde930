namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a goal's pop-up.</summary>
public sealed class GoalPopupUIController;
