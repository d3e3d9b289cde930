namespace Pawlour.UI;

/// <summary>The picture on a note's polaroid: the customer hugging the cat.</summary>
public sealed class VisitPhoto
{
    const float Moment = 1.2f;
    const float Zoom = 1.05f;
    const float PortraitSize = 180;

    static readonly Vector2 Feet = new(14, -212);

    [Inject] readonly DataManager data = null!;
    [Inject] readonly MixAndMatch mixAndMatch = null!;

    /// <summary>Puts the picture under a node at the middle of its frame.</summary>
    public void Develop(Node frame, CollectibleInstance note)
    {
        var skin = data.CatsDB.GetByID(note.CatID)?.ResourceTag;
        if (skin is not null && DeviceManager.IsLowGraphicsMode)
        {
            frame.AddChild(Kit.Icon("StaticImage", null, PortraitSize)).Get<Image>()!.Sprite = CatPortraits.Get(skin);
            return;
        }

        var pose = AnimationPairs.HoldHug;
        var stage = frame.AddChild(new RectNode("CustomerAnimation").Sized(0, 0).At(Feet.X, Feet.Y).Scaled(Zoom));
        var customer = Freeze(mixAndMatch.AddTo(stage, note.CustomerComponents, pose.Customer));
        if (skin is null)
            return;

        var lap = customer.Skeleton.Position(customer.Skeleton.FindBone(CustomerRig.CatBone)!) * Sprite.PixelsPerUnit;
        var seat = stage.AddChild(new RectNode("CatAnimation").Sized(0, 0).At(lap.X, lap.Y));
        Freeze(SkeletonAnimation.AddTo(seat, CatPortraits.RigName, skin, pose.Cat)).Skeleton.FlipX = true;

        // A canvas draws in tree order, and the near arm belongs between the cat's body and its head.
        var arm = customer.Piece("R_Arm")!.Node;
        arm.SetParent(seat);
        arm.SiblingIndex = 1;
    }

    static SkeletonAnimation Freeze(SkeletonAnimation animation)
    {
        animation.State.Update(Moment);
        animation.State.TimeScale = 0;
        return animation;
    }
}
