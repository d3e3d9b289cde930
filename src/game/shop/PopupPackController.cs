namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a pop-up offer.</summary>
public sealed class PopupPackController;
