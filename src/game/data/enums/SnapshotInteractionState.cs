namespace Pawlour;

/// <summary>Whether a cat in a photo is with a customer.</summary>
public enum SnapshotInteractionState
{
    None = 0,
    Interacting = 1,
    NotInteracting = 2,
}
