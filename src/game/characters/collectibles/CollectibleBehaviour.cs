namespace Pawlour.Behaviours;

// Pending: only what the cats call.
/// <summary>A reward that waits to be tapped.</summary>
public class CollectibleBehaviour : BehaviourBase
{
    public AIBase? TapDelegate { get; set; }

    public void SetTargetBone(Node target, AnimatorBase animator, string bone)
    {
    }

    public void StopFollowing()
    {
    }
}
