namespace Pawlour.Behaviours;

/// <summary>Marks the node that holds the cats.</summary>
public sealed class CatsRoot : Component;
