namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the photo mode.</summary>
public sealed class SnapshotModeUIController;
