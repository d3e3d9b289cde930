/*
 * Swaps a piece between the still drawing it shows in hand and a skeleton it shows when standing.
 * Initialisation picks an animator by Info.PackedResource2, hands it the skeleton and ends in the
 * standing state; later taps and carries go through that same animator.
 */
namespace Pawlour.Behaviours;

/// <summary>A piece of furniture that moves. In hand it is a still drawing like any other.</summary>
public sealed class InteractiveFurnitureBehaviour : FurnitureBehaviour
{
    [Inject] readonly ResourceManager resources = null!;

    public InteractiveFurnitureAnimatorBase InteractiveFurnitureAnimator { get; private set; } = null!;

    /// <summary>
    /// A piece that answers taps keeps its collider outside furniture mode, or OnTapEnd could not
    /// reach it there.
    /// </summary>
    public override void SetColliderActive(bool active) =>
        base.SetColliderActive(active || InteractiveFurnitureAnimator.HasTapInteraction);

    public override void OnTapEnd(PointerEvent pointer)
    {
        base.OnTapEnd(pointer);
        if (!pointer.IsDragging && !Modes.IsFurnishing)
            InteractiveFurnitureAnimator.HandlePlayerInput();
    }

    protected override void InitializeWithInstance(FurnitureInstance instance)
    {
        base.InitializeWithInstance(instance);
        InteractiveFurnitureAnimator = Info.PackedResource2 switch
        {
            "TapToggle" => new InteractiveAnimatorTapToggle(),
            "AlwaysAnimating" => new InteractiveAnimatorAlwaysAnimating(),
            _ => new InteractiveFurnitureAnimatorBase(),
        };
        Node.Add(InteractiveFurnitureAnimator);

        var skeleton = SkeletonAnimation.Create("FurnitureSkeleton", resources.GetInteractiveFurnitureRig(Info.ID) ?? Info.ID);
        Renderer.Node.AddChild(skeleton.Node);
        // Setup comes before HandleCarried, which reads the skeleton that Setup stores.
        InteractiveFurnitureAnimator.Setup(Instance, skeleton);
        HandleCarried(false);
    }

    protected override void HandleCarried(bool carried)
    {
        // Only the renderer is switched off, not its node, because the skeleton hangs under that
        // node and would vanish too.
        Renderer.Enabled = carried;
        InteractiveFurnitureAnimator.FurnitureSkeleton.Node.SetActive(!carried);
        if (carried)
            InteractiveFurnitureAnimator.StopCatInteraction();
    }
}
