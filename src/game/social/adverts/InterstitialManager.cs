namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Decides when an intermission plays.</summary>
public sealed class InterstitialManager;
