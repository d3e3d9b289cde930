namespace Pawlour.Behaviours;

/// <summary>What the camera may come to rest on in one map.</summary>
public sealed class CameraBounds : WorldBounds;
