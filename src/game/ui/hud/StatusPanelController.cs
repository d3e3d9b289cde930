namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the status panel.</summary>
public sealed class StatusPanelController;
