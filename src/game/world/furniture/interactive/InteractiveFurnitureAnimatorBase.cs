namespace Pawlour.Behaviours;

// Pending: the rest of the animator.
/// <summary>Shows a moving piece's skeleton.</summary>
public class InteractiveFurnitureAnimatorBase : Component
{
    public bool IsInteractingWithCat { get; private set; }

    public void StartCatInteraction(CatInstance cat) => IsInteractingWithCat = true;

    public void StopCatInteraction() => IsInteractingWithCat = false;
}
