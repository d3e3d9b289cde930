using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>Draws one piece of a skeleton.</summary>
public sealed class SkeletonRenderer(SkeletonAnimation animation, int piece) : Renderer
{
    // Roomy enough for any rig, so that whether it is out of sight is known without posing it.
    static readonly Rect Reach = Rect.FromCenter(Vector2.Zero, new Vector2(10));

    internal override Rect? ReachIn(DrawList list) => animation.Skeleton.BoundsOf(piece).Transformed(animation.ToWorld * list.WorldToPixels);

    // Its reach follows the skeleton's node alone, whatever the pose, so a piece out of view can be put aside until that node
    // moves, as a seated customer beyond the edge of the view is, breathing all the while. The piece's own node, below it, is
    // what tells the stage of a move, and only a node left current does: drawing reads the skeleton's node, not this one.
    internal override bool IsOutOfSight(DrawList list)
    {
        _ = Node.LocalToWorld;
        return !list.CanSee(Reach.Transformed(animation.ToWorld));
    }

    public override void Draw(DrawList list)
    {
        var toWorld = animation.ToWorld;
        if (list.CanSee(Reach.Transformed(toWorld)))
            animation.Skeleton.Draw(list, toWorld, piece, Tint);
    }
}
