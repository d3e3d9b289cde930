namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the list of VIPs.</summary>
public sealed class VIPInventoryUIController;
