namespace Pawlour.Behaviours;

/// <summary>A pickup that hovers over a cat's head, and hands its taps to the cat.</summary>
public sealed class GhostCollectibleBehaviour : CollectibleBehaviour
{
    static readonly Vector2 BoneOffset = new(0, 0.8f);

    (SkeletonAnimation Skeleton, Bone Bone)? target;

    public AIBase? TapDelegate { get; set; }

    public void SetTargetBone(AnimatorBase animator, string bone) =>
        target = animator.Animation.Skeleton.FindBone(bone) is { } found ? (animator.Animation, found) : null;

    public void StopFollowing() => target = null;

    public override void OnTapStart(PointerEvent data) => TapDelegate?.HandleCollectibleChildTapped();

    protected override void LateUpdate()
    {
        if (target is ({ IsDestroyed: false } skeleton, var bone))
            Node.Position = skeleton.WorldPosition(bone) + BoneOffset;
    }
}
