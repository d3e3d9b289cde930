namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the HUD.</summary>
public sealed class HUDUIController;
