namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the lounge's rewards.</summary>
public sealed class LoungeRewardUIController;
