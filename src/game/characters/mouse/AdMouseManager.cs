namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Sends the mouse across the café.</summary>
public sealed class AdMouseManager;
