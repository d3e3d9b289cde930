namespace Pawlour.Animators;

/// <summary>Keeps a moving piece's skeleton in depth order. By itself it shows the skeleton at rest.</summary>
public class InteractiveFurnitureAnimatorBase : Component
{
    public SkeletonAnimation FurnitureSkeleton { get; private set; } = null!;
    public bool IsInteractingWithCat { get; private set; }

    /// <summary>Whether the piece answers taps outside furniture mode.</summary>
    public virtual bool HasTapInteraction => false;

    /// <summary>The skeleton's clips, in the order of its file.</summary>
    protected IReadOnlyList<string> Animations { get; private set; } = [];

    public void Setup(FurnitureInstance instance, SkeletonAnimation skeleton)
    {
        FurnitureSkeleton = skeleton;
        skeleton.Skeleton.SetSkin(FindInitialSkinName(instance));
        skeleton.State.DefaultMix = 0;
        Animations = [.. skeleton.Skeleton.Rig.Clips.Keys];
        Begin();
    }

    public void StartCatInteraction(CatInstance cat) => IsInteractingWithCat = true;

    public void StopCatInteraction() => IsInteractingWithCat = false;

    public virtual void HandlePlayerInput()
    {
    }

    protected virtual string FindInitialSkinName(FurnitureInstance instance) => instance.ItemID;

    protected virtual void Begin()
    {
    }

    /// <summary>Loops one of the clips, if there is such a one.</summary>
    protected void Play(int index)
    {
        if (index >= 0 && index < Animations.Count)
            FurnitureSkeleton.State.SetAnimation(0, Animations[index], loop: true);
    }

    protected override void Update() => FurnitureSkeleton.SetSorting(
        SortingLayer.Default, AnimatorBase.CalculateSortingOrderFromCoordinate(FurnitureSkeleton.Node.Position));
}
