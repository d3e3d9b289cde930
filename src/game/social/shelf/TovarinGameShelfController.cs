namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the shelf of other games.</summary>
public sealed class TovarinGameShelfController;
