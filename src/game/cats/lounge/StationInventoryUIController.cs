namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the list of stations.</summary>
public sealed class StationInventoryUIController;
