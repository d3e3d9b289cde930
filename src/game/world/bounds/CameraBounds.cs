namespace Pawlour.Behaviours;

// Pending: only what start-up calls.
/// <summary>How far the camera may pan on one map.</summary>
public sealed class CameraBounds : Component;
