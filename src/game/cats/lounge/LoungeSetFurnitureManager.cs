namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Gives the lounge's own furniture.</summary>
public sealed class LoungeSetFurnitureManager;
