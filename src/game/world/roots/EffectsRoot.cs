namespace Pawlour.Behaviours;

/// <summary>Marks the node that holds the passing effects.</summary>
public sealed class EffectsRoot : Component;
