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
    const float SitDownMix = 0.4f;

    static readonly IReadOnlyList<string> Upright = ["Idle", "Idle_Tick", "Walk", "Walk_Tick", "Stand_Hold", "Stand_Hold_Walk"];
    static readonly IReadOnlyList<string> Seated =
        ["Floor_Sit", "Floor_Sit_Look_Down", "Sofa_Sit", "Sofa_Sit2", "Chair_Sit_Look_Down", "Chair_Hold", "Chair_Hold_Hug"];

    /// <summary>The picture of a VIP or a unique customer, head and shoulders.</summary>
    public static Sprite Portrait(string customerID) => Art.Get($"customers/portraits/{customerID}");

    /// <summary>Gives sitting down and getting up, which have no clips of their own, time to be seen.</summary>
    public static void SetMixes(AnimationState state)
    {
        state.DefaultMix = DefaultMix;
        foreach (var upright in Upright)
        {
            foreach (var seated in Seated)
            {
                state.SetMix(upright, seated, SitDownMix);
                state.SetMix(seated, upright, SitDownMix);
            }
        }
    }
}
