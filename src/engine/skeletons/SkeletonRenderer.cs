using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Skeletons;

/// <summary>Draws one piece of a skeleton.</summary>
public sealed class SkeletonRenderer(SkeletonAnimation animation, int piece) : Renderer
{
    // Roomy enough for any rig, so that whether it is out of sight is known without posing it.
    static readonly Rect Reach = Rect.FromCenter(Vector2.Zero, new Vector2(10));

    internal override Rect? ReachIn(DrawList list) => animation.Skeleton.BoundsOf(piece).Transformed(animation.ToWorld * list.WorldToPixels);

    public override void Draw(DrawList list)
    {
        var toWorld = animation.ToWorld;
        if (list.CanSee(Reach.Transformed(toWorld)))
            animation.Skeleton.Draw(list, toWorld, piece, Tint);
    }
}
