namespace Pawlour.Behaviours;

// Pending: only what start-up calls.
/// <summary>Where furniture may stand on one map.</summary>
public sealed class FurnitureBounds : Component;
