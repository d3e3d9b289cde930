namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Keeps the card trays.</summary>
public sealed class ItemSelectionScrollViewManager;
