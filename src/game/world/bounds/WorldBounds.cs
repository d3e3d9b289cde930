namespace Pawlour.Behaviours;

// Pending: only what start-up calls.
/// <summary>Where things may walk on one map.</summary>
public sealed class WorldBounds : Component;
