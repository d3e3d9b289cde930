namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the minigame window.</summary>
public sealed class MinigameController;
