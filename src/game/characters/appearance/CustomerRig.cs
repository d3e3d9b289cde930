namespace Pawlour;

/// <summary>The customers' skeleton: the names that code looks up in it, and how its clips blend.</summary>
public static class CustomerRig
{
    public const string Name = "customer";
    public const string TemplateSkin = "1";
    public const string RootBone = "root";
    public const string HeadBone = "Head";
    public const string CatBone = "Cat_Bone";

    // No longer than a cat waits to be attached, so that its bone has arrived by then.
    const float DefaultMix = 0.2f;

    // Sitting down and getting up have no clips of their own, so the blend is what the player sees.
    const float SitDownMix = 0.4f;

    static readonly IReadOnlyList<string> Upright =
        ["Idle", "Walk", "Walk_Tick", "Stand_Hold", "Stand_Hold_Walk", "Stand_Hold_Set_Down", "Stand_Pat_Post", "Floor_Hold_Set_Down"];

    static readonly IReadOnlyList<string> Seated =
        ["Floor_Sit_Look_Down", "Floor_Hold_Pick_Up", "Chair_Sit_Look_Down", "Chair_Hold", "Chair_Hold_Hug"];

    /// <summary>The picture of a VIP or a unique customer, head and shoulders.</summary>
    public static Sprite Portrait(string customerID) => Art.Get($"customers/portraits/{customerID}");

    /// <summary>Puts a customer in the template skin on a node, in the world or on a canvas.</summary>
    public static SkeletonAnimation AddTo(Node node, string loop = "Idle")
    {
        var animation = SkeletonAnimation.AddTo(node, Name, TemplateSkin, loop);
        animation.State.DefaultMix = DefaultMix;
        foreach (var upright in Upright)
        {
            foreach (var seated in Seated)
            {
                animation.State.SetMix(upright, seated, SitDownMix);
                animation.State.SetMix(seated, upright, SitDownMix);
            }
        }

        return animation;
    }
}
