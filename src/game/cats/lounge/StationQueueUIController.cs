namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a station's queue.</summary>
public sealed class StationQueueUIController;
