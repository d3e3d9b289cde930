namespace Pawlour;

/// <summary>Still pictures of the cats. They are posed from the rig, so a cat with a skin needs no drawing of its own.</summary>
public sealed class CatPortraits
{
    public const string RigName = "cat";

    const string Pose = "Portrait";
    const float Zoom = 1.8f;

    // Both leave room for the tallest hat.
    static readonly Rect WholeCat = new(-0.5f, -0.04f, 1.1f, 1.18f);
    static readonly Rect Head = new(-0.52f, 0.2f, 0.94f, 0.94f);

    readonly Dictionary<(string Skin, string Pose), Sprite> made = [];

    /// <summary>The whole cat, sitting.</summary>
    public static Sprite Get(string skin) => Runtime.Current.Service<CatPortraits>().Make(skin, Pose, WholeCat);

    public static Sprite Face(string skin) => Runtime.Current.Service<CatPortraits>().Make(skin, $"{Pose}_Face", Head);

    Sprite Make(string skin, string pose, Rect frame)
    {
        if (made.TryGetValue((skin, pose), out var sprite))
            return sprite;

        var cat = new Skeleton(Rig.Load(RigName));
        cat.SetSkin(skin);
        cat.State.SetAnimation(0, pose, loop: false);
        return made[(skin, pose)] = cat.ToSprite(skin, frame, Zoom);
    }
}
