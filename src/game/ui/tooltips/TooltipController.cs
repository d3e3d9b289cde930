namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes tooltips.</summary>
public sealed class TooltipController;
