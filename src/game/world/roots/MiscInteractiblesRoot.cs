namespace Pawlour.Behaviours;

/// <summary>Marks the node that holds the thought bubbles and minigame prompts.</summary>
public sealed class MiscInteractiblesRoot : Component;
