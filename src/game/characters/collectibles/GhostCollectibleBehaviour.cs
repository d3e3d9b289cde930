namespace Pawlour.Behaviours;

/// <summary>A pickup that hovers over a cat's head, and hands its taps to the cat.</summary>
public sealed class GhostCollectibleBehaviour : CollectibleBehaviour
{
    static readonly Vector2 BoneOffset = new(0, 0.8f);

    (Node Follows, SkeletonAnimation Skeleton, Bone Bone)? target;

    public AIBase? TapDelegate { get; set; }

    /// <summary>Still over the one it follows, waiting for a tap.</summary>
    public bool IsHovering => target is not null && !CollectibleAI.IsCollected;

    /// <summary>Where the coin hovers over a head whose bone stands at a point.</summary>
    public static Rect AreaOver(Vector2 bone) => Rect.FromCenter(bone + BoneOffset, new Vector2(IconSize));

    /// <summary>Hovers over a bone of the one it follows, drawn in that one's depth rather than the room's front.</summary>
    public void SetTargetBone(Node follows, AnimatorBase animator, string bone) =>
        target = animator.Animation.Skeleton.FindBone(bone) is { } found ? (follows, animator.Animation, found) : null;

    public void StopFollowing() => target = null;

    public override void OnTapStart(PointerEvent data) => TapDelegate?.HandleCollectibleChildTapped();

    protected override void LateUpdate()
    {
        if (target is not ({ IsDestroyed: false } follows, { IsDestroyed: false } skeleton, var bone))
            return;

        Node.Position = skeleton.WorldPosition(bone) + BoneOffset;
        Icon.Order = -(int)(1000 * follows.Position.Y);
    }
}
