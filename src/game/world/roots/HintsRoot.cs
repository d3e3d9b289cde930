namespace Pawlour.Behaviours;

/// <summary>Marks the node that holds the hints that nobody has borrowed.</summary>
public sealed class HintsRoot : Component;
