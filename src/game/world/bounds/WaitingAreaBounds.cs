namespace Pawlour.Behaviours;

/// <summary>Where customers stand in line.</summary>
public sealed class WaitingAreaBounds : WorldBounds;
