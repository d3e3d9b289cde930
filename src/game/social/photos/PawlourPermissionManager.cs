namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Asks for leave to store photos.</summary>
public sealed class PawlourPermissionManager;
