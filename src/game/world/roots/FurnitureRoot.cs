namespace Pawlour.Behaviours;

/// <summary>Marks the node that holds the furniture and its price tags.</summary>
public sealed class FurnitureRoot : Component;
