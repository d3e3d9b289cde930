namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the intermission.</summary>
public sealed class InterstitialUIController;
