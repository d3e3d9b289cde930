namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the event's page.</summary>
public sealed class EventUIController;
