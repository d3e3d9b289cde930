namespace Pawlour.Behaviours;

// Pending: the rest of the piece.
/// <summary>A piece of furniture that moves.</summary>
public sealed class InteractiveFurnitureBehaviour : FurnitureBehaviour
{
    public InteractiveFurnitureAnimatorBase InteractiveFurnitureAnimator { get; } = new();
}
