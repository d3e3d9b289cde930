namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a station's page.</summary>
public sealed class StationInfoUIController;
