namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a VIP's page.</summary>
public sealed class VIPInfoUIController;
